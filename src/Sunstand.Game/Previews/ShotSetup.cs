using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Previews;

/// <summary>
/// What a picture taken with <c>sunstand shot</c> sets before its scene loads. Each option left
/// null keeps what the game already has.
/// </summary>
public sealed record ShotSetup
{
    /// <summary>Language code of the texts, e.g. "de"; stored in the current preferences and loaded.</summary>
    public string? Language { get; init; }

    /// <summary>The day's weather an area scene shows: 0 hot … 5 stormy.</summary>
    public int? Weather { get; init; }

    /// <summary>The UI size in percent (80 … 150), as the options set it.</summary>
    public int? UiScalePercent { get; init; }

    /// <summary>Seed of the picture's random draws, the game's and the looks' (an area's come from its morning's seed, drawn from it).</summary>
    public int? Seed { get; init; }

    public void Apply()
    {
        if (UiScalePercent is { } percent)
        {
            UiScalePreference.Set(percent);
        }
        if (Language is { Length: > 0 } code)
        {
            PreferencesStore.Current.SetString(I18n.LangKey, code);
            I18n.LoadLanguage();
        }
        if (Weather is { } forecast)
        {
            SampleGames.WithWeather(forecast);
        }
        if (Seed is { } seed)
        {
            RandomSource.Game.Seed(seed);
            RandomSource.Cosmetic.Seed(seed);
            Game_Variables.BeginMorning();
        }
    }
}
