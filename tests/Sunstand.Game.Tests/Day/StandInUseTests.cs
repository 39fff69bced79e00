using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

/// <summary>The stand the player owns and uses is the one people buy from, with its umbrella and boombox.</summary>
public sealed class StandInUseTests : GameStateFixture
{
    // Each stand in a different area, so every stand and every area are seen once.
    public static TheoryData<int> Stands => [.. Enumerable.Range(0, StandModels.Count)];

    private static void Own(int stand)
    {
        Game_Variables.standBought[stand] = true;
        Game_Variables.whichStand = stand;
        Game_Variables.upgradeBought[UpgradeModels.Umbrella] = true;
        Game_Variables.upgradeBought[UpgradeModels.Boombox] = true;
    }

    [Theory]
    [MemberData(nameof(Stands))]
    public void The_selling_day_shows_the_stand_in_use_with_its_upgrades_at_the_stands_place(int stand)
    {
        Own(stand);
        using var day = new DayHost("S1L" + (stand + 1), simulation: true);
        day.Host.Step(3);

        var stands = day.World.Find<StandManager>(includeInactive: true)!;
        AssertShown(stands, stand);
        // The stand's place is where the queue serves from.
        Assert.Same(day.Queue.Object, stands.Object);
        var seller = day.Queue.PlayerCharAnim!.Object;
        Assert.Equal(At(stands.ShownStand!, StandModels.PlayerSpot), seller.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Stands))]
    public void The_manager_screens_street_shows_the_stand_in_use_with_its_upgrades(int stand)
    {
        Own(stand);
        Game_Variables.currentArea = "S1L" + (stand + 1);
        var host = new HeadlessHost();
        GameBootstrap.Configure(host.World);
        host.LoadScene("ManagerMenu");
        host.Step(3);

        AssertShown(host.World.Find<StandManager>(includeInactive: true)!, stand);
    }

    private static void AssertShown(StandManager stands, int stand)
    {
        Assert.Equal([stand], Enumerable.Range(0, stands.LemonadeStands.Length).Where(i => stands.LemonadeStands[i].ActiveInHierarchy));
        Assert.Equal(StandModels.Names[stand], stands.ShownStand!.Name);
        var umbrella = stands.Upgrades[0]!;
        var boombox = stands.Upgrades[1]!;
        Assert.True(umbrella.ActiveInHierarchy && boombox.ActiveInHierarchy);
        AssertOn(At(stands.ShownStand, StandModels.UmbrellaSpot), umbrella);
        AssertOn(At(stands.ShownStand, StandModels.BoomboxSpot), boombox);
    }

    // The boombox bobs to the music: only its spot on the ground must match, its height nearly.
    private static void AssertOn(Vector3 spot, SceneObject model)
    {
        var at = model.Transform.Position;
        Assert.Equal(new Vector2(spot.X, spot.Z), new Vector2(at.X, at.Z));
        Assert.InRange(at.Y - spot.Y, 0f, 0.1f);
    }

    private static Vector3 At(SceneObject stand, string spot) => stand.Find(spot)!.Transform.Position;
}
