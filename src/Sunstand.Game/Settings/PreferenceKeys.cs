namespace Sunstand.Game.Settings;

/// <summary>
/// The keys of the preferences store and the defaults their readers use. Every text constant
/// here is a key, and each has its line in <see cref="PreferenceDomains.Table"/> (a test checks).
/// </summary>
public static class PreferenceKeys
{
    public const string Lang = "lang";
    public const string Language = "language";
    public const string SfxVol = "sfxVol";
    public const string MusicVol = "musicVol";
    public const string DefaultGameSpeed = "defaultGameSpeed";
    public const string TempUnit = "tempUnit";
    public const string ResolutionFix = "resolutionFix";
    public const string AdvertisingBoni = "AdvertisingBoni";

    /// <summary>1: leaving the window pauses the selling day and turns the music down.</summary>
    public const string PauseWhenAway = "pauseWhenAway";

    public const float VolumeDefault = 1f;
    public const int DefaultGameSpeedDefault = 1;
    public const int TempUnitDefault = 0;
    public const int ResolutionFixDefault = 0;
    public const int AdvertisingBonusDefault = 1;
    public const int PauseWhenAwayDefault = 1;

    /// <summary>The UI's size in percent of the reference layout (80 … 150).</summary>
    public const string UiScale = "uiScale";

    /// <summary>1: no menu blur, no bounces or pops, the dad's text at once, short fades.</summary>
    public const string ReducedMotion = "reducedMotion";

    /// <summary>How fast the dad types: 0 slow, 1 normal, 2 fast.</summary>
    public const string TextSpeed = "textSpeed";

    public const int UiScaleDefault = 100;
    public const int ReducedMotionDefault = 0;
    public const int TextSpeedDefault = 1;
}
