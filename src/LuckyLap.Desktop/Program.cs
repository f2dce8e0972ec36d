namespace LuckyLap.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        int i = Array.IndexOf(args, "--art-preview");
        if (i >= 0)
        {
            string path = i + 1 < args.Length && !args[i + 1].StartsWith("--") ? args[i + 1] : "art-preview.png";
            return ArtPreview.Run(path);
        }
        return ArtPreview.Run("art-preview.png");
    }
}
