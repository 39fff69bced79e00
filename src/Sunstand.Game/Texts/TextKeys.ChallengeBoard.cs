namespace Sunstand.Game.Texts;

/// <summary>Keys of a challenge's board at the end of the game: the player's place and the run file to share.</summary>
public static partial class TextKeys
{
    [TextArgs(3)] public const string ChallengeBoardPlace = "challengeBoardPlace";
    [TextArgs(1)] public const string ChallengeBoardNotOn = "challengeBoardNotOn";
    [TextArgs(1)] public const string ChallengeBoardRunFile = "challengeBoardRunFile";
}
