using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Art;
using Sunstand.Game.Ending;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Previews;

/// <summary>
/// A developer scene for pictures of the end of the game: a played summer with sample figures
/// and a leaderboard of other players, then "EndGame". It keeps its files in a folder of its
/// own, so the review's save and score never touch the player's slots or board. No player path
/// leads here.
/// </summary>
public static class EndGamePreview
{
    public const string Name = "PreviewEndGame";

    /// <summary>The same summer played as a challenge: the card shows the place on the code's board and the run file.</summary>
    public const string Challenge = "PreviewEndGameChallenge";

    public const string ChallengeCode = "LEMON-4821";

    /// <summary>The score as a menu page shows it after the review, score not yet sent.</summary>
    public const string ScorePage = "PreviewScorePage";

    /// <summary>
    /// The score page's 352 falls inside this list, between Pip's 388 and Noor's 240, and the last
    /// entry shows a total below zero.
    /// </summary>
    private static readonly (string Name, long Score)[] Others =
    [
        ("Lotta", 2210), ("Ben & Jo", 1874), ("Sunny<3", 1502), ("Marek", 1190), ("Aylin", 977),
        ("Kofi", 903), ("Grandpa Lou", 612), ("Pip", 388), ("Noor", 240), ("Tilda", 97), ("Hugo", -40),
    ];

    public static void Register(World world)
    {
        world.Scenes.Register(Name, Build);
        world.Scenes.Register(ScorePage, BuildScorePage);
        world.Scenes.Register(Challenge, BuildChallenge);
    }

    private static void BuildScorePage(World world)
    {
        SampleSummer();
        SampleGames.ReviewedWithScore();
        var canvas = UiKit.Screen(world);
        FlowScenes.Background(canvas.Object, Palette.Sky);
        ScorePageBuilder.Build(canvas.Object);
    }

    private static void Build(World world)
    {
        SampleSummer();
        world.CreateObject("Open").Add<OpenSceneNextFrame>().Scene = EndGameScene.Name;
    }

    private static void BuildChallenge(World world)
    {
        SampleSummer();
        var board = LeaderboardStore.DefaultPath();
        foreach (var (name, score) in Others.Take(6))
        {
            LeaderboardStore.Report(board, PlayGames.BoardOf(ChallengeCode), name, score, 100, 1f);
        }
        SampleGames.PlayedAsChallenge(ChallengeCode);
        RunRecorder.For(world).Begin(Game_Variables.SaveGameNumber, ChallengeCode, Game_Variables.saveName);
        world.CreateObject("Open").Add<OpenSceneNextFrame>().Scene = EndGameScene.Name;
    }

    private static void SampleSummer()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-preview-endgame");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
        var board = LeaderboardStore.DefaultPath();
        foreach (var (name, score) in Others)
        {
            LeaderboardStore.Report(board, PlayGames.ConfiguredLeaderboardId, name, score, 100, 1f);
        }

        SampleGames.PlayedSummer();
    }
}
