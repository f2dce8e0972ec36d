using BenchmarkDotNet.Running;

namespace LuckyLap.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/LuckyLap.Bench -- --filter '*'   (under a virtual screen: xvfb-run -a ...)
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
