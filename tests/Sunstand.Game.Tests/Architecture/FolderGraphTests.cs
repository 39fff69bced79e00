/*
 * Compares the folder list in docs/architecture.md with the cross-folder uses that
 * GameReferenceGraph collects from the bound sources. DocumentedOrder reads the list between its
 * two markers in document order, which the one-way test needs; DocumentedGraph turns it into a
 * lookup for the edge test. The edge test is only as good as the binding: a name without a symbol
 * yields no edge, so the compile test guards it.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The folder graph in docs/architecture.md is the game's dependency rule: each folder's line
/// lists the folders it may use, lowest first. These tests hold every name the code binds to it,
/// not only its using lines: a child namespace sees its parent, and a root type is seen everywhere,
/// with no using at all.
/// </summary>
public sealed partial class FolderGraphTests
{
    /// <summary>
    /// Matched by simple name. These types are permitted, not required: the root test still passes
    /// if one is gone.
    /// </summary>
    private static readonly string[] RootTypes = ["GameBootstrap", "ProcessState"];

    [Fact]
    public void The_game_compiles_again_without_errors_so_every_name_resolves()
    {
        // Both builds report an error in shared code with the same text, so Distinct leaves it
        // once.
        var errors = GameReferenceGraph.Game.Compilations
            .SelectMany(c => c.GetDiagnostics())
            .Where(d => d.Severity == DiagnosticSeverity.Error)
            .Select(d => d.ToString())
            .Distinct()
            .ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(20)));
    }

    [Fact]
    public void Every_use_between_game_folders_is_on_the_folders_line_and_every_listed_use_is_real()
    {
        var documented = DocumentedGraph();
        var graph = GameReferenceGraph.Game;
        var actual = graph.Edges();

        var problems = new List<string>();
        // Edges has a key for each folder that declares a namespace, so even a folder that uses
        // nothing needs a line.
        problems.AddRange(actual.Keys.Where(f => !documented.ContainsKey(f)).Select(f => $"folder {f} has no line in the graph"));
        // Folders without a line are skipped here, being reported above. Uses holds one entry per
        // symbol and folder pair, so five symbols print as three and "and 2 more", however often
        // each is named.
        problems.AddRange(graph.Uses
            .Where(u => documented.TryGetValue(u.From, out var allowed) && !allowed.Contains(u.To))
            .GroupBy(u => (u.From, u.To))
            .Select(g => $"{g.Key.From} uses {g.Key.To}, which its line does not list: {string.Join("; ", g.Take(3))}{(g.Count() > 3 ? $" and {g.Count() - 3} more" : "")}"));
        foreach (var (folder, allowed) in documented)
        {
            if (!actual.TryGetValue(folder, out var uses))
            {
                problems.Add($"the graph lists {folder}, which has no code");
                continue;
            }
            problems.AddRange(allowed.Where(a => !uses.Contains(a)).Select(a => $"the graph says {folder} uses {a}, but no file of it names anything of {a}"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_graph_runs_one_way_each_folder_uses_only_folders_listed_before_it()
    {
        var seen = new HashSet<string>();
        var backwards = new List<string>();
        foreach (var (folder, uses) in DocumentedOrder())
        {
            // The folder joins seen only after its own uses are checked, so listing itself fails
            // too, and of two folders that list each other the earlier one fails.
            backwards.AddRange(uses.Where(u => !seen.Contains(u)).Select(u => $"{folder} uses {u}, which comes later or not at all"));
            seen.Add(folder);
        }
        Assert.True(backwards.Count == 0, string.Join("\n", backwards));
    }

    [Fact]
    public void The_root_namespace_holds_only_the_bootstrap_and_the_process_state()
    {
        // A root type is visible in every folder without a using, so anything else there hides edges.
        var root = GameReferenceGraph.Game.Compilations[0].Assembly.GlobalNamespace
            .GetNamespaceMembers().Single(n => n.Name == "Sunstand")
            .GetNamespaceMembers().Single(n => n.Name == "Game");
        // GetTypeMembers gives the types directly in this namespace, not those of child
        // namespaces. A partial type lists each file that declares it.
        var extra = root.GetTypeMembers()
            .Where(t => !RootTypes.Contains(t.Name))
            .Select(t => $"{t.Name} ({string.Join(", ", t.Locations.Select(l => Path.GetFileName(l.SourceTree?.FilePath)))})")
            .ToList();
        Assert.True(extra.Count == 0, $"only {string.Join(" and ", RootTypes)} belong in the root namespace; move: {string.Join(", ", extra)}");
    }

    /// <summary>
    /// ToDictionary throws if two lines start with the same folder.
    /// </summary>
    private static Dictionary<string, HashSet<string>> DocumentedGraph() =>
        DocumentedOrder().ToDictionary(e => e.Folder, e => e.Uses.ToHashSet());

    private static List<(string Folder, List<string> Uses)> DocumentedOrder()
    {
        var doc = File.ReadAllText(Path.Combine(GameSources.RepoRoot, "docs", "architecture.md"));
        var start = doc.IndexOf("<!-- folder-graph -->", StringComparison.Ordinal);
        var end = doc.IndexOf("<!-- /folder-graph -->", StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "docs/architecture.md has no folder graph between its markers");
        var lines = new List<(string, List<string>)>();
        foreach (var line in doc[start..end].Split('\n').Where(l => l.StartsWith("- `", StringComparison.Ordinal)))
        {
            // The first backticked name is the folder and each later one a use: "- `A`: `B`, `C`"
            // gives A with B and C. Backticks around any other word on the line would make it a
            // use as well.
            var names = BacktickedName().Matches(line).Select(m => m.Groups[1].Value).ToList();
            lines.Add((names[0], names.Skip(1).ToList()));
        }
        // With no lines the one-way test would pass without checking anything.
        Assert.NotEmpty(lines);
        return lines;
    }

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex BacktickedName();
}
