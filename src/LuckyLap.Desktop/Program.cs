/*
 * Sets the heap policy before anything else allocates much, then parses the options and either
 * exits with 2 on a bad command line, renders the art preview without starting the warm-up, or
 * runs the desktop host.
 */
namespace LuckyLap.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.ReturnLargeBlocks();
        var options = HostOptions.Parse(args);
        if (options.Problems.Count > 0)
        {
            foreach (var p in options.Problems) Console.Error.WriteLine("LuckyLap: " + p);
            Console.Error.WriteLine("Usage: LuckyLap.Desktop [--quit-after SECONDS] [--screenshot-after SECONDS PATH] [--test-scene] [--art-preview [PATH]] [--open-popup ID] [--stats] [--tour] [--rasterizer skia|cpu]");
            return 2;
        }
        if (options.ArtPreview) return ArtPreview.Run(options.ArtPreviewPath, options.Rasterizer);
        StartupWarmUp.Start();
        return new DesktopHost(options).Run();
    }
}
