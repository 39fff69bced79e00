/*
 * Compares the folder graph written in docs/architecture.md with the using directives found under
 * src/Sunstand.Game, in both directions. DocumentedOrder parses the marked part of the document
 * into an ordered list; one test walks that list for its order, and DocumentedGraph turns it into
 * a lookup for the other. CodeGraph builds the same shape from the source text with regular
 * expressions. Both sides find their files through RepoRoot, so the tests need the repository
 * around the test binaries.
 */
using System.Text.RegularExpressions;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The folder graph in docs/architecture.md is the game's dependency rule: each folder's line
/// lists the folders it may use, lowest first. These tests hold the code's usings to it.
/// </summary>
public sealed partial class FolderGraphTests
{
    private const string Root = "Sunstand.Game";

    [Fact]
    public void Every_using_between_game_folders_is_on_the_folders_line_and_every_listed_use_is_real()
    {
        var documented = DocumentedGraph();
        var actual = CodeGraph();

        var problems = new List<string>();
        foreach (var (folder, uses) in actual)
        {
            if (!documented.TryGetValue(folder, out var allowed))
            {
                problems.Add($"folder {folder} has no line in the graph");
                continue;
            }
            problems.AddRange(uses.Where(u => !allowed.Contains(u)).Select(u => $"{folder} uses {u}, which its line does not list"));
        }
        foreach (var (folder, allowed) in documented)
        {
            // A listed folder without code gets an empty set here, so it is reported once for
            // itself and once more for each use on its line.
            var uses = actual.GetValueOrDefault(folder) ?? [];
            if (!actual.ContainsKey(folder))
            {
                problems.Add($"the graph lists {folder}, which has no code");
            }
            problems.AddRange(allowed.Where(a => !uses.Contains(a)).Select(a => $"the graph says {folder} uses {a}, but no file of it does"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_graph_runs_one_way_each_folder_uses_only_folders_listed_before_it()
    {
        var order = DocumentedOrder();
        var seen = new HashSet<string>();
        var backwards = new List<string>();
        foreach (var (folder, uses) in order)
        {
            // The folder joins the seen set only after its own uses are checked, so a line that
            // lists its own folder is reported too.
            backwards.AddRange(uses.Where(u => !seen.Contains(u)).Select(u => $"{folder} uses {u}, which comes later or not at all"));
            seen.Add(folder);
        }
        Assert.True(backwards.Count == 0, string.Join("\n", backwards));
    }

    /// <summary>
    /// ToDictionary throws when two lines start with the same folder, so a duplicate line fails the
    /// test instead of being merged.
    /// </summary>
    private static Dictionary<string, HashSet<string>> DocumentedGraph() =>
        DocumentedOrder().ToDictionary(e => e.Folder, e => e.Uses.ToHashSet());

    private static List<(string Folder, List<string> Uses)> DocumentedOrder()
    {
        var doc = File.ReadAllText(Path.Combine(RepoRoot(), "docs", "architecture.md"));
        var start = doc.IndexOf("<!-- folder-graph -->", StringComparison.Ordinal);
        var end = doc.IndexOf("<!-- /folder-graph -->", StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "docs/architecture.md has no folder graph between its markers");
        var lines = new List<(string, List<string>)>();
        foreach (var line in doc[start..end].Split('\n').Where(l => l.StartsWith("- `", StringComparison.Ordinal)))
        {
            // The first backticked name is the folder and the others are its uses. Any backticked
            // word in the line's prose therefore counts as a use.
            var names = BacktickedName().Matches(line).Select(m => m.Groups[1].Value).ToList();
            lines.Add((names[0], names.Skip(1).ToList()));
        }
        Assert.NotEmpty(lines);
        return lines;
    }

    /// <summary>Folder → the other game folders its files name in a using directive.</summary>
    private static Dictionary<string, HashSet<string>> CodeGraph()
    {
        var source = Path.Combine(RepoRoot(), "src", Root);
        var graph = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            // The path is relative to the project, so this matches build output at the top level
            // and not a folder of that name deeper down.
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal))
            {
                continue;
            }
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text);
            // A file of assembly attributes only (the naming exceptions) belongs to no folder.
            if (!ns.Success)
            {
                continue;
            }
            var folder = Folder(ns.Groups[1].Value);
            // The folder is entered even when the file uses no other folder, because the graph's
            // keys also decide which folders have code.
            var uses = graph.TryGetValue(folder, out var set) ? set : graph[folder] = [];
            foreach (Match m in UsingLine().Matches(text))
            {
                var target = m.Groups[1].Success ? StaticTarget(m.Groups[2].Value) : m.Groups[2].Value;
                if (Folder(target) != folder)
                {
                    uses.Add(Folder(target));
                }
            }
        }
        return graph;
    }

    // "using static Sunstand.Game.Art.Palette;" names a class: its folder is the namespace around it.
    private static string StaticTarget(string name) => name[..name.LastIndexOf('.')];

    /// <summary>
    /// Deeper namespaces stay whole: Sunstand.Game.Art.Models becomes Art.Models, a folder of its
    /// own beside Art. The extra one skips the dot after the root name.
    /// </summary>
    private static string Folder(string ns) => ns == Root ? "(root)" : ns[(Root.Length + 1)..];

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sunstand.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository root (Sunstand.slnx) was not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex BacktickedName();

    /// <summary>
    /// The semicolon makes this match file-scoped namespaces only, and Multiline lets the caret
    /// match at each line start.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+(Sunstand\.Game[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Group 1 takes part only in a using static, which tells CodeGraph to cut the class name off
    /// group 2.
    /// </summary>
    [GeneratedRegex(@"^using\s+(static\s+)?(Sunstand\.Game(?:\.\w+)*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
