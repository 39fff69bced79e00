namespace Sunstand.Game.State;

/// <summary>The settings held for the running program, and the choices a new game starts with.</summary>
public static partial class Game_Variables
{
    /// <summary>The device's settings, copied in at start-up.</summary>
    public static void LoadSettings(string language, float sfx, float music, int adBonusCount, int gameSpeed, int tempUnit)
    {
        Language = language;
        sfxVolume = sfx;
        musicVolume = music;
        AdvertisingBoni = adBonusCount;
        DefaultGameSpeed = gameSpeed;
        temperaturUnit = tempUnit;
    }

    public static void SetLanguage(string code) => Language = code;

    /// <summary>Between 1 and 5 (any other value goes to 1).</summary>
    public static void ToggleDefaultGameSpeed() => DefaultGameSpeed = DefaultGameSpeed == 1 ? 5 : 1;

    /// <summary>Between Celsius (0) and Fahrenheit (1).</summary>
    public static void ToggleTemperatureUnit() => temperaturUnit = temperaturUnit == 0 ? 1 : 0;

    /// <summary>The options' switch of the advertisement bonus count between 1 and 0.</summary>
    public static void ToggleAdBonus() => AdvertisingBoni = AdvertisingBoni == 1 ? 0 : 1;

    public static void SetSeason(int season) => Season = season;

    public static void SetDifficulty(float value) => difficulty = value;

    /// <summary>The name the player typed for a new game.</summary>
    public static void NameGame(string name) => saveName = name;

    /// <summary>A new game is played as this challenge, with the code's season and difficulty.</summary>
    public static void BeginChallenge(string code, int season, float challengeDifficulty)
    {
        ActiveChallengeCode = code;
        Season = season;
        difficulty = challengeDifficulty;
    }
}
