using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sunstand.Bench;

/// <summary>
/// Whole processes of the built <c>sunstand</c>, timed from start to exit, N runs each, median
/// printed: the headless numbers as a player or designer meets them (start-up and JIT
/// included), and the start to the first interactive start-menu frame as the game itself
/// reports it (<c>--startup-time</c>, needs a display).
/// Run: <c>xvfb-run -a dotnet run --project bench/Sunstand.Bench -c Release -- wall [--runs N]</c>.
/// </summary>
public static class WallBenchmarks
{
    public static int Run(string[] args)
    {
        var runs = args.Length >= 2 && args[0] == "--runs" && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 7;
        var game = Path.Combine(AppContext.BaseDirectory, "sunstand.dll");
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"Whole processes, {runs} runs each, medians:"));
        foreach (var days in new[] { 1, 100 })
        {
            var times = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                times.Add(Time(game, $"simulate --days {days} --seed 1", out _));
            }
            Console.WriteLine(string.Create(inv, $"  simulate --days {days,3} --seed 1   median {Median(times),7:0.000} s   (min {times.Min():0.000}, max {times.Max():0.000})"));
        }
        var starts = new List<double>();
        var interactive = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            starts.Add(Time(game, "--startup-time", out var output));
            if (StartupSeconds(output) is { } s)
            {
                interactive.Add(s);
            }
        }
        Console.WriteLine(interactive.Count == 0
            ? "  --startup-time printed no time (no display?)"
            : string.Create(inv, $"  start -> first interactive start-menu frame   median {Median(interactive),7:0.000} s   (process to exit {Median(starts):0.000} s)"));
        return 0;
    }

    /// <summary>The game's start-up line: "start menu interactive after N ms".</summary>
    private static double? StartupSeconds(string output) =>
        Regex.Match(output, @"interactive after (\d+) ms") is { Success: true } m
            ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) / 1000.0
            : null;

    private static double Time(string game, string arguments, out string output)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{game}\" {arguments}") { RedirectStandardOutput = true, RedirectStandardError = true };
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var read = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        output = read.Result;
        return seconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
