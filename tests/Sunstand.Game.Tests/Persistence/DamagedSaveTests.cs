/*
 * Puts damaged, hand-edited and randomly mutated save files into a fixture's folder and checks
 * what reading, loading, saving and deleting a slot make of them. SaveGameFile.ReadSlot answers
 * with a state and, where something could be rescued, a record from the slot file or from the
 * ".bak" beside it. SaveGameDomains is the yardstick: its Outside lists the members of a record
 * whose values are not allowed, and a record that was read must give an empty list. Tests of the
 * slot screen and the writer also pass through the static Game_Variables, which they set before
 * saving. SaveMutations supplies the random damage for the last test.
 */
using System.Reflection;
using System.Text;
using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Persistence;
using Sunstand.Game.Settings;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>Damaged, hand-edited and cut-off slot files: what the slot shows and what the game gets.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// Day 7 and the name "Backup" differ from what the damaged files hold, so a check can tell
    /// which of the two files was read.
    /// </summary>
    private const string GoodBackup = """{"saveName": "Backup", "day": 7, "money": 80.5}""";

    /// <summary>A file as a crash, a bad disk or an editor leaves it; whether a good backup lies beside it; what the slot then holds.</summary>
    public sealed record DamagedFile(string Content, bool WithBackup, SaveFileState State, Action<SaveGame>? Check = null);

    /// <summary>
    /// Two kinds of damage are kept apart here. Broken syntax, a wrong JSON type or money that is
    /// no finite number spoils the whole file, which then falls back to its backup or counts as
    /// unreadable. Other values out of range are repaired one by one and the slot still loads. Rows
    /// without a Check settle for the state and, if there is a record, the domain table.
    /// </summary>
    public static readonly Dictionary<string, DamagedFile> Files = new()
    {
        ["truncated, with backup"] = new("{ \"saveName\": \"Mine\", \"day\": 12, \"mon", true, SaveFileState.RestoredFromBackup,
            r => Assert.Equal(("Backup", 7, 80.5f), (r.saveName, r.day, r.money))),
        ["truncated, alone"] = new("{ \"saveName\": \"Mine\", \"day\": 12, \"mon", false, SaveFileState.Unreadable),
        ["empty, with backup"] = new("", true, SaveFileState.RestoredFromBackup, r => Assert.Equal(7, r.day)),
        ["empty, alone"] = new("", false, SaveFileState.Unreadable),
        ["wrong type"] = new("{\"day\": \"seven\"}", false, SaveFileState.Unreadable),
        ["array for a number"] = new("{\"money\": [1, 2]}", true, SaveFileState.RestoredFromBackup),
        ["money NaN"] = new("{\"money\": \"NaN\", \"day\": 30}", true, SaveFileState.RestoredFromBackup, r => Assert.Equal(7, r.day)),
        ["money infinite, alone"] = new("{\"money\": \"-Infinity\"}", false, SaveFileState.Unreadable),
        ["loan NaN"] = new("{\"loanLeft\": \"NaN\", \"loanDayleft\": -4}", false, SaveFileState.Loaded,
            r => Assert.Equal((0f, 0), (r.loanLeft, r.loanDayleft))),
        ["floats infinite"] = new("{\"LemonadePrice\": \"Infinity\", \"popularity\": [\"NaN\", 250, -3], \"tempInCelsius\": \"-Infinity\"}", false,
            SaveFileState.Loaded, r =>
            {
                // A price that is not finite has no nearest bound, so it falls back to 0.8. In
                // popularity each entry is repaired alone: NaN becomes 0, 250 is cut to 100 and -3
                // is raised to 0.
                Assert.Equal(0.8f, r.LemonadePrice);
                Assert.Equal([0f, 100f, 0f], r.popularity[..3]);
                Assert.Equal(20f, r.tempInCelsius);
            }),
        ["indices out of range"] = new(
            "{\"whichStand\": 99, \"Weekday\": -3, \"weatherForecast\": 12, \"whichResearch\": 7, \"serviceStaff\": 4, \"Season\": 0, \"levelUnlocked\": 40, \"SaveGameNumber\": 9}",
            false, SaveFileState.Loaded, r =>
            {
                // The stand clamps to the last, which the game does not own: the first is put in use.
                Assert.Equal((0, 0, 5, 4, 3, 1, 7), (r.whichStand, r.Weekday, r.weatherForecast, r.whichResearch, r.serviceStaff, r.Season, r.levelUnlocked));
                Assert.Equal(1, r.SaveGameNumber); // the slot it was read from
            }),
        ["negative counts"] = new("{\"day\": -5, \"ItemsInStorage\": [-10, 5, -1, 0], \"AmountInPitcher\": -2, \"playedTime\": -60}", false,
            SaveFileState.Loaded, r =>
            {
                Assert.Equal(0, r.day);
                // Entries are clamped singly: -10 and -1 become 0 while the valid 5 beside them
                // survives.
                Assert.Equal([0, 5, 0, 0], r.ItemsInStorage);
                Assert.Equal((0, 0), (r.AmountInPitcher, r.playedTime));
            }),
        ["recipe and skills out of range"] = new("{\"Rezept\": [0, 40, -2], \"tradingSkill\": 50, \"PitcherSize\": 0}", false, SaveFileState.Loaded,
            r => Assert.Equal((1, 9, 1, 9, 5), (r.Rezept[0], r.Rezept[1], r.Rezept[2], r.tradingSkill, r.PitcherSize))),
        ["huge name"] = new("{\"saveName\": \"" + new string('x', 10_000_000) + "\"}", false, SaveFileState.Loaded,
            r => Assert.Equal(new string('x', 24), r.saveName)),
        ["name with control and format characters"] = new("{\"saveName\": \"Lemon\\n\\u202EStand\\u0000 \\uD83C\\uDF4B\"}", false, SaveFileState.Loaded,
            r => Assert.Equal("LemonStand \U0001F34B", r.saveName)),
        ["unknown area"] = new("{\"currentArea\": \"S1L9\"}", false, SaveFileState.Loaded, r => Assert.Equal("S1L1", r.currentArea)),
        ["unknown language and hint"] = new("{\"Language\": \"xx\", \"DaileyHint\": \"<b>boo</b>\"}", false, SaveFileState.Loaded,
            r => Assert.Equal(("de", "HintOK"), (r.Language, r.DaileyHint))),
        ["short arrays"] = new("{\"standBought\": [true], \"satisfaction\": []}", false, SaveFileState.Loaded,
            r => Assert.Equal((8, true, 12), (r.standBought.Length, r.standBought[0], r.satisfaction.Length))),
        ["long arrays"] = new("{\"Rezept\": [2, 3, 4, 5, 6], \"goalsAchived\": [" + string.Join(", ", Enumerable.Repeat("true", 100_000)) + "], \"popularity\": [" + string.Join(", ", Enumerable.Repeat("5", 40)) + "]}",
            false, SaveFileState.Loaded,
            r => Assert.Equal((3, 4, Game_Variables.NewGameGoalSlots, 12), (r.Rezept.Length, r.Rezept[2], r.goalsAchived.Length, r.popularity.Length))),
        ["stand in use not owned"] = new("{\"whichStand\": 5, \"standBought\": [false, true, false, false, false, false, false, false]}", false, SaveFileState.Loaded,
            r => Assert.Equal((0, true, true), (r.whichStand, r.standBought[0], r.standBought[1]))),
        // The largest stand owned is the wooden one (50 lemons, 50 sugar, 160 ice, 90 cups); the folding table is in use.
        ["stock beyond storage"] = new("{\"whichStand\": 1, \"standBought\": [true, true, true, false, false, false, false, false], \"ItemsInStorage\": [45, 999999, 160, 2000000000]}",
            false, SaveFileState.Loaded, r => Assert.Equal([45, 50, 160, 90], r.ItemsInStorage)),
        ["money book with unknown kinds, null and huge sums"] = new(
            "{\"moneyBookOpening\": \"NaN\", \"moneyBook\": {\"Sales\": \"Infinity\", \"Stock\": -1e30, \"Lottery\": 5, \"Wages\": 12.5}}", false,
            SaveFileState.Loaded, r =>
            {
                // An opening balance of NaN is replaced by the starting money, not by zero.
                Assert.Equal(Game_Variables.StartMoney, r.moneyBookOpening);
                // Four entries go in and three come out: "Lottery" is an unknown kind and is
                // dropped, the infinite sales become 0, -1e30 is cut to the negative money limit
                // and 12.5 stays.
                Assert.Equal(new Dictionary<string, double> { ["Sales"] = 0, ["Stock"] = -SaveGameDomains.MoneyLimit, ["Wages"] = 12.5 }, r.moneyBook);
            }),
        ["money book null"] = new("{\"moneyBook\": null}", false, SaveFileState.Loaded, r => Assert.Empty(r.moneyBook)),
        ["byte order mark"] = new("\uFEFF{\"saveName\": \"Bom\", \"day\": 3}", false, SaveFileState.Loaded,
            r => Assert.Equal(("Bom", 3), (r.saveName, r.day))),
    };

    /// <summary>
    /// Only the names go to xUnit, and the test looks the row up again. Names are plain strings
    /// that identify each case in the test list, whereas a row holds a delegate.
    /// </summary>
    public static TheoryData<string> FileNames => new(Files.Keys);

    [Theory]
    [MemberData(nameof(FileNames))]
    public void A_damaged_file_gives_its_slot_state_and_values_inside_their_domains(string name)
    {
        var file = Files[name];
        using var fx = new SaveFolderFixture();
        // This encoding adds no byte order mark of its own, so the only one on disk is the one a
        // row writes into its content, and the byte comparison at the end is exact.
        File.WriteAllText(fx.Slot(1), file.Content, new UTF8Encoding(false));
        if (file.WithBackup)
        {
            File.WriteAllText(fx.Slot(1) + ".bak", GoodBackup);
        }

        var read = SaveGameFile.ReadSlot(fx.Slot(1));

        Assert.Equal(file.State, read.State);
        if (read.Record is { } record)
        {
            /// <summary>
            /// The domain table covers members that a row's own Check does not mention, so a repair
            /// that forgets one of them shows up here.
            /// </summary>
            Assert.Empty(SaveGameDomains.Outside(record));
            file.Check?.Invoke(record);
        }
        // Reading keeps every file as it was.
        Assert.Equal(new UTF8Encoding(false).GetBytes(file.Content), File.ReadAllBytes(fx.Slot(1)));
    }

    [Fact]
    public void A_slot_restored_from_its_backup_says_so_and_loads_the_backup_and_its_next_save_keeps_the_damaged_file_aside()
    {
        using var fx = new SaveFolderFixture();
        File.WriteAllText(fx.Slot(0), "{ broken");
        File.WriteAllText(fx.Slot(0) + ".bak", """{"saveName": "Backup", "day": 7, "money": 80.5, "SaveGameNumber": 0}""");

        var screen = fx.SlotScreen();
        // Titles count slots from one, so slot 0 reads "1 :". The name comes from the backup,
        // since the slot file itself cannot be parsed.
        Assert.Equal("1 : Backup", screen.SlotTitle(0));
        Assert.EndsWith("\n" + I18n.Format(TextKeys.SlotRestored, 7), screen.SlotDescription(0), StringComparison.Ordinal);

        screen.LoadSaveGame(0);
        Assert.Equal(("Backup", 7), (Game_Variables.saveName, Game_Variables.day));
        // A new day makes the coming save distinguishable from the backup, which holds day 7.
        Game_Variables.day = 8;
        Assert.True(fx.Writer().SaveTheGame());

        // After the save there are three files: the damaged text under ".unreadable", day 8 in the
        // slot and day 7 still in ".bak". Had the usual rotation moved the slot file into ".bak",
        // the broken text would have replaced the last good copy.
        Assert.Equal("{ broken", File.ReadAllText(fx.Slot(0) + ".unreadable"));
        Assert.Equal(8, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0))).day);
        Assert.Equal(7, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0) + ".bak")).day);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("")]
    public void A_save_damaged_on_disk_after_the_game_wrote_it_is_still_kept_aside_at_the_next_save(string damage)
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 7;
        var writer = fx.Writer();
        Assert.True(writer.SaveTheGame());
        // The damage comes after a successful save by the same writer, so the next save must judge
        // the file as it now lies on disk and cannot rely on having written it well before.
        File.WriteAllText(fx.Slot(0), damage);

        Game_Variables.day = 8;
        Assert.True(writer.SaveTheGame());

        Assert.Equal(damage, File.ReadAllText(fx.Slot(0) + ".unreadable"));
        Assert.Equal(8, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0))).day);
        // The damaged text never becomes the backup.
        Assert.False(File.Exists(fx.Slot(0) + ".bak"));
    }

    [Fact]
    public void A_restored_slot_is_no_empty_slot_so_a_new_game_there_asks_first()
    {
        using var fx = new SaveFolderFixture();
        // An empty slot file alone could be taken for a free slot; the backup beside it still
        // holds a game that a new one would overwrite.
        File.WriteAllText(fx.Slot(2), "");
        File.WriteAllText(fx.Slot(2) + ".bak", GoodBackup);
        var screen = fx.SlotScreen();

        screen.StartnewGame(2);

        // The warning must come in place of the new game menu, and until the player answers it the
        // backup has to stay as it was.
        Assert.True(screen.Warning!.ActiveSelf);
        Assert.False(screen.newGamemenu!.ActiveSelf);
        Assert.Equal(GoodBackup, File.ReadAllText(fx.Slot(2) + ".bak"));
    }

    [Fact]
    public void Deleting_a_slot_takes_its_backup_along_so_it_cannot_come_back()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        var writer = fx.Writer();
        // The first save has no earlier file to set aside; only the second turns the first into
        // the ".bak" this test needs.
        writer.SaveTheGame();
        writer.SaveTheGame();
        Assert.True(File.Exists(fx.Slot(0) + ".bak"));

        Assert.True(SaveGameFile.Delete(fx.Slot(0)));

        // Were the backup left behind, reading the slot would give RestoredFromBackup and the
        // deleted game would reappear, so the state has to be Missing.
        Assert.Equal(SaveFileState.Missing, SaveGameFile.ReadSlot(fx.Slot(0)).State);
        Assert.False(File.Exists(fx.Slot(0) + ".bak"));
    }

    [Fact]
    public void A_save_folder_that_is_a_file_makes_the_save_fail_loudly_and_nothing_throws()
    {
        using var fx = new SaveFolderFixture();
        var notAFolder = Path.Combine(fx.Folder, "data");
        File.WriteAllText(notAFolder, "a file, not a folder");
        // With the data folder pointing at a plain file, nothing can be created beneath it. The
        // writer must report this through its return value and LastFailure, and the slot screen
        // must read its slots as Missing instead of throwing.
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, notAFolder);
        Game_Variables.SaveGameNumber = 0;

        var writer = fx.Writer();
        Assert.False(writer.SaveTheGame());

        Assert.Equal(notAFolder, writer.LastFailure!.Folder);
        Assert.Equal(SaveFileState.Missing, fx.SlotScreen().SlotReads[0]!.State);
        Assert.Equal("a file, not a folder", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void Every_member_of_the_record_has_its_line_in_the_domain_table()
    {
        var members = typeof(SaveGame).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        // Both sequences are compared in order, so a new public field of SaveGame needs a line in
        // the table at the same position, not just somewhere in it.
        Assert.Equal(members, SaveGameDomains.Table.Select(rule => rule.Member));
    }

    [Fact]
    public void The_domains_allow_exactly_what_the_screens_let_the_player_choose()
    {
        // These limits exist twice, once with the screens and once with the save domains. If a
        // screen allowed more than its domain, a value the player had chosen would be changed on
        // loading, so both sides must be altered together.
        Assert.Equal(newGameHandler.NameMaxLength, SaveGameDomains.NameMaxLength);
        Assert.Equal(PreferenceValues.LanguageDefault, SaveGameDomains.LanguageFallback);
        Assert.Equal((RecipeMenu.Smallest, RecipeMenu.Largest), (SaveGameDomains.RecipeSmallest, SaveGameDomains.RecipeLargest));
        Assert.Equal((PriceMenuScript.LowestPrice, PriceMenuScript.HighestPrice, PriceMenuScript.HighestAdvertising),
            (SaveGameDomains.LowestPrice, SaveGameDomains.HighestPrice, SaveGameDomains.HighestAdvertising));
        Assert.Equal(ResearchTraining.Trading, SaveGameDomains.LastSkill);
        Assert.Equal(
            (ResearchTraining.MaxLevel(ResearchTraining.Negotiation), ResearchTraining.MaxLevel(ResearchTraining.Marketing), ResearchTraining.MaxLevel(ResearchTraining.Trading), ResearchTraining.MaxLevel(ResearchTraining.Productivity)),
            (SaveGameDomains.NegotiationMaxLevel, SaveGameDomains.MarketingMaxLevel, SaveGameDomains.TradingMaxLevel, SaveGameDomains.ProductivityMaxLevel));
    }

    [Fact]
    public void A_new_game_lies_inside_every_domain()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        loadPrefs.LoadIntoState(PreferencesStore.Current);
        new SaveGame().StartnewGame();
        Game_Variables.saveName = "Fresh";
        // The record checked is created last, after the new-game values and the name are set, so
        // it is not the one StartnewGame was called on.
        Assert.Empty(SaveGameDomains.Outside(new SaveGame()));
    }

    /// <summary>A cut-off, bit-flipped or hand-edited save: a few thousand of them, the same every run.</summary>
    [Fact]
    public void Mutated_files_never_throw_and_every_game_read_from_them_lies_inside_its_domains()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        new SaveGame().StartnewGame();
        Game_Variables.saveName = "Seed";
        Game_Variables.day = 23;
        var original = SaveGameFile.ToJson(new SaveGame());
        // The intact text lies beside every mutated file, so a mutation that spoils the parse
        // still leads to a record by way of the backup.
        File.WriteAllText(fx.Slot(0) + ".bak", original);
        // One seeded generator serves all the files in turn. A failure can be repeated by its file
        // number, but adding or removing a draw in Mutate changes all the files that follow.
        var random = new Random(20260512);
        const int files = 3000;
        // Loaded and restored files are counted apart, and each count must reach a tenth of the
        // files, here 300. Otherwise the loop could pass while hardly touching one of the two
        // ways.
        var loaded = 0;
        var restored = 0;

        for (var i = 0; i < files; i++)
        {
            File.WriteAllBytes(fx.Slot(0), SaveMutations.Mutate(original, random));
            var read = SaveGameFile.ReadSlot(fx.Slot(0));
            if (read.Record is { } record)
            {
                /// <summary>
                /// The message names the file's number and the offending members, which is what is
                /// needed to find the failing mutation again.
                /// </summary>
                Assert.True(!SaveGameDomains.Outside(record).Any(),
                    $"file {i}: outside their domains: {string.Join(", ", SaveGameDomains.Outside(record))}");
                loaded += read.State == SaveFileState.Loaded ? 1 : 0;
                restored += read.State == SaveFileState.RestoredFromBackup ? 1 : 0;
            }
        }
        // Both ways are taken often, so the test exercises clamps and the rescue alike.
        Assert.InRange(loaded, files / 10, files);
        Assert.InRange(restored, files / 10, files);
    }
}

