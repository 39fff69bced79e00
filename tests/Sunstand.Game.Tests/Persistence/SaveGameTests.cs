/*
 * Checks that the static game state survives the trip through a slot's save file, and what a load
 * makes of files that are older, incomplete or hold nulls. A table pairs each JSON member with its
 * state field, so the round-trip test can fill, save, wipe, load and compare by reflection. The
 * state is shared by the whole process, so a test that changes it opens a SaveFolderFixture first.
 * Two orders matter: the slot number is set before a writer is created, and new SaveGame() copies
 * the state as it stands at that moment.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Persistence;

public class SaveGameTests
{
    // The original 67 members of the save file in order, and the state field each one mirrors.
    private static readonly (string Member, string State)[] Original =
    [
        ("saveName", "saveName"), ("difficulty", "difficulty"), ("money", "money"), ("day", "day"),
        ("Language", "Language"), ("currentArea", "currentArea"), ("Rezept", "Rezept"),
        ("LemonadePrice", "LemonadePrice"), ("AmountInPitcher", "AmountInPitcher"), ("PitcherSize", "PitcherSize"),
        ("ItemsInStorage", "ItemsInStorage"), ("lemonsYesterday", "lemonsYesterday"), ("lemonsToday", "lemonsToday"),
        ("lemonsUsed", "lemonsUsed"), ("popularity", "popularity"), ("satisfaction", "satisfaction"),
        ("Advertising_Money", "Advertising_Money"), ("whichStand", "whichStand"), ("standBought", "standBought"),
        ("upgradeBought", "upgradeBought"), ("UsTimeShow", "UsTimeShow"), ("isCelsius", "isCelsius"),
        ("whichResearch", "whichResearch"), ("researchTimeLeft", "researchTimeLeft"),
        ("negotiationSkill", "negotiationSkill"), ("marketingSkill", "marketingSkill"), ("tradingSkill", "tradingSkill"),
        ("earnedMoneyTotal", "earnedMoneyTotal"), ("servedCostumersTotal", "servedCostumersTotal"),
        ("costumerHighStatisfaction", "costumerHighSatisfaction"), ("maxAdvertisingDays", "maxAdvertisingDays"),
        ("totalEmployeeMoney", "totalEmployeeMoney"), ("totalFeeMoney", "totalFeeMoney"),
        ("missedByMoney", "missedByMoney"), ("missedByTime", "missedByTime"),
        ("missedByOutOfBusiness", "missedByOutofBusiness"), ("totalIceMelted", "totalIceMelted"),
        ("totalLemonsSpoiled", "totalLemonsSpoiled"), ("totalHiredServiceStaff", "totalHiredServiceStaff"),
        ("totalHiredEntertaimentStaff", "totalHiredEntertaimentStaff"), ("unlockedAreas", "unlockedAres"),
        ("weatherForecast", "weatherForecast"), ("tempInCelsius", "tempInCelsius"), ("loanLeft", "loanLeft"),
        ("loanDayleft", "loanDayleft"), ("isOutofBusiness", "isOutOfBusiness"), ("goalsAchived", "goalsAchived"),
        ("serviceStaff", "serviceStaff"), ("entertaimentStaff", "entertaimentStaff"), ("levelUnlocked", "LVLUnlocked"),
        ("Weekday", "Weekday"), ("SaveGameNumber", "SaveGameNumber"), ("DayMaxAdvertisingSpended", "DayMaxAdvertisingSpended"),
        ("DaileyHint", "dailyHint"), ("dadHelped", "dadHelped"), ("AdvertisingBoni", "AdvertisingBoni"),
        ("totalOutOfBusiness", "totalOutOfBusiness"), ("costumerScore", "costumersScore"),
        ("PaidforAdvertisingTotal", "paidForAdvertisingTotal"), ("StaffScore", "StaffScore"), ("dadReviewd", "dadReviewd"),
        ("Highscore", "Highscore"), ("hasSendHighscore", "hasSendHighscore"), ("findPerfectRecipe", "foundPerfectRecipes"),
        ("Season", "Season"), ("playedTime", "playedTime"), ("newSaveSystem", "newSaveSystem"),
    ];

    // Members added after the original ones, in file order.
    private static readonly (string Member, string State)[] Added =
    [
        ("productivity", "productivity"), ("totalResearchTime", "totalResearchTime"), ("moneySpentTotal", "MoneySpentTotal"),
        ("GameOver", "GameOver"), ("GameOverDay", "GameOverDay"), ("SaveGeneration", "SaveGeneration"),
        ("moneyBookOpening", "MoneyBookOpening"), ("moneyBook", "MoneyBook"),
    ];

    /// <summary>
    /// The order is part of the check: it is compared with the declared fields and with the written
    /// JSON. A member's index also feeds its test value in FillStateWithDistinctValues, so moving
    /// an entry changes those values.
    /// </summary>
    private static readonly (string Member, string State)[] Members = [.. Original, .. Added];

    /// <summary>
    /// Keyed by the state field's name, not the member's, so findPerfectRecipe is found under
    /// foundPerfectRecipes. An array field in Members without an entry here makes
    /// FillStateWithDistinctValues fail with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, int> ArrayLengths = new()
    {
        ["Rezept"] = 3, ["ItemsInStorage"] = 4, ["popularity"] = 12, ["satisfaction"] = 12, ["standBought"] = 8,
        ["upgradeBought"] = 16, ["goalsAchived"] = 55, ["foundPerfectRecipes"] = 10,
        ["MoneyBook"] = MoneyFlows.All.Length,
    };

    [Fact]
    public void The_record_has_the_67_members_first_in_file_order_and_the_added_ones_after()
    {
        // Guards the table itself: a new member belongs in Added, since older files are recognised
        // by lacking exactly those.
        Assert.Equal(67, Original.Length);
        // Only instance fields are asked for, so the static AddedMembers stays out. Reflection
        // returns fields in declaration order in practice, though .NET doesn't promise it.
        var written = typeof(SaveGame).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        Assert.Equal(Members.Select(m => m.Member), written);
        Assert.Equal(Added.Select(m => m.Member), SaveGame.AddedMembers);
    }

    [Fact]
    public void Saving_then_loading_restores_every_field_and_writes_the_members_in_order()
    {
        using var fx = new SaveFolderFixture();
        // The returned values are those after the domains were applied, so they can be compared
        // directly with what the load brings back.
        var expected = FillStateWithDistinctValues(slot: 2);
        fx.Writer().SaveTheGame();
        // The save is the game's next generation.
        expected["SaveGeneration"] = (int)expected["SaveGeneration"] + 1;

        var json = File.ReadAllText(fx.Slot(2));
        using (var doc = JsonDocument.Parse(json))
        {
            // EnumerateObject yields the properties in document order, so this checks the order in
            // the file as well as the names.
            Assert.Equal(Members.Select(m => m.Member), doc.RootElement.EnumerateObject().Select(p => p.Name));
        }

        // Wipes the state, so that a value matching below can only have come from the file.
        Game_Variables.ResetToStartValues();
        // These five settings aren't in Members, and a load must leave them alone. They are set
        // after the reset so that it can't overwrite them, and are compared again once the slot is
        // loaded.
        Game_Variables.musicVolume = 0.25f;
        Game_Variables.sfxVolume = 0.5f;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.temperaturUnit = 1;
        Game_Variables.repUp = false;

        var screen = fx.SlotScreen();
        screen.LoadSaveGame(2);

        foreach (var (_, state) in Members)
        {
            var actual = StateField(state).GetValue(null);
            // Equals on two arrays compares references, so lists are compared entry by entry. A
            // string is enumerable too and is kept out, to be compared as one value.
            if (expected[state] is IEnumerable list and not string)
            {
                Assert.True(list.Cast<object>().SequenceEqual(((IEnumerable)actual!).Cast<object>()), state);
            }
            else
            {
                Assert.True(Equals(expected[state], actual), $"{state}: expected {expected[state]}, got {actual}");
            }
        }
        Assert.Equal((0.25f, 0.5f, 5, 1, false), (Game_Variables.musicVolume, Game_Variables.sfxVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit, Game_Variables.repUp));
        // The distinct values end the game: its figures come back for the score card, but no manager screen.
        Assert.True(Game_Variables.GameOver);
        Assert.Null(fx.World.PendingLoad);
    }

    [Fact]
    public void A_game_keeps_saving_into_the_slot_it_came_from()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 1;
        Game_Variables.day = 4;
        fx.Writer().SaveTheGame();
        Assert.True(File.Exists(fx.Slot(1)));
        Assert.False(File.Exists(fx.Slot(0)) || File.Exists(fx.Slot(2)));

        Game_Variables.ResetToStartValues();
        // Points the state at another slot before loading slot 1. Unless the load brings the
        // number 1 back, the next save would land in slot 0, which the check for that file would
        // catch.
        Game_Variables.SaveGameNumber = 0;
        fx.SlotScreen().LoadSaveGame(1);
        Assert.Equal(1, Game_Variables.SaveGameNumber);
        Game_Variables.day = 5;
        fx.Writer().SaveTheGame();
        Assert.False(File.Exists(fx.Slot(0)));
        Assert.Equal(5, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(1))).day);
    }

    [Fact]
    public void A_slot_number_outside_the_slots_is_replaced_by_the_slot_it_was_loaded_from()
    {
        using var fx = new SaveFolderFixture();
        // The stored 7 disagrees with the file's own name, SaveGame2.save, and the slot passed to
        // the load wins. Keeping 7 would send the next save to a file that isn't the one loaded.
        File.WriteAllText(fx.Slot(2), """{"SaveGameNumber": 7, "day": 3}""");
        fx.SlotScreen().LoadSaveGame(2);
        Assert.Equal(2, Game_Variables.SaveGameNumber);
        Assert.Equal(3, Game_Variables.day);
    }

    [Fact]
    public void A_file_from_an_older_build_keeps_the_current_values_for_members_it_lacks()
    {
        using var fx = new SaveFolderFixture();
        File.WriteAllText(fx.Slot(0), """{"saveName": "Old", "money": 12.5, "day": 7, "SaveGameNumber": 0}""");
        // Recipe and price get chosen values before the load, as the file has neither member, so
        // the checks below can tell a kept value from one that was reset. This rule is for the
        // original members; missing added ones take a new game's values instead.
        Game_Variables.Rezept = [5, 1, 2];
        Game_Variables.LemonadePrice = 1.25f;
        var stock = Game_Variables.ItemsInStorage;

        var screen = fx.SlotScreen();
        Assert.NotNull(screen.savegame[0]);
        screen.LoadSaveGame(0);

        Assert.Equal(("Old", 12.5f, 7), (Game_Variables.saveName, Game_Variables.money, Game_Variables.day));
        Assert.Equal([5, 1, 2], Game_Variables.Rezept);
        Assert.Equal(1.25f, Game_Variables.LemonadePrice);
        Assert.Equal(stock, Game_Variables.ItemsInStorage);
    }

    [Fact]
    public void A_trained_skill_and_a_training_under_way_last_across_a_save_and_load_and_a_new_game_starts_untrained()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.productivity = 3;
        Game_Variables.whichResearch = 3;
        Game_Variables.researchTimeLeft = 2;
        Game_Variables.totalResearchTime = 5;
        Game_Variables.Spend(12.5f);
        fx.Writer().SaveTheGame();

        // Clears the state between save and load; the check on productivity confirms it, so the 3
        // seen afterwards must come from the file.
        ProcessState.ResetAll(GameStateFixture.Seed);
        Assert.Equal(0, Game_Variables.productivity);
        fx.SlotScreen().LoadSaveGame(0);
        Assert.Equal((3, 3, 2, 5, 12.5f), (Game_Variables.productivity, Game_Variables.whichResearch,
            Game_Variables.researchTimeLeft, Game_Variables.totalResearchTime, Game_Variables.MoneySpentTotal));

        // StartnewGame works on the static state, not on the record it is called on, so a
        // throwaway record is enough.
        new SaveGame().StartnewGame();
        Assert.Equal((0, 0, 0, 0, 0f), (Game_Variables.productivity, Game_Variables.whichResearch,
            Game_Variables.researchTimeLeft, Game_Variables.totalResearchTime, Game_Variables.MoneySpentTotal));
    }

    [Fact]
    public void A_file_with_only_the_original_67_members_loads_and_gives_the_added_ones_a_new_games_values()
    {
        using var fx = new SaveFolderFixture();
        // This also leaves the state filled, which the record on the next line copies. GameOver is
        // therefore true and GameOverDay is set when the older file is loaded, and the load has to
        // clear both.
        var expected = FillStateWithDistinctValues(slot: 1);
        var old = System.Text.Json.Nodes.JsonNode.Parse(SaveGameFile.ToJson(new SaveGame()))!.AsObject();
        foreach (var (member, _) in Added)
        {
            old.Remove(member);
        }
        // Fails if the record has gained a member that isn't listed in Added, because that one
        // would still be in the supposedly old file.
        Assert.Equal(67, old.Count);
        File.WriteAllText(fx.Slot(1), old.ToJsonString());

        // A game played earlier in this run left its skills and spending in the state.
        Game_Variables.productivity = 4;
        Game_Variables.totalResearchTime = 6;
        Game_Variables.MoneySpentTotal = 999f;
        Game_Variables.SaveGeneration = 7;
        Game_Variables.MoneyBook[(int)MoneyFlow.Sales] = 999f;
        // The values set just above are leftovers that the load must replace. Were missing added
        // members to keep the current state, as missing original ones do, this game would inherit
        // the other game's skills and spending.
        fx.SlotScreen().LoadSaveGame(1);

        Assert.Equal((0, 0, 0f, 0), (Game_Variables.productivity, Game_Variables.totalResearchTime, Game_Variables.MoneySpentTotal, Game_Variables.SaveGeneration));
        // The game played before had ended; the older file's game has not, and plays on.
        Assert.Equal((false, 0), (Game_Variables.GameOver, Game_Variables.GameOverDay));
        // The money book opens at this load, with the cash the game was saved with and nothing moved yet.
        Assert.Equal(expected["money"], Game_Variables.MoneyBookOpening);
        Assert.All(Game_Variables.MoneyBook, sum => Assert.Equal(0f, sum));
        Assert.Equal(expected["day"], Game_Variables.day);
        Assert.Equal(expected["marketingSkill"], Game_Variables.marketingSkill);
        // The manager screen is requested because the loaded game isn't over; in the round-trip
        // test, where GameOver is true, no scene is pending.
        Assert.Equal("ManagerMenu", fx.World.PendingLoad?.Scene.Name);
    }

    [Fact]
    public void Null_members_and_short_arrays_are_filled_up_keeping_stored_entries()
    {
        using var fx = new SaveFolderFixture();
        // Four cases in one file: a null array, a null text, and two arrays shorter than the game
        // needs. Of the 12 popularity entries, the stored 40.5 and 80 stay in front and ten are
        // filled in behind them.
        var record = SaveGameFile.FromJson("""{"Rezept": null, "saveName": null, "popularity": [40.5, 80], "goalsAchived": [true]}""");
        Assert.Equal(Game_Variables.Rezept, record.Rezept);
        Assert.Equal("Name", record.saveName);
        Assert.Equal(12, record.popularity.Length);
        Assert.Equal([40.5f, 80f], record.popularity[..2]);
        Assert.Equal(Game_Variables.NewGameGoalSlots, record.goalsAchived.Length);
        Assert.True(record.goalsAchived[0]);
    }

    [Fact]
    public void Floats_that_are_not_numbers_do_not_stop_a_save_and_come_back_as_numbers()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        // JSON has no literal for NaN, and System.Text.Json refuses to write one by default, so a
        // single bad entry could otherwise stop the whole save. It comes back as 0.
        Game_Variables.satisfaction[3] = float.NaN;
        // A sum that has no short decimal form; the comparison below has no tolerance, so the
        // float must be written with enough digits to return exactly.
        Game_Variables.money = 0.1f + 0.2f;
        Assert.True(fx.Writer().SaveTheGame());
        var record = SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0)));
        Assert.Equal(0f, record.satisfaction[3]);
        Assert.Equal(0.1f + 0.2f, record.money);
    }

    [Fact]
    public void Starting_a_new_game_resets_the_state_but_not_the_record()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.money = 999f;
        Game_Variables.day = 40;
        // The record copies 999 and 40 here, before the reset. The last check finds them
        // unchanged, while the static state has gone back to 50 and day 0.
        var record = new SaveGame();
        record.StartnewGame();
        Assert.Equal((50f, 0, ""), (Game_Variables.money, Game_Variables.day, Game_Variables.saveName));
        Assert.True(Game_Variables.standBought[Stand.LemonCrate]);
        Assert.Equal((999f, 40), (record.money, record.day));
    }

    private static FieldInfo StateField(string name) =>
        typeof(Game_Variables).GetField(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new InvalidOperationException("Game_Variables has no field " + name);

    // Gives every saved state field a value that no other field and no start value has.
    // Texts that must be one of a few known values get one other than their start value.
    private static readonly Dictionary<string, string> KnownTexts = new()
    {
        ["Language"] = "en", ["currentArea"] = "S1L6", ["dailyHint"] = TextKeys.HintSweet,
    };

    // Distinct values, then brought into each member's domain as a load would (so what is
    // saved is what comes back).
    private static Dictionary<string, object> FillStateWithDistinctValues(int slot)
    {
        var values = new Dictionary<string, object>();
        // Values are built from the index i to keep fields apart: day, at index 3, gets 1003, and
        // money, at index 2, gets 2 * 7.1 + 1/3, about 14.53. A bool array is true where (i + j)
        // is divisible by 3, so standBought at index 18 is true at 0, 3 and 6. BringIn may still
        // change these numbers.
        for (var i = 0; i < Members.Length; i++)
        {
            var field = StateField(Members[i].State);
            // Needed for bools, which have no distinct values to hand out: they take the opposite
            // of their start value, so a field that was never restored shows up.
            var start = field.GetValue(null);
            object value = field.FieldType switch
            {
                var t when t == typeof(int) => 1000 + i,
                var t when t == typeof(float) => (i * 7.1f) + (1f / 3f),
                var t when t == typeof(string) => KnownTexts.GetValueOrDefault(Members[i].State, "text " + i + " \"quoted\" äöü"),
                var t when t == typeof(bool) => !(bool)start!,
                var t when t == typeof(int[]) => Enumerable.Range(0, ArrayLengths[Members[i].State]).Select(j => (i * 100) + j).ToArray(),
                var t when t == typeof(float[]) => Enumerable.Range(0, ArrayLengths[Members[i].State]).Select(j => i + (j / 7f)).ToArray(),
                var t when t == typeof(double[]) => Enumerable.Range(0, ArrayLengths[Members[i].State]).Select(j => i + (j / 7d)).ToArray(),
                var t when t == typeof(bool[]) => Enumerable.Range(0, ArrayLengths[Members[i].State]).Select(j => (i + j) % 3 == 0).ToArray(),
                var t => throw new InvalidOperationException($"{Members[i].State} has an unexpected type {t}"),
            };
            // The number made from the index would name no slot of the test, and the writer takes
            // its path from this field.
            if (Members[i].State == "SaveGameNumber")
            {
                value = slot;
            }
            field.SetValue(null, value);
        }
        // Copies the filled state into a record, limits it to the allowed values, and writes it
        // back. Without this pass the load would change out-of-range values such as day 1003, and
        // the comparison would fail for fields that were saved correctly.
        var inDomain = new SaveGame();
        SaveGameDomains.BringIn(inDomain, slot);
        inDomain.LoadGame();
        foreach (var (_, state) in Members)
        {
            // Read again from the state rather than collected in the loop above, because the
            // domains may have altered what was set there.
            values[state] = StateField(state).GetValue(null)!;
        }
        return values;
    }
}
