/*
 * Pins the state the game starts from and what its two resets touch. The static fields of
 * Game_Variables have initial values at program start; ApplyNewGameValues puts the played game
 * back but leaves settings and slot alone, and ResetDailyReview clears just the day's counters.
 * The tests write values that differ from the expected result, run a reset and read the fields
 * back, so a field that is wrongly kept or wrongly cleared shows up. A field added to
 * Game_Variables has to be placed in one of these groups.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

public class GameVariablesStartTests : GameStateFixture
{
    [Fact]
    public void A_fresh_program_starts_with_the_documented_values()
    {
        // Nothing is set up before these checks, so they hold only while the static state carries
        // no change from another test.
        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal([10, 10, 10, 10], Game_Variables.ItemsInStorage);
        Assert.Equal([3, 3, 3], Game_Variables.Rezept);
        Assert.Equal(0.8f, Game_Variables.LemonadePrice);
        Assert.Equal(2, Game_Variables.weatherForecast);
        Assert.Equal(20f, Game_Variables.tempInCelsius);
        Assert.Equal(0, Game_Variables.day);
        Assert.Equal(0, Game_Variables.Weekday);
        Assert.Equal("S1L1", Game_Variables.currentArea);
        Assert.Equal(1.5f, Game_Variables.difficulty);
        Assert.Equal(5, Game_Variables.AdvertisingBoni);
        Assert.Equal("Name", Game_Variables.saveName);
        Assert.Equal("cs", Game_Variables.Language);
        Assert.Equal(1, Game_Variables.SaveGameNumber);
        Assert.Equal(1, Game_Variables.Season);
        Assert.Equal(5, Game_Variables.PitcherSize);
        Assert.Equal("HintOK", Game_Variables.dailyHint);
        Assert.True(Game_Variables.repUp);
        Assert.True(Game_Variables.UsTimeShow);
        Assert.True(Game_Variables.isCelsius);
        Assert.Equal(1, Game_Variables.DefaultGameSpeed);
        Assert.Equal(1f, Game_Variables.musicVolume);
        Assert.Equal(1f, Game_Variables.sfxVolume);
        // No stand is owned at this point, not even the first; only ApplyNewGameValues hands that
        // one out.
        Assert.DoesNotContain(true, Game_Variables.standBought);
        Assert.Equal(45, Game_Variables.goalsAchived.Length);
        Assert.Equal(12, Game_Variables.popularity.Length);
        Assert.Equal(12, Game_Variables.satisfaction.Length);
        Assert.Equal(10, Game_Variables.foundPerfectRecipes.Length);
        // There are 16 ownership flags but 14 prices, so an index valid for the flags can lie
        // beyond the price table.
        Assert.Equal(16, Game_Variables.upgradeBought.Length);
        Assert.Equal([0f, 125f, 250f, 400f, 999f, 1500f, 5000f, 10000f], Game_Variables.standPrices);
        Assert.Equal(14, Game_Variables.UpgradePrices.Length);
        Assert.Equal(29.99f, Game_Variables.UpgradePrices[0]);
        Assert.Equal(279.99f, Game_Variables.UpgradePrices[13]);
    }

    /// <summary>
    /// A new game differs from program start in these four places: the first stand is owned, the
    /// goals grow from 45 to 55 entries, the save name is empty instead of "Name", and
    /// AdvertisingBoni is 0 instead of 5.
    /// </summary>
    [Fact]
    public void A_new_game_owns_the_first_stand_and_has_room_for_55_goals()
    {
        Game_Variables.ApplyNewGameValues();

        Assert.Equal([true, false, false, false, false, false, false, false], Game_Variables.standBought);
        Assert.Equal(55, Game_Variables.goalsAchived.Length);
        Assert.Equal("", Game_Variables.saveName);
        Assert.Equal(0, Game_Variables.AdvertisingBoni);
    }

    [Fact]
    public void A_new_game_keeps_slot_season_difficulty_and_settings_but_clears_the_played_game_and_its_skills()
    {
        // This first block holds what should survive the new game, apart from the two skill values
        // in its middle.
        Game_Variables.SaveGameNumber = 2;
        Game_Variables.Season = 3;
        Game_Variables.difficulty = 0.8f;
        Game_Variables.Language = "de";
        Game_Variables.newSaveSystem = true;
        // productivity and totalResearchTime belong to the played game and are expected back at 0,
        // although they are set among the kept settings.
        Game_Variables.productivity = 4;
        Game_Variables.totalResearchTime = 6;
        Game_Variables.repUp = false;
        Game_Variables.musicVolume = 0.3f;
        Game_Variables.sfxVolume = 0.4f;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.temperaturUnit = 1;
        // The price table is kept as it stands: the reset must not rebuild it, so the changed
        // price of 1 is still there afterwards.
        Game_Variables.standPrices[3] = 1f;

        // From here on the values belong to the old game, and each must return to its starting
        // value, not simply to zero: money to 50, the forecast to 2, the temperature to 20 and the
        // area to "S1L1".
        Game_Variables.money = 999f;
        Game_Variables.day = 40;
        Game_Variables.Weekday = 4;
        Game_Variables.currentArea = "S1L5";
        Game_Variables.popularity[4] = 80f;
        Game_Variables.upgradeBought[Upgrade.HighEndFridge] = true;
        Game_Variables.whichStand = 3;
        Game_Variables.loanLeft = 200f;
        Game_Variables.loanDayleft = 5;
        Game_Variables.weatherForecast = 5;
        Game_Variables.tempInCelsius = 11f;
        Game_Variables.earnedMoneyTotal = 5000f;
        Game_Variables.totalLemonsSpoiled = 12;
        Game_Variables.Highscore = 77;
        Game_Variables.dadHelped = true;
        Game_Variables.dailyHint = "HintSour";
        // UsTimeShow is reset to true although temperaturUnit, also a display choice, is kept.
        Game_Variables.UsTimeShow = false;
        Game_Variables.MoneyEarned = 12f;

        Game_Variables.ApplyNewGameValues();

        Assert.Equal(2, Game_Variables.SaveGameNumber);
        Assert.Equal(3, Game_Variables.Season);
        Assert.Equal(0.8f, Game_Variables.difficulty);
        Assert.Equal("de", Game_Variables.Language);
        Assert.True(Game_Variables.newSaveSystem);
        Assert.Equal(0, Game_Variables.productivity);
        Assert.Equal(0, Game_Variables.totalResearchTime);
        Assert.False(Game_Variables.repUp);
        Assert.Equal(0.3f, Game_Variables.musicVolume);
        Assert.Equal(0.4f, Game_Variables.sfxVolume);
        Assert.Equal(5, Game_Variables.DefaultGameSpeed);
        Assert.Equal(1, Game_Variables.temperaturUnit);
        Assert.Equal(1f, Game_Variables.standPrices[3]);

        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal(0, Game_Variables.day);
        Assert.Equal(0, Game_Variables.Weekday);
        Assert.Equal("S1L1", Game_Variables.currentArea);
        Assert.Equal(0f, Game_Variables.popularity[4]);
        Assert.False(Game_Variables.upgradeBought[Upgrade.HighEndFridge]);
        Assert.Equal(0, Game_Variables.whichStand);
        Assert.Equal(0f, Game_Variables.loanLeft);
        Assert.Equal(0, Game_Variables.loanDayleft);
        Assert.Equal(2, Game_Variables.weatherForecast);
        Assert.Equal(20f, Game_Variables.tempInCelsius);
        Assert.Equal(0f, Game_Variables.earnedMoneyTotal);
        Assert.Equal(0, Game_Variables.totalLemonsSpoiled);
        Assert.Equal(0, Game_Variables.Highscore);
        Assert.False(Game_Variables.dadHelped);
        Assert.Equal("HintOK", Game_Variables.dailyHint);
        Assert.True(Game_Variables.UsTimeShow);
        Assert.Equal(0f, Game_Variables.MoneyEarned);
    }

    [Fact]
    public void A_new_game_gets_fresh_arrays_so_a_kept_reference_to_the_old_game_stays_apart()
    {
        // Holds on to the old array across the reset. If ApplyNewGameValues refilled it in place,
        // the write below would change it to 1, and anything still holding the old game's stock
        // would see the new one.
        var oldStock = Game_Variables.ItemsInStorage;
        Game_Variables.ApplyNewGameValues();
        Game_Variables.ItemsInStorage[0] = 1;

        Assert.Equal(10, oldStock[0]);
    }

    [Fact]
    public void ResetDailyReview_zeroes_every_daily_counter_and_the_lemons_used()
    {
        // Each counter gets its own non-zero value, so one that the reset misses can be told from
        // the failing number.
        Game_Variables.sourReview = 1;
        Game_Variables.sweetReview = 2;
        Game_Variables.coldReview = 3;
        Game_Variables.noIceReview = 4;
        Game_Variables.outOfBusinessReview = 5;
        Game_Variables.toExpensiveReview = 6;
        Game_Variables.waitToLongReview = 7;
        Game_Variables.CostumersServed = 8;
        Game_Variables.PotentialCostumers = 9;
        Game_Variables.QueueToFull = 10;
        Game_Variables.MoneyEarned = 11f;
        // A bad day leaves this negative, and the reset has to bring it up to 0 just as it brings
        // the others down.
        Game_Variables.daileyReputation = -12f;
        Game_Variables.costumerSatisfaction = 13f;
        Game_Variables.CostumerDailySatisfaction = 14f;
        Game_Variables.lemonsUsed = 15;
        // This is a lifetime total and not a daily counter, so it must come through the reset as
        // 16.
        Game_Variables.servedCostumersTotal = 16;

        Game_Variables.ResetDailyReview();

        // One sum stands for eleven counters. They all started positive, so a single one left out
        // makes the sum its own value, for example 15 for lemonsUsed.
        Assert.Equal(0, Game_Variables.sourReview + Game_Variables.sweetReview + Game_Variables.coldReview + Game_Variables.noIceReview
            + Game_Variables.outOfBusinessReview + Game_Variables.toExpensiveReview + Game_Variables.waitToLongReview
            + Game_Variables.CostumersServed + Game_Variables.PotentialCostumers + Game_Variables.QueueToFull + Game_Variables.lemonsUsed);
        Assert.Equal(0f, Game_Variables.MoneyEarned);
        Assert.Equal(0f, Game_Variables.daileyReputation);
        Assert.Equal(0f, Game_Variables.costumerSatisfaction);
        Assert.Equal(0f, Game_Variables.CostumerDailySatisfaction);
        Assert.Equal(16, Game_Variables.servedCostumersTotal);
    }
}
