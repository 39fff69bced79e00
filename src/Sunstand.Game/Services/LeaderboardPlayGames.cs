using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Services;

/// <summary>
/// The one link to the game services: signs the player in, sends the final score to the
/// leaderboard and remembers in the game state whether the last score arrived, and opens the
/// leaderboard and achievements screens. The services are the game's own (<see cref="LeaderboardStore"/>):
/// the player is the name of the running game, and a report completes a moment after it is
/// sent, as it would over a network. One copy is kept across scenes; later copies remove themselves.
/// </summary>
public sealed class PlayGames : Component
{
    /// <summary>The season-1 leaderboard this build reports to.</summary>
    public const string ConfiguredLeaderboardId = "sunstand-season1";

    /// <summary>A challenge's board is its code's: every player of the code meets the same summer.</summary>
    public const string ChallengeBoardPrefix = "challenge-";

    /// <summary>Real seconds between sending a score and its completion.</summary>
    public const float ReportSeconds = 0.4f;

    /// <summary>The score to send; callers set it before each report.</summary>
    public int playerScore;

    public string leaderboardID = ConfiguredLeaderboardId;

    /// <summary>The achievement <see cref="UnlockAchievement"/> reports.</summary>
    public string achievementID = "";

    /// <summary>A copy is already running.</summary>
    public static bool active;

    public bool suceed;

    // The running copy: a copy left over from a world that has ended doesn't count.
    private static PlayGames? _running;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
    {
        active = false;
        _running = null;
    }

    /// <summary>Where the services keep their boards (the data folder unless set).</summary>
    public string? StorePath { get; set; }

    /// <summary>Reports sent and not yet completed.</summary>
    public int PendingReports { get; private set; }

    /// <summary>The local player's name on the board: the running game's name, made fit for the board.</summary>
    public static string LocalUserName => LeaderboardStore.CleanName(Game_Variables.saveName);

    /// <summary>A game without a name has nobody to sign in.</summary>
    public static bool IsSignedIn => LocalUserName.Length > 0;

    private string BoardPath => StorePath ?? LeaderboardStore.DefaultPath();

    /// <summary>The board of a challenge code; a normal game's (no code) is the season's.</summary>
    public static string BoardOf(string challengeCode) =>
        challengeCode.Length == 0 ? ConfiguredLeaderboardId : ChallengeBoardPrefix + challengeCode;

    /// <summary>The board the running game reports to and shows: its challenge's, else <see cref="leaderboardID"/>.</summary>
    public string CurrentBoard => Game_Variables.ActiveChallengeCode.Length == 0 ? leaderboardID : BoardOf(Game_Variables.ActiveChallengeCode);

    /// <summary>The player's place on <see cref="CurrentBoard"/> (0 when not on it) and how many players it holds.</summary>
    public (int Place, int Players) PlaceOnBoard()
    {
        var ranked = LeaderboardStore.Board(BoardPath, CurrentBoard);
        return (LeaderboardStore.RankOf(ranked, LocalUserName), ranked.Count);
    }

    protected override void OnFirstTick()
    {
        var another = active && _running is { IsDestroyed: false } running && running != this && running.World == World;
        if (!another)
        {
            World.KeepAcrossLoads(Object);
            active = true;
            _running = this;
        }
        try
        {
            SignIn();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(ex);
        }
        if (another)
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (_running == this)
        {
            _running = null;
            active = false;
        }
    }

    /// <summary>Sends <see cref="playerScore"/>; the result arrives later through <see cref="CheckLeaderBoard"/>.</summary>
    public void AddScoreToLeaderboard()
    {
        if (IsSignedIn)
        {
            var stored = LeaderboardStore.Report(BoardPath, CurrentBoard, LocalUserName, playerScore, Game_Variables.day, Game_Variables.difficulty);
            PendingReports++;
            StartSequence(Complete(stored));
        }
        else
        {
            VesperConsole.LogRed("Playservice user not authentiaced");
        }
        // The answer comes later, so this still tells the previous result.
        VesperConsole.LogGreen("Highscore wurde gesendet ? " + Game_Variables.hasSendHighscore);
    }

    /// <summary>The completion of a report.</summary>
    public void CheckLeaderBoard(bool b)
    {
        Game_Variables.SetHighscoreSent(b);
        if (b)
        {
            VesperConsole.LogGreen("Highscore wurde übertragen");
        }
        else
        {
            VesperConsole.LogRed("Highscore wurde nicht übertragen");
        }
    }

    public void ShowLeaderboard()
    {
        VesperConsole.Log("Open Leaderboard");
        if (IsSignedIn)
        {
            LeaderboardScreen.Open(World, LeaderboardScreen.Page.Leaderboard, BoardPath, CurrentBoard, LocalUserName);
        }
    }

    public void ShowAchievements()
    {
        if (IsSignedIn)
        {
            LeaderboardScreen.Open(World, LeaderboardScreen.Page.Achievements, BoardPath, CurrentBoard, LocalUserName);
        }
    }

    public void UnlockAchievement()
    {
        if (IsSignedIn)
        {
            LeaderboardStore.Unlock(BoardPath, achievementID);
        }
    }

    private void SignIn()
    {
        // Our services need no account: the data folder is the whole platform.
        var path = BoardPath;
        VesperConsole.Log(IsSignedIn
            ? "Playservice signed in as " + RichText.Escape(LocalUserName) + " (" + RichText.Escape(path) + ")"
            : "Playservice: the game has no name to sign in with");
    }

    private IEnumerator<Wait> Complete(bool stored)
    {
        yield return Wait.RealSeconds(ReportSeconds);
        PendingReports--;
        CheckLeaderBoard(stored);
    }
}
