namespace Sunstand.Game.Texts;

/// <summary>Keys of the challenge codes: the new-game screen's challenge card and the end's board place.</summary>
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
    public const string ChallengePlays = "challengePlays";
    public const string ChallengeStart = "challengeStart";

    /// <summary>"Place {0} of {1} on the board of challenge {2}".</summary>
    public const string ChallengePlace = "challengePlace";

    /// <summary>"Your run to share: {0}".</summary>
    public const string ChallengeRunFile = "challengeRunFile";

    /// <summary>The short word of a difficulty position 0-2.</summary>
    public static string ChallengeDifficulty(int position) => "challengeDifficulty" + position;
}
