/*
 * Holds the game to its write rule with the StateWrites scan, and tests the scan itself. The first
 * test scans the game and desktop compilations of one build and fails on a write outside the
 * permitted folders, or on a name that may be a state field but does not bind. The second compiles
 * small snippets into a fixture through Scan and compares the fields found with those expected.
 * The fixture declares its state class under the same full name as the game's, so both tests look
 * up the same StateType.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The game's state is written only by the operations in State/ (and by the save code, which
/// copies it whole): every other file reads it and asks State/ to change it.
/// </summary>
public sealed class StateWriteTests
{
    /// <summary>
    /// A metadata name, looked up in each compilation; StateWrites.In throws if the type is not
    /// found, so a rename must be made here and in the fixture.
    /// </summary>
    private const string StateType = "Sunstand.Game.State.Game_Variables";

    // Folders whose files may write the state's fields themselves.
    private static readonly string[] WritingFolders = ["src/Sunstand.Game/State/", "src/Sunstand.Game/Persistence/"];

    /// <summary>
    /// Each build binds only its own #if branches, so a write under one symbol shows up in only one
    /// of the two cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_state_and_save_code_write_the_games_state(bool release)
    {
        var sources = GameSources.For(release);
        var writes = new List<StateWrite>();
        var unbound = new List<StateWrite>();
        foreach (var compilation in sources.Both)
        {
            // RelativePath gives forward slashes from the repository root, the form the
            // WritingFolders prefixes are compared with.
            var found = StateWrites.In(compilation, StateType, GameSources.RelativePath);
            writes.AddRange(found.Writes);
            unbound.AddRange(found.Unbound);
        }
        var outside = writes.Where(w => !WritingFolders.Any(f => w.File.StartsWith(f, StringComparison.Ordinal))).ToList();

        // A scan that sees none of the state's own writes is reading the wrong sources.
        Assert.Contains(writes, w => w.File.StartsWith(WritingFolders[0], StringComparison.Ordinal));
        Assert.True(outside.Count == 0,
            "write the state through an operation in State/ instead:\n" + string.Join("\n", outside));
        // Unbound names fail the test in whatever folder they stand, the writing folders included.
        Assert.True(unbound.Count == 0,
            "these names look like state fields but bind to nothing, so their writes cannot be checked:\n" + string.Join("\n", unbound));
    }

    // Each snippet is the body of a method in a class beside the state; the field it writes, or null.
    public static TheoryData<string, string?> Snippets => new()
    {
        { "var m = Game_Variables.money; var n = Game_Variables.stock[0] + 1;", null },
        { "Game_Variables.money = 1f;", "money" },
        { "Game_Variables.money += 1f;", "money" },
        { "Game_Variables.day++;", "day" },
        { "--Game_Variables.day;", "day" },
        { "Game_Variables.name ??= \"x\";", "name" },
        { "(Game_Variables.day, var x) = (1, 2);", "day" },
        { "Game_Variables.stock[1] = 3;", "stock" },
        { "Game_Variables.stock[1] -= 3;", "stock" },
        { "Game_Variables.grid[0][1] = 3;", "grid" },
        { "Game_Variables.stock?[1] = 3;", "stock" },
        { "int.TryParse(\"4\", out Game_Variables.day);", "day" },
        { "Bump(ref Game_Variables.day);", "day" },
        { "Read(in Game_Variables.day);", null },
        { "ref var d = ref Game_Variables.day; d = 2;", "day" },
        { "var s = Game_Variables.stock; s[0] = 1;", "stock" },
        { "var s = Game_Variables.stock; var t = s; t[0]++;", "stock" },
        { "Zero(Game_Variables.stock);", "stock" },
        { "Stock()[2] = 0;", "stock" },
        { "Kept[0] = 1;", "stock" },
        { "Span<int> s = Game_Variables.stock; s[0] = 1;", "stock" },
        { "Array.Clear(Game_Variables.stock);", "stock" },
        { "Array.Copy(new int[4], Game_Variables.stock, 4);", "stock" },
        { "Array.Copy(Game_Variables.stock, new int[4], 4);", null },
        { "new int[4].CopyTo(Game_Variables.stock, 0);", "stock" },
        { "Game_Variables.stock.AsSpan().Fill(0);", "stock" },
        { "Gv.money = 2f;", "money" },
        { "money = 2f;", "money" },
        { "var money = 1f; money = 2f;", null },
    };

    /// <summary>
    /// The snippets pair writes with lookalike reads: Array.Copy counts only when the state array
    /// is the destination, an in argument does not count, and a local named money hides the
    /// statically imported field.
    /// </summary>
    [Theory]
    [MemberData(nameof(Snippets))]
    public void The_scan_finds_a_write_however_it_is_spelled(string body, string? written)
    {
        // The fixture's state class writes its own start values: only what the snippet adds counts.
        var (before, _) = Scan("");
        // For "var s = Game_Variables.stock; var t = s; t[0]++;" the scan learns s and then t as
        // holders of stock, and reports the increment as "stock through t".
        var (writes, unbound) = Scan(body);

        // Writes compare by file, line and field. The body goes in below the state class and the
        // helpers, so what the empty scan finds there keeps its line and drops out. Only the first
        // word of Field is kept, which turns "stock through t" into "stock".
        var added = writes.Except(before).Select(w => w.Field.Split(' ')[0]).Distinct().ToList();
        // A null expectation means that nothing may be added; otherwise the named field must be
        // the only one.
        Assert.Equal(written == null ? [] : [written], added);
        Assert.Empty(unbound);
    }

    private static (List<StateWrite> Writes, List<StateWrite> Unbound) Scan(string body)
    {
        // With two dollar signs single braces are plain text and only the doubled ones insert the
        // body. The helpers give an array or a reference routes out of the state: a field, a
        // return value, and plain, ref and in parameters. A call to Zero makes its parameter a
        // holder, so the write is found inside Zero and not at the call.
        var source = $$"""
            using System;
            using Sunstand.Game.State;
            using static Sunstand.Game.State.Game_Variables;
            using Gv = Sunstand.Game.State.Game_Variables;

            namespace Sunstand.Game.State
            {
                public static class Game_Variables
                {
                    public static float money;
                    public static int day;
                    public static string name = "";
                    public static int[] stock = new int[4];
                    public static int[][] grid = [new int[2]];
                    public const int Slots = 3;
                }
            }

            namespace Sunstand.Game.Day
            {
                public sealed class Screen
                {
                    private static readonly int[] Kept = Game_Variables.stock;

                    private static int[] Stock() => Game_Variables.stock;
                    private static void Zero(int[] values) => values[0] = 0;
                    private static void Bump(ref int value) => value++;
                    private static void Read(in int value) { }

                    public void Act()
                    {
                        {{body}}
                    }
                }
            }
            """;
        var tree = CSharpSyntaxTree.ParseText(source, path: "Screen.cs");
        var compilation = CSharpCompilation.Create("Fixture", [tree], GameSources.FrameworkReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A snippet that does not compile could bind to nothing and look like a missed write, so
        // it stops here instead. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        return StateWrites.In(compilation, StateType, t => t.FilePath);
    }
}
