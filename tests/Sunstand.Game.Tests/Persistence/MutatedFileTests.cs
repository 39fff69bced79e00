/*
 * Damages one file of a played game's data folder at a time and reads it through the game's own
 * loading code. BaseFolder plays the game once and keeps the bytes of each file; for every
 * mutation the theory writes them to a fresh folder with one file changed by Mutations, then runs
 * the Load of that Kind. A Load returns a text for each wrong value it finds, while exceptions are
 * caught by the theory and counted apart. Loading fills static game state, which the checks read
 * straight afterwards, so a load and its checks must stay together.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sunstand.Engine.Platform;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Persistence;
using Sunstand.Game.Services;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Xunit.Abstractions;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// Every file of a data folder, damaged in seeded ways (bits flipped, cut off, values swapped,
/// nulled, made NaN, huge or negative, lines doubled or dropped), read the way the game reads
/// it: no exception escapes, the save beside a damaged companion still loads, and no value
/// outside its domain gets into the game. The files are those of a real challenge's first days.
/// </summary>
public sealed class MutatedFileTests(ITestOutputHelper output)
{
    private const int PerKind = 200;

    // Mutations per kind for a measurement at scale; PerKind is what every run checks.
    private const string ScaleVariable = "SUNSTAND_MUTATIONS";

    /// <summary>
    /// Serves both as the challenge that is played and as the leaderboard that gets the scores, so
    /// the loaded slot must show it as its active challenge code.
    /// </summary>
    private const string Board = "SEED-3";
    private const string Preferences = "preferences.json";

    /// <summary>A kind of file: its name in the folder and how the game reads it (given the damaged bytes), returning what came in wrong.</summary>
    private sealed record Kind(string File, Func<SaveFolderFixture, byte[], IEnumerable<string>> Load);

    /// <summary>
    /// The damaged file is already on the disk when Load runs, so most entries ignore the bytes;
    /// the run record needs them for a second, separate read. LoadSlot is an iterator and does
    /// nothing until its result is enumerated, so a caller that drops the result checks nothing.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        // A damaged save has its intact backup to fall back on, a damaged companion the intact save: the slot keeps its game.
        ["save"] = new("SaveGame0.save", (fx, _) => LoadSlot(fx, mayBeEmpty: false)),
        ["backup"] = new("SaveGame0.save.bak", (fx, _) => LoadSlot(fx, mayBeEmpty: true)),
        ["history"] = new("SaveGame0.history.json", (fx, _) => LoadSlot(fx, mayBeEmpty: false)),
        ["run record"] = new("SaveGame0.run.json", (fx, bytes) => VerifyReads(fx, bytes).Concat(LoadSlot(fx, mayBeEmpty: false))),
        ["leaderboard"] = new(LeaderboardStore.FileName, (fx, _) => LoadLeaderboard(fx)),
        ["preferences"] = new(Preferences, (fx, _) => LoadPreferences(fx)),
    };

    /// <summary>
    /// The theory is given names because Kind is private and cannot be a parameter of a public
    /// method.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_damaged_file_is_read_without_an_exception_and_without_a_value_outside_its_domain(string kindName)
    {
        var kind = Kinds[kindName];
        // An unset variable or a text that is no whole number leaves the count at PerKind.
        var count = int.TryParse(Environment.GetEnvironmentVariable(ScaleVariable), out var scale) ? scale : PerKind;
        var original = Folder.Value[kind.File];
        var escaped = new List<string>();
        var bad = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // The seed rests only on the index and the length of the kind's name, so the number in
            // a failure message leads back to the same damage of the same bytes. For "save" and
            // index 2 it is 15838 + 4000012 = 4015850.
            var random = new Random((i * 7919) + (kindName.Length * 1_000_003));
            var (how, mutated) = Mutations.Apply(original, random);
            // A load may write to the folder, so each mutation gets its own; otherwise one damage
            // would carry over into the next.
            using var fx = new SaveFolderFixture();
            foreach (var (name, bytes) in Folder.Value)
            {
                File.WriteAllBytes(Path.Combine(fx.Folder, name), name == kind.File ? mutated : bytes);
            }
            if (kindName == "backup")
            {
                // The backup serves only when the slot's own file is damaged or gone.
                File.WriteAllText(fx.Slot(0), i % 2 == 0 ? "{\"day\": " : "");
                // Over six indexes the slot's file is deleted at 0 and 3, cut off at 2 and 4, and
                // empty at 1 and 5, so the backup is asked for in each of the three cases.
                if (i % 3 == 0)
                {
                    File.Delete(fx.Slot(0));
                }
            }
            try
            {
                // Read to the end, so every check runs; a load counts once, with its first wrong value.
                if (kind.Load(fx, mutated).ToList() is [var problem, ..])
                {
                    bad.Add($"#{i} {how}: {problem}");
                }
            }
            catch (Exception e)
            {
                // Caught here whatever its type, so one failure does not hide what the remaining
                // mutations would show.
                escaped.Add($"#{i} {how}: {e.GetType().Name}: {e.Message}");
            }
        }
        // Written before the asserts, so a failing run still shows the whole tally and not just
        // the five examples in the message.
        output.WriteLine($"{kindName}: {count} mutations, {escaped.Count} exceptions, {bad.Count} bad values");
        // What kinds of wrong came in, with the figures taken out, most often first.
        foreach (var group in escaped.Concat(bad).GroupBy(WhatWentWrong).OrderByDescending(g => g.Count()).Take(12))
        {
            output.WriteLine($"  {group.Count(),6} x {group.Key}   e.g. {group.First()}");
        }
        Assert.True(escaped.Count == 0, $"{escaped.Count} of {count}: " + string.Join("\n", escaped.Take(5)));
        Assert.True(bad.Count == 0, $"{bad.Count} of {count}: " + string.Join("\n", bad.Take(5)));
    }

    /// <summary>
    /// Cuts the index and the names of the damage off up to the first ": ", then turns figures into
    /// "#", so the same fault groups together whatever caused it. "#17 huge: volumes 3 0.4" becomes
    /// "volumes # #".
    /// </summary>
    private static string WhatWentWrong(string line) =>
        Regex.Replace(line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..], "-?[0-9][0-9.E+-]*|Infinity|NaN", "#");

    /// <summary>
    /// The control for the theory: if a check complained about intact files, or the folder lacked
    /// the days and players, the results above would mean nothing.
    /// </summary>
    [Fact]
    public void The_undamaged_files_load_whole()
    {
        using var fx = new SaveFolderFixture();
        foreach (var (name, bytes) in Folder.Value)
        {
            File.WriteAllBytes(Path.Combine(fx.Folder, name), bytes);
        }
        // The harness reads what the game wrote: a recorded challenge's slot with its backup, a board with its players.
        Assert.Equal(9, LeaderboardStore.Board(Path.Combine(fx.Folder, LeaderboardStore.FileName), Board).Count);
        // Read directly, because the slot's own file is intact here and loading the slot would not
        // show whether the backup is good.
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(fx.Slot(0) + SaveGameFile.BackupSuffix, out _));
        // These loads share one folder, and LoadLeaderboard adds a player to the board, so the
        // count of nine has to be checked before this loop.
        foreach (var (name, kind) in Kinds)
        {
            Assert.True(!kind.Load(fx, Folder.Value[kind.File]).Any(), name);
        }
        Assert.Equal([0, 1, 2], DayHistory.Days.Select(d => d.Day));
        Assert.Equal(Board, Game_Variables.ActiveChallengeCode);
    }

    // ---- The game's ways in ------------------------------------------------------------------------

    // The slot screen reads the slots and draws them; a slot with a game is loaded as the player's press does.
    private static IEnumerable<string> LoadSlot(SaveFolderFixture fx, bool mayBeEmpty)
    {
        var screen = fx.SlotScreen();
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            // The texts are thrown away; what matters is that making them from a damaged slot does
            // not throw.
            _ = screen.SlotTitle(i) + screen.SlotDescription(i);
        }
        // No game in the slot ends the check, since there is nothing to load. Only the backup kind
        // allows it, because there both the slot's file and its backup are spoiled.
        if (screen.savegame[0] == null)
        {
            if (!mayBeEmpty)
            {
                yield return "the slot's game was lost: " + screen.SlotReads[0]?.State;
            }
            yield break;
        }
        screen.LoadSaveGame(0);
        // A new SaveGame is filled from the live game state, so this looks at what the load let
        // into the game and not at what the file said.
        foreach (var member in SaveGameDomains.Outside(new SaveGame()))
        {
            yield return "state " + member;
        }
        var previous = -1;
        foreach (var day in DayHistory.Days)
        {
            // Days must rise strictly and stay below the day of the save. Starting from -1 lets
            // day 0 through; days 0, 1, 1 would be reported as "history day 1 after 1".
            if (day.Day <= previous || day.Day >= Game_Variables.day)
            {
                yield return $"history day {day.Day} after {previous}, save's day {Game_Variables.day}";
            }
            previous = day.Day;
            foreach (var member in DayRecordDomains.Outside(day))
            {
                yield return $"history day {day.Day} {member}";
            }
        }
        var historyPath = DayHistoryFile.PathFor(fx.Slot(0));
        if (File.Exists(historyPath))
        {
            var lines = File.ReadAllLines(historyPath).Where(l => l.Length > 0).ToList();
            // After the load the file must hold one line for each day in memory. A damaged line
            // that was refused but left on the disk would show up here as a difference.
            if (lines.Count != DayHistory.Days.Count)
            {
                yield return $"history file {lines.Count} lines for {DayHistory.Days.Count} days";
            }
            // A higher generation would mean days from a later save than the one loaded, as can
            // happen when the slot falls back to its backup.
            if (Generations(lines).Any(g => g > Game_Variables.SaveGeneration))
            {
                yield return "history file ahead of its save";
            }
        }
        // With an active challenge the record has to exist: a missing one throws here and is
        // counted as an escaped exception. Without a challenge code the file is not read at all.
        if (Game_Variables.ActiveChallengeCode.Length > 0 && Generations(File.ReadAllLines(RunRecord.PathFor(0))).Any(g => g > Game_Variables.SaveGeneration + 1))
        {
            // What is recorded after the load goes with the next save, one generation on.
            yield return "run record ahead of its save";
        }
        if (RunUnreadableWhileRecording(RunRecord.PathFor(0)) is { } unreadable)
        {
            yield return unreadable;
        }
    }

    /// <summary>
    /// Counts only lines that begin with the Generation property and a whole number; other lines
    /// are passed over. A line starting {"Generation":4, gives 4. Digits too large for an int make
    /// int.Parse throw when the result is enumerated.
    /// </summary>
    private static IEnumerable<int> Generations(IEnumerable<string> lines) =>
        lines.Select(l => Regex.Match(l, "^\\{\"Generation\":(-?\\d+)")).Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));

    // verify reads the record on its own; what it can't read it reports, anything else escapes.
    private static IEnumerable<string> VerifyReads(SaveFolderFixture fx, byte[] bytes)
    {
        // A copy under another name, so this reads the damaged bytes themselves, whatever loading
        // the slot does to its own record.
        var path = Path.Combine(fx.Folder, "copy.run.json");
        File.WriteAllBytes(path, bytes);
        RunRecord? record = null;
        try
        {
            record = RunRecord.Read(path);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // verify says the file is no run record.
        }
        // A record outside its domain verify refuses before replaying; one inside must hold no wrong value.
        return record == null || RunRecordDomains.Problem(record) != null ? [] : RecordProblems(record).Select(p => "verify: " + p);
    }

    // A record the load kept must read: the next save appends to it.
    private static string? RunUnreadableWhileRecording(string path)
    {
        // Without a file or an active challenge nothing is being recorded, so there is no next
        // append to worry about.
        if (!File.Exists(path) || Game_Variables.ActiveChallengeCode.Length == 0)
        {
            return null;
        }
        try
        {
            RunRecord.Read(path);
            return null;
        }
        catch (JsonException e)
        {
            return "record unreadable while recording: " + e.Message;
        }
    }

    private static IEnumerable<string> RecordProblems(RunRecord record)
    {
        // The checks below go through these members, so a null ends the list here.
        if (record.Code == null || record.Name == null || record.Actions == null || record.Saves == null)
        {
            yield return "null in the record";
            yield break;
        }
        if (record.Days < 0 || record.Slot < 0 || record.Slot >= SaveGameFile.SlotCount)
        {
            yield return $"days {record.Days}, slot {record.Slot}";
        }
        foreach (var action in record.Actions)
        {
            // An action without a value is fine; one that has a value must have a finite one.
            if (action == null || action.Scene == null || action.Day < 0 || action.Step < 0 || action.Value is { } v && !float.IsFinite(v))
            {
                yield return "action " + action;
            }
        }
        var previousDay = 0;
        foreach (var save in record.Saves)
        {
            // Unlike the days of the history, two saves may share a day, so only a step back is
            // wrong. A null save is reported and leaves the day to compare with unchanged.
            if (save == null || save.Day < previousDay || save.Actions < 0)
            {
                yield return "save " + save;
            }
            previousDay = save?.Day ?? previousDay;
        }
    }

    private static IEnumerable<string> LoadLeaderboard(SaveFolderFixture fx)
    {
        var path = Path.Combine(fx.Folder, LeaderboardStore.FileName);
        var read = LeaderboardStore.Read(path);
        var problems = LeaderboardDomains.Outside(read).Select(member => "outside: " + member).ToList();
        // Board is added to the names because damage may have removed or renamed it; asking for a
        // board that is not in the file must work too.
        foreach (var board in read.Boards.Keys.Append(Board).Distinct())
        {
            problems.AddRange(BoardProblems(LeaderboardStore.Board(path, board), board));
        }
        if (LeaderboardStore.Achievements(path).Any(string.IsNullOrWhiteSpace))
        {
            problems.Add("empty achievement");
        }
        // The next score is added to what the file holds, never in place of it.
        var before = LeaderboardStore.Board(path, Board).Count;
        if (!LeaderboardStore.Report(path, Board, "Newcomer", 1, 3, 1f))
        {
            problems.Add("a new score was refused");
        }
        var after = LeaderboardStore.Board(path, Board);
        // Nine entries must become at least ten, while a full board may stay at its limit. Fewer
        // would mean that writing the score dropped players the file still held.
        if (after.Count < Math.Min(before + 1, LeaderboardStore.MaxEntriesPerBoard))
        {
            problems.Add($"{before} entries before a new score, {after.Count} after");
        }
        // Checked again because adding the score could itself break the limit or the rule of one
        // entry per player.
        problems.AddRange(BoardProblems(after, Board));
        return problems;
    }

    private static IEnumerable<string> BoardProblems(List<LeaderboardEntry> entries, string board)
    {
        if (entries.Count > LeaderboardStore.MaxEntriesPerBoard)
        {
            yield return $"{board}: {entries.Count} entries";
        }
        // Names that differ only in case are one player, so "Mia" and "mia" on the same board
        // count as twice.
        if (entries.GroupBy(e => e.Name, StringComparer.OrdinalIgnoreCase).Any(g => g.Count() > 1))
        {
            yield return $"{board}: a player twice";
        }
        foreach (var e in entries)
        {
            // The test for a finite difficulty is needed beside the one for negative, since NaN <
            // 0 is false. The score itself has no bounds here.
            if (string.IsNullOrWhiteSpace(e.Name) || e.Day < 0 || e.Order < 0 || !float.IsFinite(e.Difficulty) || e.Difficulty < 0f)
            {
                yield return $"{board}: {e.Name} score {e.Score} day {e.Day} order {e.Order} difficulty {e.Difficulty}";
            }
        }
    }

    private static IEnumerable<string> LoadPreferences(SaveFolderFixture fx)
    {
        // As the window opens them: read, and the file put right.
        var store = new PreferencesStore(Path.Combine(fx.Folder, Preferences));
        // The store is put right before it becomes the current one and before anything loads from
        // it, so the calls below meet only values the rules have been applied to.
        PreferenceRule.BringIn(store, PreferenceDomains.Table);
        PreferencesStore.Current = store;
        loadPrefs.LoadIntoState(store);
        I18n.LoadLanguage();
        MotionPreferences.Apply();
        UiScalePreference.Apply();
        var fit = fx.World.CreateObject("ScreenFit").Add<setResolution>();
        fit.GUI = fx.World.CreateObject("Gui");
        fit.ChangeResolution();
        var problems = new List<string>();
        if (!InUnit(Game_Variables.sfxVolume) || !InUnit(Game_Variables.musicVolume))
        {
            problems.Add($"volumes {Game_Variables.sfxVolume} {Game_Variables.musicVolume}");
        }
        if (!PreferenceValues.Languages.Contains(Game_Variables.Language) || !PreferenceValues.GameSpeeds.Contains(Game_Variables.DefaultGameSpeed)
            || !PreferenceValues.TempUnits.Contains(Game_Variables.temperaturUnit))
        {
            problems.Add($"language {Game_Variables.Language}, speed {Game_Variables.DefaultGameSpeed}, unit {Game_Variables.temperaturUnit}");
        }
        if (Game_Variables.AdvertisingBoni is < 0 or > SaveGameDomains.CountLimit)
        {
            problems.Add("advertising bonus count " + Game_Variables.AdvertisingBoni);
        }
        var scale = fit.GUI.Transform.LocalScale.Y;
        // The fit may only shrink the screen, by at most ResolutionFixMax percent: a maximum of 10
        // would allow 0.9 to 1.
        if (!float.IsFinite(scale) || scale < 1f - (PreferenceValues.ResolutionFixMax / 100f) || scale > 1f)
        {
            problems.Add("screen fit scale " + scale);
        }
        // A second store reads the disk, so corrections made only in memory are caught. This has
        // to come before SetFloat below, which writes the file again and could cover up a missing
        // write.
        var reread = new PreferencesStore(Path.Combine(fx.Folder, Preferences));
        problems.AddRange(PreferenceDomains.Table.Where(rule => !rule.Holds(reread)).Select(rule => "file still outside: " + rule.Key));
        // Changing a setting writes the file again: it must still read afterwards.
        store.SetFloat(PreferenceKeys.SfxVol, 0.5f);
        var again = new PreferencesStore(Path.Combine(fx.Folder, Preferences));
        // The default of -1 is no possible volume, so a lost entry cannot pass for the stored one.
        // 0.5 is exact in binary, which makes the strict comparison fair.
        if (!again.GetFloat(PreferenceKeys.SfxVol, -1f).Equals(0.5f))
        {
            problems.Add("a changed setting did not read back");
        }
        return problems;
    }

    /// <summary>
    /// Both ends are allowed; NaN and the infinities are not.
    /// </summary>
    private static bool InUnit(float v) => float.IsFinite(v) && v is >= 0f and <= 1f;

    // ---- The folder: a real challenge's first three days, a board and the settings -------------------

    private static readonly Lazy<BaseFolder> Folder = new(BaseFolder.Make);

    /// <summary>
    /// File names with their undamaged bytes, made once on first use and shared by all the tests of
    /// the class. The arrays must not be changed in place, or every later mutation would start from
    /// damaged files.
    /// </summary>
    private sealed class BaseFolder : Dictionary<string, byte[]>
    {
        private BaseFolder()
            : base(StringComparer.Ordinal)
        {
        }

        public static BaseFolder Make()
        {
            var files = new BaseFolder();
            using (var flow = new FlowFixture())
            {
                GameStateFixture.Reset(3);
                flow.World.SkipsCosmetics = true;
                new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { Challenge = Board }.Play(3, 3);
                var board = Path.Combine(flow.Folder, LeaderboardStore.FileName);
                // Players 0, 3, 6 and 9 go to OTHER and the other eight to Board; with Player 12
                // below, Board has the nine that the undamaged test expects.
                for (var i = 0; i < 12; i++)
                {
                    LeaderboardStore.Report(board, i % 3 == 0 ? "OTHER" : Board, "Player " + i, 100 + (i * 37), i + 1, 0.5f + (i / 10f));
                }
                LeaderboardStore.Report(board, Board, "Player 12", 5, 2, 1f);
                LeaderboardStore.Unlock(board, "first-day");
                // Each setting gets a value, so the file has strings, whole numbers and fractions
                // for the mutations to hit.
                var prefs = new PreferencesStore(Path.Combine(flow.Folder, Preferences));
                prefs.SetString(PreferenceKeys.Lang, "en");
                prefs.SetString(PreferenceKeys.Language, "en");
                prefs.SetFloat(PreferenceKeys.SfxVol, 0.7f);
                prefs.SetFloat(PreferenceKeys.MusicVol, 0.4f);
                prefs.SetInt(PreferenceKeys.DefaultGameSpeed, 5);
                prefs.SetInt(PreferenceKeys.TempUnit, 1);
                prefs.SetInt(PreferenceKeys.ResolutionFix, 2);
                prefs.SetInt(PreferenceKeys.AdvertisingBoni, 1);
                prefs.SetInt(PreferenceKeys.UiScale, 125);
                prefs.SetInt(PreferenceKeys.TextSpeed, 2);
                // Read while the fixture is still in use; files whose names start with a dot are
                // left out.
                foreach (var path in Directory.GetFiles(flow.Folder).Where(p => !Path.GetFileName(p).StartsWith('.')))
                {
                    files[Path.GetFileName(path)] = File.ReadAllBytes(path);
                }
            }
            // Playing leaves its values in the static game state, and this may run in the middle
            // of whichever test asks for the folder first.
            GameStateFixture.Reset();
            return files;
        }
    }

    // ---- Mutations ---------------------------------------------------------------------------------

    /// <summary>Seeded damage to a file's bytes, one to three kinds at once; named so a failure can be found again.</summary>
    private static class Mutations
    {
        /// <summary>
        /// The quoted ones are valid JSON of the wrong type, while the bare NaN is no JSON at all
        /// and stops a strict reader at that point.
        /// </summary>
        private static readonly string[] NotNumbers = ["\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "NaN"];
        /// <summary>
        /// Values on both sides of a limit: 2147483647 still fits an int and 2147483648 does not;
        /// 1e39 fits a double but not a float.
        /// </summary>
        private static readonly string[] Huge = ["1e39", "3.4028235e38", "2147483648", "-2147483649", "9223372036854775807", "1e308", "2147483647", "-2147483648", "999999999999"];
        private static readonly string[] WrongTypes = ["\"x\"", "[]", "{}", "[1,2]", "true", "\"\"", "0.5"];

        /// <summary>
        /// Each entry draws only from the Random it is given, which keeps a mutation repeatable. A
        /// cut keeps from nothing up to one byte less than the whole. Negative turns 7 into -7,
        /// leaves -7 alone and makes 0 into -1, since -0 would still be zero.
        /// </summary>
        private static readonly (string Name, Func<byte[], Random, byte[]> Do)[] All =
        [
            ("bit flips", FlipBits),
            ("cut off", (b, r) => b[..r.Next(b.Length)]),
            ("values swapped", SwapValues),
            ("null", (b, r) => ReplaceValue(b, r, _ => "null")),
            ("not a number", (b, r) => ReplaceNumber(b, r, _ => NotNumbers[r.Next(NotNumbers.Length)])),
            ("huge", (b, r) => ReplaceNumber(b, r, _ => Huge[r.Next(Huge.Length)])),
            ("negative", (b, r) => ReplaceNumber(b, r, t => t.StartsWith('-') ? t : (t == "0" ? "-1" : "-" + t))),
            ("wrong type", (b, r) => ReplaceValue(b, r, _ => WrongTypes[r.Next(WrongTypes.Length)])),
            ("same key, another's value", CopyValueOfSameKey),
            ("line doubled", (b, r) => Lines(b, r, (lines, i) => lines.Insert(r.Next(lines.Count + 1), lines[i]))),
            ("line dropped", (b, r) => Lines(b, r, (lines, i) => lines.RemoveAt(i))),
            ("lines swapped", (b, r) => Lines(b, r, (lines, i) => (lines[i], lines[^1]) = (lines[^1], lines[i]))),
        ];

        public static (string How, byte[] Bytes) Apply(byte[] original, Random random)
        {
            var bytes = original;
            var names = new List<string>();
            // One time in three there are two or three damages, otherwise one; the upper bound of
            // Next is exclusive. Each works on the result of the one before, so every mutation
            // must cope with bytes that no longer parse.
            var times = random.Next(3) == 0 ? random.Next(2, 4) : 1;
            for (var n = 0; n < times; n++)
            {
                var (name, action) = All[random.Next(All.Length)];
                bytes = action(bytes, random);
                names.Add(name);
            }
            return (string.Join(" + ", names), bytes);
        }

        private static byte[] FlipBits(byte[] bytes, Random random)
        {
            // Works on a copy because the bytes may be the shared ones of the base folder.
            var copy = (byte[])bytes.Clone();
            for (var n = random.Next(1, 5); n > 0 && copy.Length > 0; n--)
            {
                // Flips one of the eight bits of a random byte: flipping bit 3 turns the character
                // 0 (0x30) into 8 (0x38). The same bit may be hit twice and so end up unchanged.
                copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
            }
            return copy;
        }

        /// <summary>A scalar of the file: where it is, its text and the property it belongs to.</summary>
        private sealed record Token(int Start, int Length, JsonTokenType Type, string Key);

        // The scalars of a file of one JSON value or of one per line; a file that no longer parses yields those before the damage.
        private static List<Token> Scalars(byte[] bytes)
        {
            var tokens = new List<Token>();
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowMultipleValues = true, AllowTrailingCommas = true });
            // The last property name read stays in force until the next one, so the elements of an
            // array all carry the name of that array.
            var key = "";
            try
            {
                while (reader.Read())
                {
                    switch (reader.TokenType)
                    {
                        case JsonTokenType.PropertyName:
                            key = reader.GetString() ?? "";
                            break;
                        case JsonTokenType.String:
                            // ValueSpan leaves out the quotes while TokenStartIndex points at the
                            // opening one, hence the 2: "P" has a span of 1 and a length of 3.
                            // Replacing a string thus replaces its quotes too.
                            tokens.Add(new((int)reader.TokenStartIndex, reader.ValueSpan.Length + 2, reader.TokenType, key));
                            break;
                        case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False or JsonTokenType.Null:
                            tokens.Add(new((int)reader.TokenStartIndex, reader.ValueSpan.Length, reader.TokenType, key));
                            break;
                    }
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                // Damaged already (bad syntax, bytes that are no UTF-8): the scalars before the damage.
            }
            return tokens;
        }

        private static string Text(byte[] bytes, Token t) => Encoding.UTF8.GetString(bytes, t.Start, t.Length);

        /// <summary>
        /// The positions refer to the bytes before any edit, so the edits are applied from front to
        /// back and must not overlap. In [1,22], swapping the two values copies "[", writes 22,
        /// copies ",", writes 1 and copies "]", though the lengths differ.
        /// </summary>
        private static byte[] Splice(byte[] bytes, params (Token At, string With)[] edits)
        {
            var result = new List<byte>(bytes.Length + 16);
            var from = 0;
            foreach (var (at, with) in edits.OrderBy(e => e.At.Start))
            {
                result.AddRange(bytes.AsSpan(from, at.Start - from));
                result.AddRange(Encoding.UTF8.GetBytes(with));
                from = at.Start + at.Length;
            }
            result.AddRange(bytes.AsSpan(from));
            return [.. result];
        }

        /// <summary>
        /// A file without a readable scalar gets flipped bits instead, so the mutation still does
        /// something; the name in the report stays that of the mutation drawn.
        /// </summary>
        private static byte[] ReplaceValue(byte[] bytes, Random random, Func<string, string> with)
        {
            var tokens = Scalars(bytes);
            if (tokens.Count == 0)
            {
                return FlipBits(bytes, random);
            }
            var t = tokens[random.Next(tokens.Count)];
            return Splice(bytes, (t, with(Text(bytes, t))));
        }

        /// <summary>
        /// Without numbers any scalar will do, so the function passed in may be handed a quoted
        /// string, a true or a null: negative then puts a minus sign before it.
        /// </summary>
        private static byte[] ReplaceNumber(byte[] bytes, Random random, Func<string, string> with)
        {
            var numbers = Scalars(bytes).Where(t => t.Type == JsonTokenType.Number).ToList();
            if (numbers.Count == 0)
            {
                return ReplaceValue(bytes, random, with);
            }
            var t = numbers[random.Next(numbers.Count)];
            return Splice(bytes, (t, with(Text(bytes, t))));
        }

        private static byte[] SwapValues(byte[] bytes, Random random)
        {
            var tokens = Scalars(bytes);
            if (tokens.Count < 2)
            {
                return FlipBits(bytes, random);
            }
            var a = tokens[random.Next(tokens.Count)];
            var b = tokens[random.Next(tokens.Count)];
            // The raw texts change places, quotes included, so a string can land where a number
            // belongs. Drawing the same scalar twice leaves the bytes as they are.
            return a == b ? bytes : Splice(bytes, (a, Text(bytes, b)), (b, Text(bytes, a)));
        }

        // Two days, generations or scores made equal: a day recorded twice, a generation repeated.
        private static byte[] CopyValueOfSameKey(byte[] bytes, Random random)
        {
            // Only names that occur at least twice can lend a value: of "Day":1 and "Day":2 one
            // may take over the other's number. Without such a name it falls back to a plain swap.
            var groups = Scalars(bytes).GroupBy(t => t.Key).Where(g => g.Count() > 1).ToList();
            if (groups.Count == 0)
            {
                return SwapValues(bytes, random);
            }
            var same = groups[random.Next(groups.Count)].ToList();
            var from = same[random.Next(same.Count)];
            var to = same[random.Next(same.Count)];
            return from == to ? bytes : Splice(bytes, (to, Text(bytes, from)));
        }

        private static byte[] Lines(byte[] bytes, Random random, Action<List<string>, int> change)
        {
            // A newline at the end gives an empty last line, which counts and can be drawn as
            // well. Bytes that are no UTF-8 after an earlier damage come back as replacement
            // characters.
            var lines = Encoding.UTF8.GetString(bytes).Split('\n').ToList();
            if (lines.Count < 2)
            {
                return FlipBits(bytes, random);
            }
            change(lines, random.Next(lines.Count));
            return Encoding.UTF8.GetBytes(string.Join('\n', lines));
        }
    }
}
