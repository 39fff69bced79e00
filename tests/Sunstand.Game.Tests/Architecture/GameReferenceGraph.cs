using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>One name in a file of one folder that binds to a game symbol of another folder.</summary>
public sealed record FolderUse(string From, string To, string File, int Line, string Symbol)
{
    public override string ToString() => $"{File}:{Line} names {Symbol}";
}

/// <summary>
/// The game's source compiled again with Roslyn against the assemblies the game itself uses, so
/// every name in it resolves to the symbol the compiler binds. A symbol defined in the game maps
/// to its folder through its namespace; a child namespace that uses its parent without a using,
/// or a root type seen everywhere, shows up here as the edge it is.
/// </summary>
public sealed class GameReferenceGraph
{
    public const string RootNamespace = "Sunstand.Game";
    private const string RootFolder = "(root)";

    private static readonly Lazy<GameReferenceGraph> Built = new(Build);

    private GameReferenceGraph(IReadOnlyList<CSharpCompilation> compilations, string sourceDirectory)
    {
        Compilations = compilations;
        var uses = new Dictionary<(string, string, string), FolderUse>();
        var folders = new HashSet<string>();
        foreach (var compilation in compilations)
        {
            foreach (var tree in compilation.SyntaxTrees.Where(t => t.FilePath.StartsWith(sourceDirectory, StringComparison.Ordinal)))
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

    /// <summary>One compilation per set of conditional symbols, so every #if branch is walked.</summary>
    public IReadOnlyList<CSharpCompilation> Compilations { get; }

    /// <summary>Each game symbol named across folders, at the first place found that names it.</summary>
    public IReadOnlyList<FolderUse> Uses { get; }

    /// <summary>Every folder that declares a namespace.</summary>
    public IReadOnlySet<string> Folders { get; }

    /// <summary>Folder → the other game folders it names anything of.</summary>
    public Dictionary<string, HashSet<string>> Edges() =>
        Folders.ToDictionary(f => f, f => Uses.Where(u => u.From == f).Select(u => u.To).ToHashSet());

    public static string Folder(string ns) => ns == RootNamespace ? RootFolder : ns[(RootNamespace.Length + 1)..];

    public static string RepoRoot()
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

    private static GameReferenceGraph Build()
    {
        var source = Path.Combine(RepoRoot(), "src", RootNamespace) + Path.DirectorySeparatorChar;
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(source, f)))
            .Order(StringComparer.Ordinal)
            .Select(f => (Path: f, Text: File.ReadAllText(f)))
            .ToList();
        var plain = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        var conditions = files
            .SelectMany(f => CSharpSyntaxTree.ParseText(f.Text, plain).GetRoot().DescendantTrivia())
            .Select(t => t.GetStructure())
            .OfType<ConditionalDirectiveTriviaSyntax>()
            .SelectMany(d => d.Condition.DescendantNodesAndSelf().OfType<IdentifierNameSyntax>())
            .Select(n => n.Identifier.Text)
            .Distinct()
            .ToArray();
        var compilations = new[] { Array.Empty<string>(), conditions }
            .Select(symbols => Compile(files, plain.WithPreprocessorSymbols(symbols)))
            .ToList();
        return new GameReferenceGraph(compilations, source);
    }

    private static CSharpCompilation Compile(List<(string Path, string Text)> files, CSharpParseOptions options)
    {
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings(), options, "ImplicitUsings.g.cs"));
        var compilation = CSharpCompilation.Create(
            RootNamespace,
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The JSON contexts are partial classes the framework's generator completes.
        CSharpGeneratorDriver.Create(SourceGenerators())
            .WithUpdatedParseOptions(options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        return (CSharpCompilation)generated;
    }

    /// <summary>The framework, the engine, Raylib-cs: what this test runs on, less the game itself.</summary>
    private static IEnumerable<MetadataReference> References() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(p => !string.Equals(Path.GetFileNameWithoutExtension(p), RootNamespace, StringComparison.Ordinal))
            .Select(p => MetadataReference.CreateFromFile(p));

    // The usings the SDK adds to every project with ImplicitUsings on.
    private static string ImplicitUsings() =>
        string.Concat(new[] { "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks" }
            .Select(n => $"global using global::{n};\n"));

    /// <summary>The generators the build hands every net project, passed in by the test project file.</summary>
    private static ISourceGenerator[] SourceGenerators() =>
        typeof(GameReferenceGraph).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(a => a.Key == "SourceGenerator" && !string.IsNullOrEmpty(a.Value))
            .SelectMany(a => a.Value!.Split(';'))
            .Select(path => new AnalyzerFileReference(path, AnalyzerLoader.Instance))
            .SelectMany(r => r.GetGeneratorsForAllLanguages())
            .ToArray();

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

    private static bool IsBuildOutput(string relative) =>
        relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private sealed class AnalyzerLoader : IAnalyzerAssemblyLoader
    {
        public static readonly AnalyzerLoader Instance = new();

        public void AddDependencyLocation(string fullPath)
        {
        }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }
}
