/*
 * Fills a 44-byte header and then two bytes per sample, using local helpers that write at fixed
 * offsets.
 */
namespace LuckyLap.Desktop.Audio;

/// <summary>Mono float samples to a 16-bit PCM WAV file image.</summary>
public static class WavEncoder
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        void Text(int at, string s) { for (int i = 0; i < 4; i++) b[at + i] = (byte)s[i]; }
        void U32(int at, int v) => BitConverter.TryWriteBytes(b.AsSpan(at, 4), v);
        void U16(int at, short v) => BitConverter.TryWriteBytes(b.AsSpan(at, 2), v);
        Text(0, "RIFF"); U32(4, 36 + dataBytes); Text(8, "WAVE");
        // One channel of two bytes makes the byte rate twice the sample rate: 44100 gives 88200.
        Text(12, "fmt "); U32(16, 16); U16(20, 1); U16(22, 1); U32(24, sampleRate); U32(28, sampleRate * 2); U16(32, 2); U16(34, 16);
        Text(36, "data"); U32(40, dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so non-finite samples become silence first; the rest lands
            // within -32767 to 32767.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            U16(44 + i * 2, (short)MathF.Round(s * 32767f));
        }
        return b;
    }
}
