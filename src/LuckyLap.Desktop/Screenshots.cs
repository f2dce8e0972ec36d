using System.Globalization;
using Raylib_cs;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Desktop;

/// <summary>
/// Saves what has been drawn this frame (call before the frame is presented). The PNG is made in memory and
/// written as the data folder's files are: owner-only, through a temp and a rename, never through a link.
/// </summary>
public static unsafe class Screenshots
{
    private static readonly byte[] PngType = ".png\0"u8.ToArray();

    public static bool Save(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            bool ok = Write(img, path);
            Raylib.UnloadImage(img);
            if (ok) Debug.Log("Screenshot saved: " + path);
            else Debug.LogWarning("Screenshot could not be written: " + path);
            return ok;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Screenshot failed: " + e.Message);
            return false;
        }
    }

    private static bool Write(Image img, string path)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = PngType) png = Raylib.ExportImageToMemory(img, (sbyte*)type, &size);
        if (png == null || size <= 0) return false;
        try
        {
            AtomicFile.Write(path, new ReadOnlySpan<byte>(png, size), syncToDisk: false);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Screenshot not written (" + e.Message + ")");
            return false;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    /// <summary>
    /// raylib saves its own "screenshotNNN.png" into the working folder when it sees F12 (at the end of the frame
    /// before ours does); ours goes to the data folder, so copies that appeared since start-up are removed.
    /// </summary>
    public static string[] StrayCandidates() => SafeList();

    public static void RemoveStrays(string[] before)
    {
        foreach (var f in SafeList())
        {
            if (Array.IndexOf(before, f) >= 0) continue;
            try { File.Delete(f); }
            catch (Exception e) { Debug.LogWarning("Could not remove " + f + ": " + e.Message); }
        }
    }

    private static string[] SafeList()
    {
        try { return Directory.GetFiles(Directory.GetCurrentDirectory(), "screenshot???.png"); }
        catch (Exception) { return Array.Empty<string>(); }
    }

    public static string InDataFolder(string dataFolder) =>
        Path.Combine(dataFolder, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}
