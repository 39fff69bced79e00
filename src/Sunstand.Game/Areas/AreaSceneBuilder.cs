using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Dad;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Areas;

/// <summary>
/// Builds a selling-day scene: the street with the stand in the middle, the paths people walk,
/// the queue, the player and staff behind the counter, the customers' spawner, the day
/// controller and clock, the weather, and the day screen over it all.
/// </summary>
public static class AreaSceneBuilder
{
    /// <summary>Seconds of real time the scene's opening takes before the stand opens by itself.</summary>
    public const float OpeningSeconds = 3f;

    /// <summary>Start the day on the first tick (hosts that play days without a player: simulations, benchmarks).</summary>
    public static bool SimulationMode { get; set; }

    /// <summary>A developer scene for pictures: the busiest day already under way. No player path leads to it.</summary>
    public const string BusyPreview = "PreviewBusyDay";

    /// <summary>A developer scene for pictures: Linden Lane's day at the striped stand with the umbrella owned.</summary>
    public const string StandInUsePreview = "PreviewStandInUse";

    /// <summary>The stand the stand-in-use preview shows (the striped stand).</summary>
    public const int PreviewStand = 3;

    /// <summary>Registers the scene of every area under its area key, and the two previews.</summary>
    public static void Register(World world)
    {
        foreach (var key in lvl_params.AreaKeys)
        {
            // SimulationMode is read when the scene is built, not when it is registered, so a host
            // may still set it after Register. Each lambda captures its own key.
            world.Scenes.Register(key, w => Build(w, key, SimulationMode));
        }
        world.Scenes.Register(BusyPreview, BuildBusyPreview);
        world.Scenes.Register(StandInUsePreview, BuildStandInUsePreview);
    }

    public static void Build(World world, string areaKey, bool simulation)
    {
        if (I18n.Fields.Count == 0)
        {
            I18n.LoadLanguage();
        }
        var content = AreaContent.For(areaKey);
        ChallengeCode.SeedLooks();

        var light = StageSetup.Sun(world, null);
        var sun = light.Object;
        var lighting = sun.Add<LighningManager>();

        var stage = new AreaStage(world, world.CreateObject("Scenery"), AreaContent.Camera);
        content.Build(stage);
        stage.Finish();

        var weather = world.CreateObject("Weather");
        var weatherEffects = weather.Add<WheaterManager>();
        AreaWeather.Build(stage, content, weather, weatherEffects, lighting);
        light.Colour = lighting.sun;

        var queue = BuildStand(world, content);
        var canvas = Ui.Canvas(world, "Canvas", drawOrder: 10);
        CameraRig.Build(world, queue.Object, AreaContent.Camera with { Background = content.Sky }, canvas);
        var customers = world.CreateObject("Customers");
        BuildSpawner(world, customers, content);

        var timeTaker = world.CreateObject("TimeTaker");
        timeTaker.Add<TimeTaker>();

        var pitcher = StandDisplay.Build(world, queue);
        queue.pitcher = pitcher;

        var manager = world.CreateObject("GameManager");
        var handler = manager.Add<GameHandler>();
        var clock = manager.Add<GameTimeManager>();
        clock.lvlLight = sun;
        clock.ChangeLvlLight = false;
        handler.SimulationMode = simulation;
        manager.Add<GoalUnlock_Logik>();
        FadeOverlayBuilder.Build(world, ingame: true);
        SoundRig.ForArea(world);

        TopBarBuilder.Build(canvas.Object);
        var screen = DayScreen.Build(canvas.Object, handler);
        // The pause screen's help.
        HelpPanelBuilder.Build(world, openShop: null);
        var controls = screen.GameUI.Get<GameTimeButton>()!;
        clock.EndOfDayScreen = DayEndUiBuilder.Build(canvas.Object, () => DayScreen.PlayDayAgain(controls));
        handler.GameUI = screen.GameUI;
        screen.GameUI.SetActive(false);
        if (simulation)
        {
            screen.OpenStand.SetActive(false);
        }
        else
        {
            manager.Add<DayOpening>().Opener = screen.OpenStand;
        }
    }

    // Downtown at full reputation on a Saturday with marketing, at ×5, with a full pitcher and stock.
    private static void BuildBusyPreview(World world)
    {
        SampleGames.BusyDowntown();
        Build(world, "S1L7", simulation: true);
    }

    private static void BuildStandInUsePreview(World world)
    {
        SampleGames.StandInUse(PreviewStand, UpgradeModels.Umbrella);
        Build(world, "S1L1", simulation: false);
    }

