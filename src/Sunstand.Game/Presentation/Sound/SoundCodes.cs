namespace Sunstand.Game.Presentation.Sound;

/// <summary>The effect codes the game plays (indices into a sound manager's <c>Sfx</c>).</summary>
public static class SoundCodes
{
    /// <summary>A window pops up (report windows, the bonus window, the manager's start page).</summary>
    public const int WindowPopUp = 0;

    /// <summary>A plain button tap; no game code plays it, scene buttons may.</summary>
    public const int ButtonTap = 1;

    /// <summary>A customer complains (waited too long, too expensive, nothing left), or rates 0–1.</summary>
    public const int Complaint = 2;

    /// <summary>Taste ratings 2–3, 4–5, 6, 7–8 and 9: rising chimes.</summary>
    public const int RatingPoor = 3;
    public const int RatingFair = 4;
    public const int RatingGood = 5;
    public const int RatingGreat = 6;
    public const int RatingBest = 7;

    /// <summary>An amount goes up or down in the ingredient purchase menu.</summary>
    public const int AmountChanged = 8;

    /// <summary>Money gained: one of the three coin sounds, drawn from [FirstCoin, FirstCoin + CoinCount).</summary>
    public const int FirstCoin = 9;
    public const int CoinCount = 3;

    /// <summary>A whoosh; no game code plays it, scene transitions may.</summary>
    public const int Whoosh = 12;

    /// <summary>Money spent.</summary>
    public const int MoneyLost = 13;

    /// <summary>Bubbles of poured lemonade; no game code plays it, scene buttons may.</summary>
    public const int Bubbles = 14;

    /// <summary>A soft warning; no game code plays it, scene buttons may.</summary>
    public const int Warning = 15;

    /// <summary>The day transition shows a goal reached or a notice.</summary>
    public const int GoalReached = 16;

    /// <summary>The effect for a customer's taste score (0–9; a score above 9 counts as 9).</summary>
    public static int ForTasteScore(int score) => score switch
    {
        >= 9 => RatingBest,
        >= 7 => RatingGreat,
        6 => RatingGood,
        >= 4 => RatingFair,
        >= 2 => RatingPoor,
        _ => Complaint,
    };
}

/// <summary>The music codes (indices into a sound manager's <c>Music</c>).</summary>
public static class MusicCodes
{
    /// <summary>Selling day: strummed ukulele and a plucked tune.</summary>
    public const int SunnyStreet = 0;

    /// <summary>Selling day: marimba over a light beat.</summary>
    public const int LemonSkip = 1;

    /// <summary>Day transition: a relaxed evening tune.</summary>
    public const int EveningBreeze = 2;

    /// <summary>Manager screen theme.</summary>
    public const int OfficeHours = 3;

    /// <summary>Start menu and tutorial: a gentle waltz.</summary>
    public const int FrontPorch = 4;

    /// <summary>End of the game: a warm closing tune.</summary>
    public const int CurtainCall = 5;

    /// <summary>The rain loop, played instead of the track in wet weather.</summary>
    public const int Rain = 6;
}
