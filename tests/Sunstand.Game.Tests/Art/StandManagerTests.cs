/*
 * Checks how StandManager turns the state in Game_Variables into one visible stand with its
 * seller, umbrella and boombox. The state is static and is read for the scene as a whole, so a
 * test sets it first, then calls Build and steps the host; later changes must not show. Warnings
 * from the engine log are collected for the length of each test, so that a valid stand number can
 * be shown to log none and an invalid one to be reported.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Art;

public sealed class StandManagerTests : GameStateFixture, IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _warnings = [];

    public StandManagerTests() => EngineLog.MessageLogged += Collect;

    /// <summary>
    /// The event is static, so without this the handler would outlive its test and go on collecting
    /// messages from later ones.
    /// </summary>
    public void Dispose() => EngineLog.MessageLogged -= Collect;

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            _warnings.Add(entry.Message);
        }
    }

    private StandManager Build()
    {
        StandManager? manager = null;
        // The manager is assigned inside the callback, so the return below relies on Construct
        // having run it by then.
        _host.World.Construct(() => manager = StandSetup.Build(_host.World, null, new Vector3(3f, 0f, -2f), 30f));
        return manager!;
    }

    /// <summary>
    /// Returns the indices of all visible stands, so a second stand left on by mistake appears in
    /// the result instead of being hidden by the first match.
    /// </summary>
    private static int[] ShownStands(StandManager m) =>
        [.. Enumerable.Range(0, m.LemonadeStands.Length).Where(i => m.LemonadeStands[i].ActiveInHierarchy)];

    public static TheoryData<int, int[], int, bool, bool> Cases => new()
    {
        // whichStand, owned upgrades, stand shown, umbrella shown, boombox shown
        { 0, [], 0, false, false },
        { 3, [], 3, false, false },
        { 7, [], 7, false, false },
        { 1, [0], 1, true, false },
        { 2, [3], 2, false, true },
        { 5, [0, 3], 5, true, true },
        // The other upgrades have no model at the stand.
        { 4, [1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], 4, false, false },
        { 6, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], 6, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shows_the_stand_in_use_and_only_the_umbrella_and_boombox_that_are_owned(int whichStand, int[] owned, int stand, bool umbrella, bool boombox)
    {
        Game_Variables.whichStand = whichStand;
        foreach (var u in owned)
        {
            Game_Variables.upgradeBought[u] = true;
        }
        var manager = Build();
        _host.Step();

        Assert.Equal([stand], ShownStands(manager));
        Assert.Equal(manager.LemonadeStands[stand], manager.ShownStand);
        Assert.Equal(umbrella, manager.Upgrades[0]!.ActiveInHierarchy);
        // The manager numbers its models apart from the bought upgrades: the boombox is upgrade 3
        // in the cases above but sits at index 1 here.
        Assert.Equal(boombox, manager.Upgrades[1]!.ActiveInHierarchy);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_seller_and_the_upgrades_stand_at_the_shown_stands_spots()
    {
        Game_Variables.whichStand = 6;
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        Game_Variables.upgradeBought[Upgrade.Boombox] = true;
        var manager = Build();
        _host.Step();

        var stand = manager.LemonadeStands[6];
        AssertAt(stand.Find(StandModels.PlayerSpot)!, manager.Player!);
        AssertAt(stand.Find(StandModels.UmbrellaSpot)!, manager.Upgrades[0]!);
        AssertAt(stand.Find(StandModels.BoomboxSpot)!, manager.Upgrades[1]!);
    }

    [Fact]
    public void A_stand_bought_during_the_scene_shows_only_from_the_next_scene_on()
    {
        Game_Variables.whichStand = 2;
        var manager = Build();
        _host.Step();
        // The manager has already made its choice in the step above, so these changes come too
        // late for this scene.
        Game_Variables.whichStand = 5;
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        _host.Step(3);

        Assert.Equal([2], ShownStands(manager));
        Assert.False(manager.Upgrades[0]!.ActiveInHierarchy);
    }

    /// <summary>
    /// There are eight stands, numbered 0 to 7, so 8 is the first number past the end and -1 the
    /// last one before the start.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_stand_number_without_a_model_shows_the_first_stand_and_says_so(int whichStand)
    {
        Game_Variables.whichStand = whichStand;
        var manager = Build();
        _host.Step();

        Assert.Equal([0], ShownStands(manager));
        Assert.Contains(_warnings, w => w.Contains(whichStand.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void The_preview_control_walks_through_every_stand_and_starts_again()
    {
        var manager = Build();
        _host.Step();
        var seen = new List<int>();
        // One call more than there are stands, to see the wrap from 7 to 0 and the step after it.
        // The walk begins at 1 because stand 0 is already showing. The expected list is written
        // out, so it must grow with the number of stands.
        for (var i = 0; i < StandModels.Count + 1; i++)
        {
            manager.TestStands();
            var shown = ShownStands(manager);
            Assert.Single(shown);
            seen.Add(shown[0]);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0, 1], seen);
    }

    // On the spot seen from above: the boombox hops to its music.
    private static void AssertAt(SceneObject anchor, SceneObject model)
    {
        var a = anchor.Transform.Position;
        var m = model.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(m.X, m.Z)) < 1e-4f, $"{model.Name} is not at {anchor.Name}");
        // The model may be up to 0.1 above its spot but not below it, apart from rounding.
        Assert.InRange(m.Y - a.Y, -1e-4f, 0.1f);
    }
}
