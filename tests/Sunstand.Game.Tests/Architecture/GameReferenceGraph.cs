using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>One name in a file of one folder that binds to a game symbol of another folder.</summary>
public sealed record FolderUse(string From, string To, string File, int Line, string Symbol)
{
    public override string ToString() => $"{File}:{Line} names {Symbol}";
}

/// <summary>
/// Every name in the game's sources (<see cref="GameSources"/>) that binds to a game symbol of
/// another folder. A symbol maps to its folder through its namespace; a child namespace that uses
/// its parent without a using, or a root type seen everywhere, shows up here as the edge it is.
/// </summary>
public sealed class GameReferenceGraph
{
    public const string RootNamespace = "Sunstand.Game";
    private const string RootFolder = "(root)";

    private static readonly Lazy<GameReferenceGraph> Built = new(() => new GameReferenceGraph([.. GameSources.BothBuilds]));

    private GameReferenceGraph(IReadOnlyList<GameSources> builds)
    {
        Compilations = [.. builds.Select(b => b.Game)];
        var sourceDirectory = Path.Combine(GameSources.RepoRoot, "src", RootNamespace);
        var uses = new Dictionary<(string, string, string), FolderUse>();
        var folders = new HashSet<string>();
        foreach (var build in builds)
        {
            var compilation = build.Game;
            foreach (var tree in build.GameFiles)
            {
                var model = compilation.GetSemanticModel(tree);
                var file = Path.GetRelativePath(sourceDirectory, tree.FilePath);
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    if (node is BaseNamespaceDeclarationSyntax declared)
                    {
                        folders.Add(Folder(declared.Name.ToString()));
                    }
                    // A using names a namespace, or a type whose members are then named where they are used.
                    if (!IsReference(node) || node.Ancestors().Any(a => a is UsingDirectiveSyntax))
                    {
                        continue;
                    }
                    var symbol = model.GetSymbolInfo(node).Symbol;
                    var enclosing = model.GetEnclosingSymbol(node.SpanStart);
                    var from = enclosing as INamespaceSymbol ?? enclosing?.ContainingNamespace;
                    if (symbol == null || from == null || from.IsGlobalNamespace || !IsGameSymbol(symbol, compilation))
                    {
                        continue;
                    }
                    var key = (Folder(from.ToDisplayString()), Folder(symbol.ContainingNamespace.ToDisplayString()), symbol.OriginalDefinition.ToDisplayString());
                    if (key.Item1 != key.Item2 && !uses.ContainsKey(key))
                    {
                        var line = tree.GetLineSpan(node.Span).StartLinePosition.Line + 1;
                        uses[key] = new FolderUse(key.Item1, key.Item2, file, line, key.Item3);
                    }
                }
            }
        }
        Uses = uses.Values
            .OrderBy(u => u.From, StringComparer.Ordinal)
            .ThenBy(u => u.To, StringComparer.Ordinal)
            .ThenBy(u => u.File, StringComparer.Ordinal)
            .ThenBy(u => u.Line)
            .ToList();
        Folders = folders;
    }

    public static GameReferenceGraph Game => Built.Value;

    /// <summary>The game as a debug and as a release build compile it, so every #if branch is walked.</summary>
    public IReadOnlyList<CSharpCompilation> Compilations { get; }

    /// <summary>Each game symbol named across folders, at the first place found that names it.</summary>
    public IReadOnlyList<FolderUse> Uses { get; }

    /// <summary>Every folder that declares a namespace.</summary>
    public IReadOnlySet<string> Folders { get; }

    /// <summary>Folder → the other game folders it names anything of.</summary>
    public Dictionary<string, HashSet<string>> Edges() =>
        Folders.ToDictionary(f => f, f => Uses.Where(u => u.From == f).Select(u => u.To).ToHashSet());

    public static string Folder(string ns) => ns == RootNamespace ? RootFolder : ns[(RootNamespace.Length + 1)..];

    // Names, target-typed new and user-defined operators: each binds to a symbol.
    private static bool IsReference(SyntaxNode node) =>
        node is SimpleNameSyntax
            or ImplicitObjectCreationExpressionSyntax
            or BinaryExpressionSyntax
            or PrefixUnaryExpressionSyntax
            or PostfixUnaryExpressionSyntax
            or AssignmentExpressionSyntax;

    private static bool IsGameSymbol(ISymbol symbol, Compilation compilation) =>
        symbol.Kind is not (SymbolKind.Namespace or SymbolKind.Local or SymbolKind.Parameter or SymbolKind.RangeVariable or SymbolKind.Label or SymbolKind.TypeParameter)
        && SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, compilation.Assembly)
        && symbol.ContainingNamespace is { IsGlobalNamespace: false };
}
