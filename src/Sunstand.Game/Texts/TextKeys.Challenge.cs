namespace Sunstand.Game.Texts;

/// <summary>Keys of the challenge codes: the new-game screen's challenge card and what a code plays at.</summary>
public static partial class TextKeys
{
    public const string ChallengeOpen = "challengeOpen";
    public const string ChallengeTitle = "challengeTitle";
    public const string ChallengeExplain = "challengeExplain";
    public const string ChallengeCodeLabel = "challengeCodeLabel";
    public const string ChallengeCodePlaceholder = "challengeCodePlaceholder";
    public const string ChallengeWeek = "challengeWeek";
    public const string ChallengeBadCode = "challengeBadCode";
    public const string ChallengeNoName = "challengeNoName";

    /// <summary>"Code {0}: {1}" with the code and the difficulty's word.</summary>
    [TextArgs(2)] public const string ChallengePlays = "challengePlays";
    public const string ChallengeStart = "challengeStart";

    // Each with the factor the score gets at that difficulty.
    [TextArgs(1)] public const string ChallengeEasy = "challengeDifficulty0";
    [TextArgs(1)] public const string ChallengeNormal = "challengeDifficulty1";
    [TextArgs(1)] public const string ChallengeHard = "challengeDifficulty2";

    /// <summary>The short words of the difficulty positions 0-2.</summary>
    public static IReadOnlyList<string> ChallengeDifficulties { get; } = [ChallengeEasy, ChallengeNormal, ChallengeHard];
}
