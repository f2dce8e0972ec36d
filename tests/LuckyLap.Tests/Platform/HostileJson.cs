using System.Text;

namespace LuckyLap.Tests.Platform;

/// <summary>
/// Seeded hostile JSON for the game's flat objects: each member of a document is good or spoiled one way (lone or
/// swapped surrogates, deep nesting, a huge member, the wrong type, invalid UTF-8, a repeated key, a key that is
/// not text), and some documents are cut short. The document knows what a reader must keep and what it must name.
/// </summary>
public static class HostileJson
{
    public enum Harm { LoneSurrogate, SwappedSurrogates, DeepNesting, HugeMember, WrongType, InvalidUtf8, RepeatedKey, BadKey }

    /// <summary>A member a target knows: its good values (raw JSON and the value read back) and a wrong-typed one.</summary>
    public sealed record Slot(string Key, Func<Random, (string Raw, object Value)> Good, Func<Random, string> WrongType);

    public sealed record Doc(byte[] Bytes, bool CutShort, Dictionary<string, object> Kept, Dictionary<string, Harm> Spoiled, string Described);

    /// <param name="every">Every slot in each document (a record's absent int reads as 0), else a random few.</param>
    /// <param name="harms">The harms to draw from; default all.</param>
    public static Doc Make(int seed, IReadOnlyList<Slot> slots, IReadOnlyList<(string Key, string Raw)>? fixedFirst = null, bool every = false,
        IReadOnlyList<Harm>? harms = null)
    {
        var rng = new Random(seed);
        var parts = new List<byte[]>();
        var kept = new Dictionary<string, object>(StringComparer.Ordinal);
        var spoiled = new Dictionary<string, Harm>(StringComparer.Ordinal);
        var said = new StringBuilder();
        void Add(string key, string raw) => parts.Add(Encoding.UTF8.GetBytes("\"" + key + "\":" + raw));
        foreach (var (key, raw) in fixedFirst ?? []) Add(key, raw);
        foreach (var slot in slots.OrderBy(_ => rng.Next()).Take(every ? slots.Count : rng.Next(1, slots.Count + 1)))
        {
            if (rng.Next(3) == 0)
            {
                var (raw, value) = slot.Good(rng);
                Add(slot.Key, raw);
                kept[slot.Key] = value;
                continue;
            }
            harms ??= Enum.GetValues<Harm>();
            var harm = harms[rng.Next(harms.Count)];
            said.Append(slot.Key).Append('=').Append(harm).Append(' ');
            switch (harm)
            {
                case Harm.LoneSurrogate:
                    Add(slot.Key, rng.Next(2) == 0 ? "\"\\ud800\"" : "\"a\\udfffb\"");
                    break;
                case Harm.SwappedSurrogates:
                    Add(slot.Key, "\"x\\udc00\\ud800\"");
                    break;
                case Harm.DeepNesting:
                    var depth = new[] { 63, 64, 65, 200, 3000 }[rng.Next(5)];
                    Add(slot.Key, rng.Next(2) == 0
                        ? new string('[', depth) + new string(']', depth)
                        : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth));
                    break;
                case Harm.HugeMember:
                    Add(slot.Key, rng.Next(2) == 0 ? "\"" + new string('h', rng.Next(5_000, 200_000)) + "\"" : "1" + new string('0', rng.Next(5_000, 20_000)));
                    break;
                case Harm.WrongType:
                    Add(slot.Key, slot.WrongType(rng));
                    break;
                case Harm.InvalidUtf8:
                    var bad = new[] { new byte[] { 0xFF }, [0xC3], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80] }[rng.Next(4)];
                    parts.Add([.. Encoding.UTF8.GetBytes("\"" + slot.Key + "\":\"a"), .. bad, .. "b\""u8]);
                    break;
                case Harm.RepeatedKey:
                    Add(slot.Key, slot.Good(rng).Raw);
                    var (again, value) = slot.Good(rng);
                    Add(slot.Key, again);
                    kept[slot.Key] = value;
                    break;
                case Harm.BadKey:
                    Add("\\ud800" + slot.Key, slot.Good(rng).Raw);
                    break;
            }
            spoiled[slot.Key] = harm;
        }
        var body = new List<byte>();
        if (rng.Next(8) == 0) body.AddRange("\uFEFF"u8.ToArray());
        body.Add((byte)'{');
        for (var i = 0; i < parts.Count; i++)
        {
            if (i > 0) body.Add((byte)',');
            body.AddRange(parts[i]);
        }
        body.Add((byte)'}');
        var cut = rng.Next(10) == 0;
        var bytes = body.ToArray();
        if (cut) bytes = bytes[..rng.Next(1, bytes.Length - 1)];
        return new Doc(bytes, cut, kept, spoiled, $"seed {seed}: {(cut ? "cut short " : "")}{said}");
    }

    public static string Text(Random rng, string prefix) => prefix + rng.Next(1000, 9999);
}