    private static WaitingQueue BuildStand(World world, AreaContent content)
    {
        var stand = world.CreateObject("Stand");
        var queue = stand.Add<WaitingQueue>();
        queue.firstPosition = AreaPaths.FirstQueuePlace;
        queue.despawnPoint = content.DespawnPoints;

        var player = world.CreateObject("Player", stand);
        player.Transform.LocalPosition = new Vector3(0f, 0f, -0.95f);
        var sellerAnimator = CustomerFigure.Build(player, new CustomerFigure.Look(Night, Lemon, Skin[0], Hair[2]));
        sellerAnimator
            .AddFlag("selling", Tween.Swing("ArmR", Vector3.UnitX, -40f, 0.5f), Tween.Bounce("", 0.05f, 0.5f))
            .AddFlag("making", Tween.Swing("ArmL", Vector3.UnitZ, 30f, 0.35f), Tween.Swing("ArmR", Vector3.UnitZ, -30f, 0.35f, 0.5f));
        queue.PlayerCharAnim = sellerAnimator;
        // The stand in use with its owned umbrella and boombox, the seller at its spot.
        StandSetup.BuildOn(world, stand, player);

        var sparkle = world.CreateObject("SaleSparkle", stand);
        sparkle.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.8f);
        var particle = sparkle.Add<ParticleEmitter>();
        particle.BurstCount = 18;
        particle.LifetimeMin = 0.5f;
        particle.LifetimeMax = 0.8f;
        particle.SpeedMin = 2f;
        particle.SpeedMax = 3.5f;
        particle.Spread = 55f;
        particle.Gravity = new Vector3(0f, -6f, 0f);
        particle.Shape = ParticleShape.Cube;
        particle.StartColour = Lemon;
        particle.EndColour = Leaf.WithAlpha(0f);
        particle.StartSize = 0.1f;
        particle.EndSize = 0.04f;
        queue.particle = particle;

        CustomerFigure.Look[] service = [new(Night, Sky, Skin[1], Hair[3]), new(Pants[1], Leaf, Skin[2], Hair[1]), new(Pants[2], Berry, Skin[0], Hair[0])];
        CustomerFigure.Look[] entertainers = [new(Pants[0], Rgba.FromHex("#C77DFF"), Skin[0], Hair[2]), new(Night, Rgba.FromHex("#FF8FAB"), Skin[1], Hair[3]), new(Pants[1], Rgba.FromHex("#FFB703"), Skin[2], Hair[3])];
        for (var i = 0; i < 3; i++)
        {
            var s = world.CreateObject("ServiceStaff" + (i + 1), stand);
            s.Transform.LocalPosition = new Vector3(-1.05f, 0f, -0.95f);
            s.Transform.LocalEulerDegrees = new Vector3(0f, 20f, 0f);
            CustomerFigure.Build(s, service[i]);
            queue.serviceStaff[i] = s;

            var e = world.CreateObject("EntertainmentStaff" + (i + 1), stand);
            e.Transform.LocalPosition = new Vector3(2.6f, 0f, 1.4f);
            e.Transform.LocalEulerDegrees = new Vector3(0f, -35f, 0f);
            var dancer = CustomerFigure.Build(e, entertainers[i]);
            dancer.AddFlag("dancing",
                Tween.Bounce("", 0.18f, 0.45f),
                Tween.Swing("ArmL", Vector3.UnitZ, 70f, 0.9f),
                Tween.Swing("ArmR", Vector3.UnitZ, -70f, 0.9f, 0.5f));
            dancer.SetFlag("dancing", true);
            queue.entertaimentStaff[i] = e;
        }
        return queue;
    }

    /// <summary>
    /// Connects the area's paths, customer templates and spawn points. The path pool sits on the
    /// same object as the spawner and is added and filled first.
    /// </summary>
    private static void BuildSpawner(World world, SceneObject customers, AreaContent content)
    {
        var obj = world.CreateObject("Spawner");
        var pool = obj.Add<NpcPathPool>();
        pool.WayPointAsset = content.Paths();
        var spawner = obj.Add<SpawnerMechanic>();
        spawner.NpcTemplates = content.Customers;
        spawner.NpcParent = customers;
        var spawnPoints = content.SpawnPoints;
        // Turns plain positions into scene objects, because the spawner takes transforms. The
        // order is kept, so points[0] is the area's first spawn point; an empty list gives an
        // empty array.
        var points = new Transform[spawnPoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var p = world.CreateObject("SpawnPoint" + (i + 1), obj);
            p.Transform.LocalPosition = spawnPoints[i];
            points[i] = p.Transform;
        }
        spawner.SpawnerPositions = points;
    }
}
