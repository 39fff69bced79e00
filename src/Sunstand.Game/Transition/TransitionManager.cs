using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;

namespace Sunstand.Game.Transition;

/// <summary>
/// The full-screen fade between scenes: every scene opens by fading the overlay out and is
/// left by fading it in. On the manager screen it is also the gate into a selling day, which
/// lets the player in only with the recipe's ingredients and a cup in stock.
/// </summary>
public sealed class TransitionManager : Component
{
    public SceneObject? TransitionScreen;
    public FadeGroup? canvas;

    /// <summary>A selling-day scene: the fade-in leads to the day transition.</summary>
    public bool Ingame;

    /// <summary>The tutorial: the fade-in leads to the manager screen.</summary>
    public bool tutorial;

    /// <summary>Alpha change per sixtieth of a real second (a whole fade takes 40 of them, 0.67 s, at any frame rate).</summary>
    public float TransTime = 0.025f;

    private Sequence? _fade;
    private bool _leaving;
    private float _alpha;

    /// <summary>A fade-in has started; the scene is on its way out.</summary>
    public bool IsLeaving => _leaving;

    protected override void OnCreated()
    {
        canvas = TransitionScreen?.Get<FadeGroup>();
        Block(false);
        TransitionScreen?.SetActive(true);
        SetAlpha(1f);
        _fade = StartSequence(FadeOut());
    }

    /// <summary>Fades to black, then loads the next scene. Asking again while leaving changes nothing.</summary>
    public void LoadLVL()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        StopSequence(_fade);
        // Once the scene is on its way out, nothing on it may be pressed any more.
        Block(true);
        TransitionScreen?.SetActive(true);
        _fade = StartSequence(FadeIn());
    }

    /// <summary>
    /// The manager screen's start control. With the stock for a first cup the day opens, after a
    /// question when the stock serves fewer cups than the day should bring buyers. Without it:
    /// the shop while the money buys what is missing, else the dad's one help, else the bank
    /// while it still lends, and only then the game is over.
    /// </summary>
    public void LoadLVLFromManagerMenu()
    {
        var help = World.Find<HelpMenu>(includeInactive: true);
        if (hasIngredientsForDay())
        {
            var cups = Game_Variables.CupsFromStock();
            var buyers = DayCrowd.Expected().Buyers;
            if (cups >= buyers || help == null || !help.OpenShortStock(cups, buyers, LoadLVL))
            {
                LoadLVL();
            }
            return;
        }
        if (help == null)
        {
            EngineLog.Warning("TransitionManager: this scene has no help menu for the start check");
            return;
        }
        if (hasMoneyForIngredients())
        {
            help.OpenWarningMenu();
        }
        else if (!Game_Variables.dadHelped)
        {
            help.OpenDadHelp();
        }
        else if (Game_Variables.LoanWouldCover(MoneyForIngredients()))
        {
            help.OpenLoanWarning();
        }
        else
        {
            help.OpenDadGameOver();
        }
    }

    /// <summary>The recipe's lemons, sugar and ice are in stock, and at least one cup.</summary>
    public bool hasIngredientsForDay()
    {
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;
        var enough = stock[0] >= recipe[0] && stock[1] >= recipe[1] && stock[2] >= recipe[2] && stock[3] >= 1;
        EngineLog.Info(enough ? "Genügend zutaten" : "nicht genügend zutaten");
        return enough;
    }

    /// <summary>The money covers a pack of everything that is missing.</summary>
    public bool hasMoneyForIngredients() => Game_Variables.money >= MoneyForIngredients();

    /// <summary>What a pack of everything missing costs: 5 for lemons, 5 for sugar, 2 for ice, 2 for cups.</summary>
    public static float MoneyForIngredients()
    {
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;
        var needed = 0f;
        if (stock[0] < recipe[0])
        {
            needed += 5;
        }
        if (stock[1] < recipe[1])
        {
            needed += 5;
        }
        if (stock[2] < recipe[2])
        {
            needed += 2;
        }
        if (stock[3] < 1)
        {
            needed += 2;
        }
        return needed;
    }

    /// <summary>The scene the fade-in leads to.</summary>
    public string NextScene() => Ingame ? "LVL_Transition" : tutorial ? "ManagerMenu" : Game_Variables.currentArea;

    // Fades run on real time, whatever the time scale or the frame rate.
    private IEnumerator<Wait> FadeOut()
    {
        while (Alpha > 0f)
        {
            SetAlpha(Alpha - Step);
            yield return Wait.NextFrame;
        }
        TransitionScreen?.SetActive(false);
    }

    private IEnumerator<Wait> FadeIn()
    {
        while (Alpha < 1f)
        {
            SetAlpha(Alpha + Step);
            yield return Wait.NextFrame;
        }
        if (!SceneLoader.LoadScene(World, NextScene()))
        {
            // Nowhere to go: lift the overlay again rather than leave the player in the dark.
            _leaving = false;
            Block(false);
            _fade = StartSequence(FadeOut());
        }
    }

    /// <summary>The overlay's opacity: 0 clear, 1 black.</summary>
    public float Alpha => _alpha;

    /// <summary>With reduced motion a fade takes a quarter of its usual time.</summary>
    public const float ReducedMotionSpeedUp = 4f;

    // This frame's share of the fade; a rate of 0 or less would never finish one. Headless runs
    // fade too: an instant fade changes what the bot plays (the shortcut test shows it).
    private float Step => (TransTime > 0f ? TransTime : 0.025f) * (World.Clock.RealDelta / World.StepSeconds)
        * (Motion.Reduced ? ReducedMotionSpeedUp : 1f);

    // While the scene opens the clearing overlay lets clicks through to it.
    private void Block(bool block)
    {
        if (canvas != null)
        {
            canvas.BlocksPointer = block;
        }
    }

    private void SetAlpha(float alpha)
    {
        // Forty steps of 0.025 should land on 0 or 1, not a rounding error short of it.
        _alpha = alpha < 1e-4f ? 0f : alpha > 1f - 1e-4f ? 1f : alpha;
        if (canvas != null)
        {
            canvas.Alpha = _alpha;
        }
    }
}
