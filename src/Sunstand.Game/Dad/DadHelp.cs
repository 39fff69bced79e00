using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Services;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Dad;

/// <summary>
/// A dad dialogue box: types one catalogue page at a time, one character per frame, and moves
/// on with each click. The help dialogue pays the one-time $50 after its last page; the
/// game-over dialogue ends the game after its last page; the end-of-game review works out and
/// sends the final score, looks back at the summer and lets play go on.
/// </summary>
public sealed class DadHelp : Component
{
    public const string HelpKey = "DadHelp";
    public const string GameOverKey = "DadGameOver";
    public const string GameOverScene = "GameOver";
    public const string EndKey = "DadEnd";

    /// <summary>Review pages: the last one, and the one the failed upload goes through.</summary>
    public const int EndLastPage = 14;
    public const int EndUploadFailedPage = 20;
    public const float HelpMoney = 50f;

    /// <summary>The text that shows the typed characters.</summary>
    public UiText? text;

    /// <summary>The whole text of the current page.</summary>
    public string test = "Das ist ein Test string";

    /// <summary>Characters of <see cref="test"/> shown so far.</summary>
    public int zeichen;

    /// <summary>The page number.</summary>
    public int currentText;

    /// <summary>Key prefix of the dialogue; a page's key is this followed by its number.</summary>
    public string key = "";

    /// <summary>Which dialogue this box runs (set in the scene).</summary>
    public bool Dadhelp;
    public bool Dadgameover;
    public bool DadEndgame;

    /// <summary>The final score on this box's object, found when the score is sent.</summary>
    public BewertungsScript? bewertung;

    /// <summary>The scene's sound player; the dialogue plays nothing itself.</summary>
    public SoundManager? soundManager;

    private Sequence? _typing;

    /// <summary>True while the page is still being typed.</summary>
    public bool IsTyping => _typing is { IsFinished: false };

    /// <summary>The catalogue key of the page shown last.</summary>
    public string PageKey { get; private set; } = "";

    /// <summary>Raised with a page's catalogue key when it starts to show.</summary>
    public event Action<string>? PageShown;

    protected override void OnCreated() => soundManager = World.Find<SoundManager>();

    protected override void OnActivated()
    {
        if (Dadhelp)
        {
            DadHelping();
        }
        if (Dadgameover)
        {
            DadGameOver();
        }
        if (DadEndgame)
        {
            Dadendgame();
        }
    }

    public void DadHelping()
    {
        key = HelpKey;
        currentText = 1;
        VesperConsole.Log(key + currentText);
        ShowPage();
    }

    /// <summary>The game is over from his first word on, and kept so: a load can't undo it, nor a quit before his last page.</summary>
    public void DadGameOver()
    {
        Game_Variables.EndTheGame();
        var saver = Object.Get<SaveLoadManager>();
        if (saver == null)
        {
            EngineLog.Warning("DadHelp: the game-over box has no save writer; the end of the game is not kept");
        }
        else if (!saver.SaveTheGame())
        {
            EngineLog.Warning("DadHelp: the end of the game could not be saved: " + saver.LastFailure?.Reason);
        }
        key = GameOverKey;
        currentText = 1;
        VesperConsole.Log(key + currentText);
        ShowPage();
    }

    public void Dadendgame()
    {
        key = EndKey;
        currentText = 0;
        VesperConsole.Log(key + currentText);
        ShowPage();
    }

    /// <summary>The help box's click: the next page, and after the last one the money.</summary>
    public void NextTextHelp()
    {
        if (currentText < TextKeys.DadHelpPages)
        {
            currentText++;
            ShowPage();
            return;
        }
        Cashbook.Receive(MoneyFlow.DadHelp, HelpMoney);
        Game_Variables.DadHasHelped();
        VesperConsole.LogGreen("Dad helped : +" + HelpMoney);
        var top = World.Find<TopUIVisualize>();
        top?.RefreshTopUI();
        top?.MoneyFlash("green");
        Object.SetActive(false);
    }

    /// <summary>The game-over box's click: the next page, and after the last one the closing scene.</summary>
    public void NextGameOver()
    {
        if (currentText < TextKeys.DadGameOverPages)
        {
            currentText++;
            ShowPage();
            return;
        }
        SceneLoader.LoadScene(World, GameOverScene);
        Object.SetActive(false);
    }

