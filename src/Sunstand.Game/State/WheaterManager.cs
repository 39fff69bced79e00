using Sunstand.Engine.Core;

namespace Sunstand.Game.State;

/// <summary>
/// Shows the day's weather in an area scene: clouds, rain or heavy rain, and the sun's colour
/// through the area's <see cref="LighningManager"/> when the scene has one. Switched on at the
/// day's start and off at its end.
/// </summary>
public sealed class WheaterManager : Component
{
    public SceneObject? Wolken;
    public SceneObject? rain1;
    public SceneObject? rain2;
    public LighningManager? lightmanager;

    /// <summary>Draws the next day's weather.</summary>
    public static void GenerateWheater() => Game_Variables.setWeather();

    /// <summary>Shows today's weather.</summary>
    public void openWheater()
    {
        switch (Game_Variables.weatherForecast)
        {
            case Game_Variables.Hot:
                Tint(l => l.hot);
                break;
            case Game_Variables.Sunny:
                Tint(l => l.sun);
                break;
            case Game_Variables.Mild:
                Tint(l => l.sun);
                Wolken?.SetActive(true);
                break;
            case Game_Variables.Cloudy:
                Tint(l => l.foggy);
                break;
            case Game_Variables.Rainy:
                rain1?.SetActive(true);
                Tint(l => l.Rain);
                break;
            case Game_Variables.Stormy:
                rain2?.SetActive(true);
                Tint(l => l.hardRain);
                break;
        }
    }

    /// <summary>Hides clouds and rain; the light keeps its colour.</summary>
    public void KillWheater()
    {
        Wolken?.SetActive(false);
        rain1?.SetActive(false);
        rain2?.SetActive(false);
    }

    private void Tint(Func<LighningManager, Rgba> colourOf)
    {
        if (lightmanager != null)
        {
            lightmanager.SetColour(colourOf(lightmanager));
        }
    }
}
