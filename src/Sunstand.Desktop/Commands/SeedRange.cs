using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>simulate --seeds A-B --jobs N</c>: one simulation per seed, in N child processes (the game
/// state is per process) that each play a run of neighbouring seeds; one summary row per seed in
/// seed order, then the mean, lowest and highest final score.
/// </summary>
internal static partial class SeedRange
{
    /// <summary>The seeds of "A-B" (both ends included), or null with the reason.</summary>
    public static (int First, int Last)? Parse(string text, out string? problem)
    {
        problem = null;
        var match = RangePattern().Match(text);
        // TryParse also refuses digits that match the pattern but do not fit an int, so such a
        // range gets the same message as malformed text.
        if (!match.Success
            || !int.TryParse(match.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(match.Groups[2].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var last))
        {
            problem = $"--seeds \"{text}\" is not a range; write it as A-B, for example 1-20.";
            return null;
        }
        if (last < first)
        {
            problem = $"--seeds {text} runs backwards; put the smaller seed first.";
            return null;
        }
        if (last - first >= MaxSeeds)
        {
            problem = $"--seeds {text} holds more than {MaxSeeds} seeds; split it into several runs.";
            return null;
        }
        return (first, last);
    }

    /// <summary>
    /// A count of seeds with both ends included: 1-10000 is accepted, 0-10000 is one too many.
    /// </summary>
    public const int MaxSeeds = 10000;

    /// <summary>
    /// Runs the seeds in child processes of this program with the same days, strategy and rate:
    /// at most <paramref name="jobs"/> children, each playing a run of neighbouring seeds one after
    /// the other (the process state is reset between them), so start-up and JIT are paid once per
    /// child rather than once per seed.
    /// </summary>
    /// <remarks>With <paramref name="dataDir"/>, each seed plays in its own folder under it ("seed-7"): two games never share one.</remarks>
    public static int Run(int first, int last, int jobs, int days, string strategy, int fps, TextWriter output, TextWriter errors, string? dataDir = null)
    {
        var batches = Batches(first, last, jobs);
        var results = new SeedOutcome[batches.Count][];
        Parallel.For(0, batches.Count, new ParallelOptions { MaxDegreeOfParallelism = batches.Count }, i =>
            results[i] = RunBatch(batches[i].First, batches[i].Last, days, strategy, fps, dataDir));
        var outcomes = results.SelectMany(r => r).ToArray();

        var failed = 0;
        foreach (var o in outcomes)
        {
            if (o.Score is { } score)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {o.Seed,6}  final score {score,7}  {o.Detail}"));
            }
            else
            {
                failed++;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {o.Seed,6}  failed: {o.Detail}"));
            }
        }
        var scores = outcomes.Where(o => o.Score != null).Select(o => o.Score!.Value).ToList();
        output.WriteLine();
        if (scores.Count > 0)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scores.Count} seeds: final score mean {scores.Average():0.0}, min {scores.Min()}, max {scores.Max()}"));
        }
        if (failed > 0)
        {
            errors.WriteLine($"sunstand simulate: {failed} of {outcomes.Length} seeds failed; their rows say why.");
            return 1;
        }
        return 0;
    }

    /// <summary>The folder of one seed's game under the --data-dir given with --seeds.</summary>
    public static string SeedFolder(string dataDir, int seed) => Path.Combine(dataDir, "seed-" + Invariant(seed));

    /// <summary>
    /// How to start this program again: the program file, and before the arguments the
    /// program's own file when it runs under a host ("dotnet sunstand.dll").
    /// </summary>
    public static (string Program, string[] Prefix) ChildCommand(string? processPath, string? entryAssembly)
    {
        var program = processPath ?? "sunstand";
        // Either separator: a Windows path reads the same on every system.
        var name = program[(program.LastIndexOfAny(['/', '\\']) + 1)..];
        var underHost = name.Equals("dotnet", StringComparison.OrdinalIgnoreCase) || name.Equals("dotnet.exe", StringComparison.OrdinalIgnoreCase);
        return underHost && !string.IsNullOrEmpty(entryAssembly) ? (program, [entryAssembly]) : (program, []);
    }


    /// <summary>The range cut into at most <paramref name="jobs"/> runs of neighbouring seeds, as even as whole seeds allow, in seed order.</summary>
    public static List<(int First, int Last)> Batches(int first, int last, int jobs)
    {
        var count = last - first + 1;
        var parts = Math.Clamp(jobs, 1, count);
        var batches = new List<(int, int)>(parts);
        var start = first;
        for (var p = 0; p < parts; p++)
        {
            var size = (count / parts) + (p < count % parts ? 1 : 0);
            batches.Add((start, start + size - 1));
            start += size;
        }
        return batches;
    }

    /// <summary>
    /// The child's side: plays seeds <paramref name="first"/> to <paramref name="last"/> in this
    /// process, one after the other, and prints one outcome line per seed for the parent.
    /// </summary>
    public static int RunInProcess(int first, int last, int days, string strategy, int fps, TextWriter output, string? dataDir = null)
    {
        for (var seed = first; seed <= last; seed++)
        {
            var text = new StringWriter();
            var errorText = new StringWriter();
            var code = SimulateCommand.Run(new SimulateCommand.SimulateOptions(days, seed, strategy, dataDir == null ? null : SeedFolder(dataDir, seed), fps), text, errorText);
            var match = FinalScorePattern().Match(text.ToString());
            var why = OneLine(errorText.ToString());
            output.WriteLine(code == 0 && match.Success
                ? string.Create(CultureInfo.InvariantCulture, $"{OutcomeTag}\t{seed}\t{match.Groups[1].Value}\t{match.Groups[2].Value.Trim()}")
                : string.Create(CultureInfo.InvariantCulture, $"{OutcomeTag}\t{seed}\t\t{(why.Length > 0 ? why : $"exit code {code}")}"));
            output.Flush();
        }
        return 0;
    }

    /// <summary>Starts one child for a run of seeds and reads its outcome lines; a seed it never reported failed with the child's reason.</summary>
    private static SeedOutcome[] RunBatch(int first, int last, int days, string strategy, int fps, string? dataDir)
    {
        // Under the dotnet host the first argument is the program's own file; a single-file
        // program has no assembly path to ask for.
        var (program, prefix) = ChildCommand(Environment.ProcessPath, Environment.GetCommandLineArgs().FirstOrDefault());
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var range = Invariant(first) + "-" + Invariant(last);
        string[] own = ["simulate", "--days", Invariant(days), "--seeds", range, InProcessOption, "--strategy", strategy, "--fps", Invariant(fps)];
        string[] where = dataDir == null ? [] : ["--data-dir", dataDir];
        foreach (var arg in prefix.Concat(own).Concat(where))
        {
            start.ArgumentList.Add(arg);
        }
        var outcomes = new Dictionary<int, SeedOutcome>();
        var reason = "the simulation could not be started";
        using (var child = Process.Start(start))
        {
            if (child != null)
            {
                var errorText = child.StandardError.ReadToEndAsync();
                foreach (Match m in OutcomePattern().Matches(child.StandardOutput.ReadToEnd()))
                {
                    var seed = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                    var score = m.Groups[2].Value.Length > 0 ? int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : (int?)null;
                    outcomes[seed] = new SeedOutcome(seed, score, m.Groups[3].Value.TrimEnd('\r'));
                }
                child.WaitForExit();
                var why = OneLine(errorText.GetAwaiter().GetResult());
                reason = why.Length > 0 ? why : $"exit code {child.ExitCode}";
            }
        }
        return [.. Enumerable.Range(first, last - first + 1).Select(seed => outcomes.GetValueOrDefault(seed, new SeedOutcome(seed, null, reason)))];
    }

    /// <summary>The hidden option that makes a <c>--seeds</c> run play its seeds in its own process (the children).</summary>
    public const string InProcessOption = "--in-process";

    private const string OutcomeTag = "outcome";

    private static string OneLine(string text) => string.Join(" ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null Score marks a failed seed, and Detail then holds the reason; otherwise Detail is the
    /// rest of the final score line.
    /// </summary>
    private readonly record struct SeedOutcome(int Seed, int? Score, string Detail);

    /// <summary>
    /// The sign belongs to each number, so negative seeds work: "-5--1" gives -5 and -1, and "1 -
    /// 20" gives 1 and 20.
    /// </summary>
    [GeneratedRegex(@"^\s*(-?\d+)\s*-\s*(-?\d+)\s*$")]
    private static partial Regex RangePattern();

    /// <summary>
    /// Multiline lets the line stand anywhere in the child's output. With Windows line ends the
    /// second group also catches the carriage return, which the Trim in RunOne removes.
    /// </summary>
    [GeneratedRegex(@"^final score (-?\d+)(.*)$", RegexOptions.Multiline)]
    private static partial Regex FinalScorePattern();

    [GeneratedRegex(@"^outcome\t(-?\d+)\t(-?\d*)\t(.*)$", RegexOptions.Multiline)]
    private static partial Regex OutcomePattern();
}
