using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// A dad dialogue box: types one catalogue page at a time, one character per frame, and moves
/// on with each click. The help dialogue pays the one-time $50 after its last page; the
/// game-over dialogue ends the game after its last page.
/// </summary>
public sealed class DadHelp : Component
{
    public const string HelpKey = "DadHelp";
    public const string GameOverKey = "DadGameOver";
    public const string GameOverScene = "GameOver";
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

    /// <summary>The scene's sound player; the dialogue plays nothing itself.</summary>
    public SoundManager? soundManager;

    private Sequence? _typing;

    /// <summary>True while the page is still being typed.</summary>
    public bool IsTyping => _typing is { IsFinished: false };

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
    }

    public void DadHelping()
    {
        key = HelpKey;
        currentText = 1;
        VesperConsole.Log(key + currentText);
        ShowPage();
    }

    public void DadGameOver()
    {
        key = GameOverKey;
        currentText = 1;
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
        Game_Variables.money += HelpMoney;
        Game_Variables.dadHelped = true;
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

    private void ShowPage()
    {
        zeichen = 0;
        test = I18n.Fields[key + currentText];
        if (text != null)
        {
            text.Text = "";
        }
        StopSequence(_typing);
        _typing = StartSequence(ShowText());
    }

    private IEnumerator<Wait> ShowText()
    {
        while (zeichen < test.Length)
        {
            zeichen++;
            if (text != null)
            {
                text.Text = test[..zeichen];
            }
            yield return Wait.NextFrame;
        }
    }
}
