/*
 * Plays, lists, unlocks and removes a ninth area that exists only as entries in the four area
 * tables, to show that the game needs nothing else to take one in. The constructor adds the area
 * before each test and Dispose resets the shared static state afterwards. Its index is 8, counted
 * from zero, which is why the tests look for it at that place in the arrays.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.Areas;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Day;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Areas;

/// <summary>A ninth area added through the tables alone is played, listed and unlocked like the others.</summary>
public sealed class NinthAreaTests : GameStateFixture, IDisposable
{
    public NinthAreaTests() => NinthArea.AddEverywhere();

    public void Dispose() => Reset();

    [Fact]
    public void A_day_is_played_in_it_with_its_own_tuning()
    {
        Game_Variables.ItemsInStorage = [30, 30, 90, 50];
        // Read before the stand opens, so that the difference checked below is the stand fee
        // alone.
        var morning = Game_Variables.money;
        using var day = new DayHost(NinthArea.Key, simulation: true);

        day.OpenStand();
        Assert.Equal(morning - NinthArea.StandFee, Game_Variables.money, 3);
        Assert.Equal(NinthArea.Key, day.World.CurrentScene?.Name);
        Assert.NotNull(day.World.FindObjectNamed("Ground"));
        // 30 people of whom 12 want to buy, the variation always 0, on a weekday at no popularity.
        Assert.Equal(30, day.Spawner.npcCount);
        Assert.Equal(12, Game_Variables.PotentialCostumers);
        // The customers are gathered on every frame into a set, which counts each person once
        // however long they stay. The total must lie between the 12 buyers and the 30 people of
        // the day.
        var seen = new HashSet<Npc_AI>();
        day.RunDay(everyFrame: () => seen.UnionWith(day.Customers));

        Assert.InRange(seen.Count, 12, 30);
        Assert.True(Game_Variables.CostumersServed > 0);
        Assert.Equal(8, Game_Variables.lvlStringToInt());
        Assert.Equal([2, 6, 1], lvl_params.lvlTasteProfile());
        Assert.True(day.World.FindObjectNamed("EndOfDayScreen")!.ActiveSelf);
        Assert.Empty(day.Problems);
    }

    [Fact]
    public void It_is_listed_after_the_eighth_with_its_picture_and_emblem()
    {
        Assert.Equal(9, AreaCatalogue.Count);
        Assert.Equal(NinthArea.Key, lvl_params.AreaKeys[^1]);
        // Assert.Same compares references, so the art lists must hand out the very objects of the
        // look and not equal copies.
        Assert.Same(NinthArea.Look.Picture, AreaArt.Pictures[8]);
        Assert.Same(NinthArea.Look.GreyPicture, AreaArt.GreyPictures[8]);
        Assert.Same(NinthArea.Look.Emblem, AreaArt.Emblems[8]);
        Assert.Equal(NinthArea.StandFee, lvl_params.standFee(NinthArea.Key));
        Assert.Equal(NinthArea.Key, AreaContent.For(NinthArea.Key).Key);
    }

    [Fact]
    public void The_eighth_area_at_80_popularity_opens_it_with_its_notice()
    {
        Game_Variables.Season = 1;
        // Both values count from zero: 7 is the eighth area, the last one open, and its popularity
        // of 80 is what lets CheckLVLSeason raise LVLUnlocked to 8 and report notice 108.
        Game_Variables.LVLUnlocked = 7;
        Game_Variables.popularity[7] = 80f;
        var world = new World();
        var check = world.CreateObject("Goals").Add<GoalCheckUnlocked>();

        check.CheckLVLSeason();

        Assert.Equal([NinthArea.Notice], check.GoalUnlocked);
        Assert.Equal(8, Game_Variables.LVLUnlocked);
    }

    [Fact]
    public void A_reset_takes_it_away_from_every_table()
    {
        // Dispose calls Reset again after this test, so resetting twice in a row has to work.
        Reset();

        Assert.Equal(8, AreaCatalogue.Count);
        Assert.DoesNotContain(NinthArea.Key, AreaLooks.Keys);
        Assert.DoesNotContain(AreaContent.All, a => a.Key == NinthArea.Key);
        Assert.DoesNotContain(NinthArea.Key, AreaLandmarks.Keys);
    }
}