    /// <summary>The review's click: acts on the page shown and moves to the next one.</summary>
    public void NextDadEnd()
    {
        switch (currentText)
        {
            case 0:
                UploadHighscore();
                currentText = 1;
                // Areas opened beyond the first: the one count of unlocked areas the game keeps up.
                ShowPage(TextKeys.DadEnd(1), Game_Variables.LVLUnlocked);
                break;
            case 1:
                currentText = 2;
                ShowPage(TextKeys.DadEnd(2), Game_Variables.GiveFullPopularityAmount());
                break;
            case 2:
                currentText = 3;
                ShowPage(TextKeys.DadEnd(3), Figures.ShortDollars(MoneyStory.OfGame().Sales));
                break;
            case 3:
                currentText = 4;
                // The rest of the money story, so his sums end on the cash in hand.
                var story = MoneyStory.OfGame();
                ShowPage(TextKeys.DadEnd(4), Figures.Dollars(story.OtherIn), Figures.Dollars(story.Out), Figures.Dollars(story.Opening),
                    Figures.Dollars(Game_Variables.money));
                break;
            case 4:
                currentText = 5;
                ShowPage(TextKeys.DadEnd(5), Game_Variables.boughtUpgrades(), Game_Variables.boughtStands());
                break;
            case 5:
                currentText = 6;
                ShowPage(Game_Variables.dadHelped ? TextKeys.DadBankrottYes : TextKeys.DadBankrottNo);
                break;
            case 6:
                currentText = 7;
                ShowPage(TextKeys.DadFazit1);
                break;
            case 7:
                currentText = 8;
                ShowPage(TextKeys.DadFazit2, bewertung?.finalHighscorePoints ?? Game_Variables.Highscore);
                // The answer of the upload has had the pages since the first click to arrive.
                if (!Game_Variables.hasSendHighscore)
                {
                    currentText = EndUploadFailedPage;
                }
                break;
            case 8:
                var buttons = Object.Get<DayEndSequenz>();
                buttons?.Clicker?.SetActive(false);
                buttons?.YesButton?.SetActive(true);
                buttons?.NoButton?.SetActive(true);
                currentText = 9;
                ShowPage(TextKeys.DadEnd(10));
                break;
            case >= 9 and < EndLastPage:
                currentText++;
                ShowPage(TextKeys.DadEnd(currentText + 1));
                break;
            case EndLastPage:
                Game_Variables.DadHasReviewed();
                // Kept at once: a player who stops now must not meet the review again.
                World.Find<SaveLoadManager>()?.SaveTheGame();
                World.Find<TransitionManager>()?.LoadLVL();
                break;
            case EndUploadFailedPage:
                ShowPage(TextKeys.DadHighscoreFail);
                currentText = 9;
                break;
        }
    }

    /// <summary>Works out the final score, keeps it and sends it to the leaderboard.</summary>
    public void UploadHighscore()
    {
        bewertung = Object.Get<BewertungsScript>() ?? Object.Add<BewertungsScript>();
        bewertung.getPKT();
        Game_Variables.KeepHighscore(bewertung.finalHighscorePoints);
        var services = World.Find<PlayGames>();
        if (services == null)
        {
            EngineLog.Warning("DadHelp: no game services in this scene; the score is kept but not sent");
            return;
        }
        services.playerScore = Game_Variables.Highscore;
        services.AddScoreToLeaderboard();
    }

    /// <summary>The review's button: the leaderboard.</summary>
    public void DadShowLeaderBoard() => World.Find<PlayGames>()?.ShowLeaderboard();

    private void ShowPage() => ShowPage(key + currentText);

    private void ShowPage(string pageKey, params object?[] values)
    {
        zeichen = 0;
        PageKey = pageKey;
        test = values.Length == 0 ? I18n.Fields[pageKey] : I18n.Format(pageKey, values);
        if (text != null)
        {
            text.Text = "";
        }
        StopSequence(_typing);
        _typing = StartSequence(ShowText());
        PageShown?.Invoke(pageKey);
    }

    /// <summary>A button of this box: its press shows a page still typing whole, on a finished page it calls <paramref name="turnPage"/>.</summary>
    public void TurnsPages(UiButton button, Action turnPage)
    {
        button.Clicked += () => FinishOr(turnPage);
        button.Finishing = () => IsTyping;
    }

    /// <summary>A page still typing shows whole at once; a finished one goes on with <paramref name="turnPage"/>.</summary>
    public void FinishOr(Action turnPage)
    {
        if (!IsTyping)
        {
            turnPage();
            return;
        }
        StopSequence(_typing);
        _typing = null;
        zeichen = test.Length;
        if (text != null)
        {
            text.Text = test;
        }
    }

    private IEnumerator<Wait> ShowText()
    {
        var typing = 0f;
        while (zeichen < test.Length)
        {
            zeichen = MotionPreferences.TypedCharacters(typing, zeichen, test.Length);
            if (text != null)
            {
                text.Text = test[..zeichen];
            }
            typing += World.Clock.RealDelta;
            yield return Wait.NextFrame;
        }
    }
}
