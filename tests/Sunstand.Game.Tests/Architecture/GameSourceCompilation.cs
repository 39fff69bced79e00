using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The game's and the desktop program's sources parsed and bound as the compiler sees them, so
/// that an architecture test asks the semantic model what a name means instead of matching text.
/// Source generators are not run: members they would add stay unbound, which the tests allow for.
/// </summary>
public sealed class GameSourceCompilation
{
    /// <summary>The symbol a release build defines; code under it differs from a debug build's.</summary>
    public const string ReleaseSymbol = "SUNSTAND_RELEASED";

    private GameSourceCompilation(string repoRoot, CSharpCompilation game, CSharpCompilation desktop)
    {
        RepoRoot = repoRoot;
        Game = game;
        Desktop = desktop;
    }

    public string RepoRoot { get; }

    /// <summary>src/Sunstand.Game.</summary>
    public CSharpCompilation Game { get; }

    /// <summary>src/Sunstand.Desktop, bound against <see cref="Game"/>.</summary>
    public CSharpCompilation Desktop { get; }

    public IEnumerable<CSharpCompilation> Both => [Game, Desktop];

    /// <summary>Builds both compilations; <paramref name="release"/> parses the code of a release build.</summary>
    public static GameSourceCompilation Build(bool release)
    {
        var root = FindRepoRoot();
        var options = new CSharpParseOptions(LanguageVersion.Preview, preprocessorSymbols: release ? [ReleaseSymbol] : []);
        var framework = FrameworkReferences();
        var engine = MetadataReference.CreateFromFile(typeof(Sunstand.Engine.Core.RandomSource).Assembly.Location);
        var compileOptions = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
            nullableContextOptions: NullableContextOptions.Enable);

        var game = CSharpCompilation.Create("Sunstand.Game", Parse(root, "Sunstand.Game", options),
            [.. framework, engine], compileOptions);
        var desktop = CSharpCompilation.Create("sunstand", Parse(root, "Sunstand.Desktop", options),
            [.. framework, engine, game.ToMetadataReference()], compileOptions);
        return new GameSourceCompilation(root, game, desktop);
    }

    /// <summary>A tree's path from the repository root with forward slashes ("src/Sunstand.Game/Day/NPC.cs").</summary>
    public string RelativePath(SyntaxTree tree) => Path.GetRelativePath(RepoRoot, tree.FilePath).Replace('\\', '/');

    private static IEnumerable<SyntaxTree> Parse(string root, string project, CSharpParseOptions options)
    {
        var folder = Path.Combine(root, "src", project);
        var implicitUsings = CSharpSyntaxTree.ParseText(ImplicitUsings, options, Path.Combine(folder, "obj", "ImplicitUsings.g.cs"));
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(folder, file))
            .Order(StringComparer.Ordinal)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
            .Prepend(implicitUsings);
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

    private static bool IsBuildOutput(string projectFolder, string file)
    {
        var first = Path.GetRelativePath(projectFolder, file).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    // The running framework's assemblies: the game targets the same one the tests run on.
    public static List<MetadataReference> FrameworkReferences()
    {
        var frameworkFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var trusted = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        return [.. trusted
            .Where(path => Path.GetDirectoryName(path) == frameworkFolder)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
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
}
