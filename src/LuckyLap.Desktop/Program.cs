namespace LuckyLap.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        if (options.Problems.Count > 0)
        {
            foreach (var p in options.Problems) Console.Error.WriteLine("LuckyLap: " + p);
            Console.Error.WriteLine("Usage: LuckyLap.Desktop [--quit-after SECONDS] [--screenshot-after SECONDS PATH] [--test-scene] [--art-preview [PATH]] [--open-popup ID] [--stats] [--tour]");
            return 2;
        }
        return options.ArtPreview ? ArtPreview.Run(options.ArtPreviewPath) : new DesktopHost(options).Run();
    }
}
