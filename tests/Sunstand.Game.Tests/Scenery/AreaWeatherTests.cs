/*
 * Runs area scenes under a chosen forecast and checks the clouds, the two rain objects, the sun's
 * colour, the sky tint and the drift of a cloud. The forecast lives in the static
 * Game_Variables.weatherForecast, so a test sets it first, then builds a DayHost for an area,
 * steps it and looks the scene's components up in day.World. Expected colours come from
 * AreaContent.For(area), the same table for both sides of the comparison, so retuning an area's
 * light does not break the tests.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Presentation.Scenery;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Day;

namespace Sunstand.Game.Tests.Scenery;

/// <summary>The weather as an area scene shows it: what comes out and the sun's colour.</summary>
public sealed class AreaWeatherTests : DayFixture
{
    /// <summary>
    /// The columns are weather, clouds, rain and storm. Mild is the row that brings the cloud
    /// objects out; Cloudy has three times false because it shows only in the sun's colour.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Weathers => new()
    {
        { Game_Variables.Hot, false, false, false },
        { Game_Variables.Sunny, false, false, false },
        { Game_Variables.Mild, true, false, false },
        { Game_Variables.Cloudy, false, false, false },
        { Game_Variables.Rainy, false, true, false },
        { Game_Variables.Stormy, false, false, true },
    };

    /// <summary>
    /// Picks the area's light colour for a weather. Sunny and Mild both fall through to light.Sun,
    /// so a Mild day has clouds out while the sun keeps its plain colour.
    /// </summary>
    private static Rgba Expected(AreaLight light, int weather) => weather switch
    {
        Game_Variables.Hot => light.Hot,
        Game_Variables.Cloudy => light.Foggy,
        Game_Variables.Rainy => light.Rain,
        Game_Variables.Stormy => light.HardRain,
        _ => light.Sun,
    };

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Each_days_weather_shows_its_clouds_or_rain_and_tints_the_sun(int weather, bool clouds, bool rain, bool storm)
    {
        foreach (var area in new[] { "S1L2", "S1L5" })
        {
            // Two areas run in one test, so the second pass resets before it sets its own
            // forecast.
            Reset();
            Game_Variables.weatherForecast = weather;
            using var day = new DayHost(area, simulation: true);
            day.Host.Step(3);
            var manager = day.World.Find<WheaterManager>(includeInactive: true)!;
            var sun = day.World.Find<DirectionalLight>()!;

            Assert.Equal((clouds, rain, storm), (manager.Wolken!.ActiveSelf, manager.rain1!.ActiveSelf, manager.rain2!.ActiveSelf));
            Assert.Equal(Expected(AreaContent.For(area).Light, weather), sun.Colour);
            if (clouds)
            {
                var shown = manager.Wolken.Get<WolkenManager>()!.Wolken.Count(c => c!.ActiveSelf);
                // InRange includes both ends, so this asks for at least one cloud shown and at
                // least one held back.
                Assert.InRange(shown, 1, AreaWeather.CloudCount - 1);
            }
            if (rain || storm)
            {
                var falling = (rain ? manager.rain1 : manager.rain2).Get<ParticleEmitter>()!;
                Assert.True(falling.IsEmitting);
                Assert.True(falling.LiveCount > 0);
            }

            // The day's end takes clouds and rain away; the light keeps its colour.
            manager.KillWheater();
            Assert.False(manager.Wolken.ActiveSelf || manager.rain1.ActiveSelf || manager.rain2.ActiveSelf);
            Assert.Equal(Expected(AreaContent.For(area).Light, weather), sun.Colour);
        }
    }

    [Fact]
    public void The_sky_greys_with_the_rain_and_is_its_own_colour_in_the_sun()
    {
        Game_Variables.weatherForecast = Game_Variables.Rainy;
        using var day = new DayHost("S1L1", simulation: true);
        day.Host.Step(3);
        var sky = day.World.Find<SkyTint>()!;
        var colour = sky.Get<MeshRenderer>()!.GetColour(0);
        var clear = AreaContent.For("S1L1").Sky;

        // Each channel must be darker by itself; a mere shift of hue would fail.
        Assert.True(colour.R < clear.R && colour.G < clear.G && colour.B < clear.B, $"the rainy sky is {colour}, the clear one {clear}");
        Assert.Equal(clear, sky.TintFor(sky.SunnyLight));
    }

    [Fact]
    public void An_area_without_a_light_manager_still_shows_its_rain_and_keeps_its_light()
    {
        Game_Variables.weatherForecast = Game_Variables.Stormy;
        using var day = new DayHost("S1L4");
        day.Host.Step();
        var manager = day.World.Find<WheaterManager>(includeInactive: true)!;
        var sun = day.World.Find<DirectionalLight>()!;
        // The link is cut before StartDay, and the colour is read in between, so the comparison at
        // the end covers exactly what the start of the day does without a light manager.
        manager.lightmanager = null;
        var before = sun.Colour;

        day.Handler.StartDay();
        day.Host.Step(2);

        Assert.True(manager.rain2!.ActiveSelf);
        Assert.Equal(before, sun.Colour);
    }

    [Fact]
    public void The_clouds_drift_level_across_the_picture_and_stand_still_when_paused()
    {
        Game_Variables.weatherForecast = Game_Variables.Mild;
        using var day = new DayHost("S1L1", simulation: true, speed: 1);
        day.Host.Step(2);
        var camera = SceneGraphics.Of(day.World).MainCamera!;
        // Positions are compared in pixels of a 1920 by 1080 picture, because level drift is meant
        // as the camera sees it and not along a world axis.
        var screen = new System.Numerics.Vector2(1920f, 1080f);
        var cloud = day.World.Find<WolkenManager>()!.Wolken.First(c => c!.ActiveSelf)!;
        var before = camera.WorldToScreenPoint(cloud.Transform.Position, screen);

        day.Host.Step(300); // ten seconds
        var after = camera.WorldToScreenPoint(cloud.Transform.Position, screen);
        Assert.True(after.X - before.X > 100f, "the cloud moves right");
        Assert.True(MathF.Abs(after.Y - before.Y) < 2f, "and keeps its height in the picture");

        // With the time scale at zero, 60 more frames must leave the cloud on exactly the same
        // pixel position, with no tolerance.
        day.World.Clock.TimeScale = 0f;
        day.Host.Step(60);
        Assert.Equal(after, camera.WorldToScreenPoint(cloud.Transform.Position, screen));
    }
}
