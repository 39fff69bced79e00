using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation.Scenery;
using Sunstand.Game.State;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// The weather's pieces in an area: drifting clouds in the sky behind the skyline, rain and
/// heavy rain over the whole picture, and the sun's colour per weather.
/// </summary>
internal static class AreaWeather
{
    /// <summary>Clouds waiting up the wind; on a mild day about half of them come out and drift across during the day.</summary>
    public const int CloudCount = 12;

    public static void Build(AreaStage stage, AreaContent content, SceneObject weather, WheaterManager manager, LighningManager lights)
    {
        var light = content.Light;
        lights.hot = light.Hot;
        lights.sun = light.Sun;
        lights.foggy = light.Foggy;
        lights.Rain = light.Rain;
        lights.hardRain = light.HardRain;

        manager.Wolken = Clouds(stage, weather);
        manager.Wolken.SetActive(false);
        manager.rain1 = Rain(stage, weather, "rain1", heavy: false);
        manager.rain2 = Rain(stage, weather, "rain2", heavy: true);
        manager.lightmanager = lights;
        if (stage.SkyTint is { } sky)
        {
            sky.Sun = lights.Get<DirectionalLight>();
            sky.SunnyLight = light.Sun;
        }
    }

    // The clouds' group is turned so that the wind blows level across the picture; each cloud
    // starts further up the wind than the last, so they keep coming through the day.
    private static SceneObject Clouds(AreaStage stage, SceneObject weather)
    {
        var group = stage.World.CreateObject("Wolken", weather);
        var wind = Vector3.Normalize(WolkeMovement.Drift);
        var windTurn = MathF.Atan2(-wind.Z, wind.X);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (stage.Camera.YawDegrees * (MathF.PI / 180f)) - windTurn);
        group.Transform.LocalRotation = turn;
        var toGroup = Quaternion.Inverse(turn);
        var manager = group.Add<WolkenManager>();
        Model[] shapes = [NatureModels.Cloud(0), NatureModels.Cloud(1), NatureModels.Cloud(2)];
        var clouds = new SceneObject[CloudCount];
        for (var i = 0; i < CloudCount; i++)
        {
            // Behind the horizon, in the band of sky over the skyline: the ground in front hides whatever dips below it.
            var u = 14f - (i * 10.5f);
            var w = stage.Horizon - 3.5f - (i % 3 * 1.5f);
            var y = stage.HeightOnScreen(1.8f + (i * 7 % 5 * 0.45f), w);
            var cloud = stage.World.CreateObject("Cloud" + (i + 1), group);
            cloud.Transform.LocalPosition = Vector3.Transform(stage.View(u, w, y), toGroup);
            cloud.Transform.LocalScale = new Vector3(0.8f + (i * 5 % 4 * 0.15f));
            cloud.Add<MeshRenderer>().Model = shapes[i % shapes.Length];
            cloud.Add<WolkeMovement>().Wolkensprites = shapes;
            clouds[i] = cloud;
        }
        manager.Wolken = clouds;
        return group;
    }

    // Streaks falling over a box square to the view that covers the whole picture at the
    // default zoom (and the sky behind the horizon).
    private static SceneObject Rain(AreaStage stage, SceneObject weather, string name, bool heavy)
    {
        var rain = stage.World.CreateObject(name, weather);
        rain.Transform.LocalPosition = stage.View(0f, 6f, 15f);
        rain.Transform.LocalRotation = stage.ViewTurn;
        var e = rain.Add(new ParticleEmitter(heavy ? 1500 : 800));
        e.Rate = heavy ? 1250f : 620f;
        e.LifetimeMin = 0.95f;
        e.LifetimeMax = 1.15f;
        e.SpeedMin = heavy ? 16f : 12.5f;
        e.SpeedMax = heavy ? 19f : 14.5f;
        e.Direction = heavy ? Vector3.Normalize(new Vector3(0.22f, -1f, 0f)) : -Vector3.UnitY;
        e.Spread = 2f;
        e.Gravity = Vector3.Zero;
        e.Area = new Vector3(52f, 0.5f, 46f);
        e.Shape = ParticleShape.Streak;
        e.StreakLength = heavy ? 0.05f : 0.04f;
        var drop = Rgba.FromHex("#D6EBF8");
        e.StartColour = drop.WithAlpha(0.85f);
        e.EndColour = drop.WithAlpha(0.6f);
        e.StartSize = heavy ? 0.05f : 0.04f;
        e.EndSize = e.StartSize;
        e.PlayOnActivate = true;
        rain.SetActive(false);
        return rain;
    }
}
