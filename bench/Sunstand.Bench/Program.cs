using BenchmarkDotNet.Running;

namespace Sunstand.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // The renderer's frame loop needs a real window and its own harness (see RenderBenchmarks).
        if (args.Length > 0 && args[0] == "render")
        {
            Environment.Exit(RenderBenchmarks.Run(args[1..]));
        }
        if (args.Length > 0 && args[0] == "wall")
        {
            Environment.Exit(WallBenchmarks.Run(args[1..]));
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