/// <summary>Ways a save file gets damaged, drawn at random.</summary>
internal static class SaveMutations
{
    /// <summary>
    /// Each entry is raw JSON text that is pasted in as it stands, so the inner quotes decide its
    /// type: "NaN" arrives as a string, -1 as a number. Some are valid JSON yet too large for their
    /// field, such as 1e39, which exceeds the range of a float.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "-1", "-2147483648", "2147483647", "1e39", "-1e39", "3.5", "null", "true",
        "\"\"", "\"S1L9\"", "[]", "{}", "[1e30, -1e30, \"NaN\"]", "\"\\u0000\\u202E\"", "\"" + new string('y', 5000) + "\"",
        "9999999999999999999",
    ];

    /// <summary>
    /// Gives bytes and not a string, since a cut or a flipped bit can leave text that is no valid
    /// UTF-8. Of the five equally likely draws, one cuts, one flips bits and three edit values.
    /// </summary>
    public static byte[] Mutate(string json, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        switch (random.Next(5))
        {
            // The upper bound is exclusive, so at least one byte is lost; a draw of 0 leaves an
            // empty file.
            case 0:
                // Cut off, as by a crash mid-write.
                return bytes[..random.Next(bytes.Length)];
            case 1:
                // Bits flipped, as on a bad disk.
                for (var n = random.Next(1, 8); n > 0; n--)
                {
                    // Flips one bit of one byte, one to seven times over. Places are drawn
                    // independently, so a second hit on the same bit undoes the first.
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return bytes;
            // Works line by line and so expects JSON with its members on separate lines; on a
            // single line the first edit would replace everything after the first colon.
            default:
                // Values edited by hand: a few members given odd values.
                var lines = json.Split('\n');
                for (var n = random.Next(1, 6); n > 0; n--)
                {
                    var at = random.Next(lines.Length);
                    var colon = lines[at].IndexOf(':', StringComparison.Ordinal);
                    // Lines without a colon, such as a lone bracket, are left alone, and the draw
                    // is spent all the same. A file can therefore come out with fewer edits than
                    // drawn, or with none.
                    if (colon > 0)
                    {
                        // Keeping the comma keeps the member list well formed, so that the odd
                        // value is tested and not a syntax error: "day": 23, may become "day": -1,
                        // with the comma in place. A line that only opens a longer array loses its
                        // bracket, though, and then the file no longer parses.
                        var comma = lines[at].TrimEnd().EndsWith(',') ? "," : "";
                        lines[at] = lines[at][..(colon + 1)] + " " + OddValues[random.Next(OddValues.Length)] + comma;
                    }
                }
                return Encoding.UTF8.GetBytes(string.Join('\n', lines));
        }
    }
}
