using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The game's and the desktop program's sources parsed and bound as the compiler sees them, so
/// that an architecture test asks the semantic model what a name means instead of matching text.
/// Built once per test run for each of the two builds (a debug and a release build define
/// different symbols, so each #if branch is bound by one of them) and shared by every test.
/// The framework's source generators run, so the members they add bind too.
/// </summary>
public sealed class GameSources
{
    /// <summary>The symbol a release build defines; code under it differs from a debug build's.</summary>
    public const string ReleaseSymbol = "SUNSTAND_RELEASED";

    public const string GameProject = "Sunstand.Game";
    public const string DesktopProject = "Sunstand.Desktop";

    private static readonly Lazy<string> Root = new(FindRepoRoot);

    // The generators the build hands every net project, passed in by the test project file.
    private static readonly Lazy<ISourceGenerator[]> SourceGenerators = new(() =>
        typeof(GameSources).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(a => a.Key == "SourceGenerator" && !string.IsNullOrEmpty(a.Value))
            .SelectMany(a => a.Value!.Split(';'))
            .Select(path => new AnalyzerFileReference(path, AnalyzerLoader.Instance))
            .SelectMany(r => r.GetGeneratorsForAllLanguages())
            .ToArray());

    private static readonly Lazy<GameSources> DebugBuild = new(() => Build(["DEBUG", "TRACE"]));
    private static readonly Lazy<GameSources> ReleaseBuild = new(() => Build(["RELEASE", "TRACE", ReleaseSymbol]));

    private GameSources(CSharpCompilation game, CSharpCompilation desktop)
    {
        Game = game;
        Desktop = desktop;
    }

    /// <summary>The folder that holds Sunstand.slnx.</summary>
    public static string RepoRoot => Root.Value;

    /// <summary>The sources as a debug build, or with <paramref name="release"/> a release build, compiles them.</summary>
    public static GameSources For(bool release) => (release ? ReleaseBuild : DebugBuild).Value;

    public static IEnumerable<GameSources> BothBuilds => [For(false), For(true)];

    /// <summary>src/Sunstand.Game.</summary>
    public CSharpCompilation Game { get; }

    /// <summary>src/Sunstand.Desktop, bound against <see cref="Game"/>.</summary>
    public CSharpCompilation Desktop { get; }

    public IEnumerable<CSharpCompilation> Both => [Game, Desktop];

    /// <summary>The game's own files: what the generators and the SDK add left out.</summary>
    public IEnumerable<SyntaxTree> GameFiles =>
        Game.SyntaxTrees.Where(t => RelativePath(t).StartsWith($"src/{GameProject}/", StringComparison.Ordinal) && !IsBuildOutput(t.FilePath));

    /// <summary>A tree's path from the repository root with forward slashes ("src/Sunstand.Game/Day/NPC.cs").</summary>
    public static string RelativePath(SyntaxTree tree) =>
        Path.IsPathRooted(tree.FilePath) ? Path.GetRelativePath(RepoRoot, tree.FilePath).Replace('\\', '/') : tree.FilePath;

    // The running framework's assemblies: the game targets the same one the tests run on.
    public static List<MetadataReference> FrameworkReferences()
    {
        var frameworkFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var trusted = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return [.. trusted
            .Where(path => Path.GetDirectoryName(path) == frameworkFolder)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    }

    private static GameSources Build(string[] symbols)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest, preprocessorSymbols: symbols);
        var framework = FrameworkReferences();
        var engine = MetadataReference.CreateFromFile(typeof(Sunstand.Engine.Core.RandomSource).Assembly.Location);
        var compileOptions = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
            nullableContextOptions: NullableContextOptions.Enable);

        var game = Generate(CSharpCompilation.Create(GameProject, Parse(GameProject, options), [.. framework, engine], compileOptions), options);
        // The desktop's packages (Raylib-cs, System.CommandLine) are not referenced: names of theirs stay unbound.
        var desktop = Generate(CSharpCompilation.Create("sunstand", Parse(DesktopProject, options),
            [.. framework, engine, game.ToMetadataReference()], compileOptions), options);
        return new GameSources(game, desktop);
    }

    private static IEnumerable<SyntaxTree> Parse(string project, CSharpParseOptions options)
    {
        var folder = Path.Combine(RepoRoot, "src", project);
        var implicitUsings = CSharpSyntaxTree.ParseText(ImplicitUsings, options, Path.Combine(folder, "obj", "ImplicitUsings.g.cs"));
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file))
            .Order(StringComparer.Ordinal)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
            .Prepend(implicitUsings)
            .ToList();
    }

    // The JSON contexts are partial classes the framework's generator completes.
    private static CSharpCompilation Generate(CSharpCompilation compilation, CSharpParseOptions options)
    {
        CSharpGeneratorDriver.Create(SourceGenerators.Value)
            .WithUpdatedParseOptions(options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        return (CSharpCompilation)generated;
    }

    // The usings the SDK adds to every project with ImplicitUsings on.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static bool IsBuildOutput(string file)
    {
        var relative = Path.GetRelativePath(RepoRoot, file).Split(Path.DirectorySeparatorChar);
        return relative.Length > 2 && relative[0] == "src" && relative[2] is "bin" or "obj";
    }

    private static string FindRepoRoot()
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

    private sealed class AnalyzerLoader : IAnalyzerAssemblyLoader
    {
        public static readonly AnalyzerLoader Instance = new();

        public void AddDependencyLocation(string fullPath)
        {
        }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }
}
