/*
 * Reads tooltip wording the way a player would: a headless host is driven until a pointer rests on
 * a control, then the text held by the world's PointerRouter is compared. Hover is the shared path
 * for this, and PadPrompt does the same for gamepad prompts. The tests first set process-wide
 * state such as language, stock, recipe and key bindings, then build the host that reads it. The
 * locked upgrade cases need no host and compare two UpgradeViewer lookups with each other.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Presentation;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Day;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>What the tooltips of the top bar, the day's controls and the locked upgrades say.</summary>
public sealed class TooltipTextTests : GameStateFixture, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this reads the language before the
    /// fixture or a test body can change it.
    /// </summary>
    private readonly string _language = PreferencesStore.Current.GetString(I18n.LangKey, "en");

    // The catalogue is process-wide: later tests read the language they found.
    public void Dispose()
    {
        // The preference goes back first, because LoadLanguage picks the catalogue by it.
        PreferencesStore.Current.SetString(I18n.LangKey, _language);
        I18n.LoadLanguage();
    }

    /// <summary>
    /// The path is relative to the object that carries TOwner. A missing owner or child throws with
    /// its name, so a renamed control is easy to tell from wrong wording.
    /// </summary>
    private static string Hover<TOwner>(HeadlessHost host, string path)
        where TOwner : Component
    {
        var owner = host.World.Find<TOwner>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(TOwner).Name);
        var target = owner.Object.Find(path) ?? throw new InvalidOperationException("no " + path);
        var centre = target.Get<UiRect>()!.WindowRect.Centre;
        host.MovePointer(centre.X, centre.Y);
        // The extra 0.1 seconds carries the pointer past the tooltip's delay, so the text is up
        // when it is read.
        host.RunRealSeconds(TooltipTracker.DelaySeconds + 0.1f);
        return PointerRouter.For(host.World).Tooltip.ShownText;
    }

    /// <summary>
    /// The five texts stand in the same order as the figures array of the test, which compares them
    /// by position.
    /// </summary>
    public static TheoryData<string, string[]> StockTexts => new()
    {
        { "en", [
            "Lemons: 14 — enough for 2 pitchers at this recipe",
            "Sugar: 3 — enough for 1 pitcher at this recipe",
            "Ice cubes: 3 — not enough for one cup at this recipe",
            "Cups: 30 — enough for 30 cups at this recipe",
            "Cash: $245.10 — stock, wages and area fees are paid from it"] },
        { "de", [
            "Zitronen: 14 – genug für 2 Krüge bei diesem Rezept",
            "Zucker: 3 – genug für 1 Krug bei diesem Rezept",
            "Eiswürfel: 3 – zu wenig für einen Becher bei diesem Rezept",
            "Becher: 30 – genug für 30 Becher bei diesem Rezept",
            "Bargeld: $245.10 – davon bezahlst du Vorrat, Löhne und Standgebühren"] },
    };

    [Theory]
    [MemberData(nameof(StockTexts))]
    public void The_top_bars_figures_say_how_far_the_stock_goes_with_the_recipe(string language, string[] expected)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, language);
        I18n.LoadLanguage();
        // Storage and recipe share the order lemons, sugar, ice; storage adds cups. 14 lemons at 6
        // a pitcher give 2 pitchers, 3 sugar at 2 give 1, and 3 ice cubes fall short of the 4 one
        // cup takes.
        Game_Variables.ItemsInStorage = [14, 3, 3, 30];
        Game_Variables.Rezept = [6, 2, 4];
        Game_Variables.money = 245.1f;
        var host = new HeadlessHost();
        GameBootstrap.Configure(host.World);
        host.LoadScene("ManagerMenu");
        host.Step(3);

        string[] figures = ["Lemons", "Sugar", "Ice", "Cups", "Money"];
        // ToArray runs the hovers one after another, so the pointer ends on Money.
        Assert.Equal(expected, figures.Select(f => Hover<TopUIVisualize>(host, f)).ToArray());

        // A sale while the tooltip shows is followed.
        Game_Variables.ItemsInStorage[3] = 1;
        // The pointer comes back from Money to Cups, and the text now uses the singular for the
        // one cup left.
        Hover<TopUIVisualize>(host, "Cups");
        Assert.Equal(language == "en" ? "Cups: 1 — enough for 1 cup at this recipe" : "Becher: 1 – genug für 1 Becher bei diesem Rezept",
            PointerRouter.For(host.World).Tooltip.ShownText);
    }

    [Fact]
    public void The_days_controls_name_their_keys_and_the_speed_says_what_a_click_does()
    {
        using var day = new DayHost("S1L1", simulation: true, speed: 1);
        day.Host.Step(3);
        Assert.Equal("Pause (Space)", Hover<GameTimeButton>(day.Host, "Pause"));
        // The tooltip names the speed a click would switch to, not the current one: x5 while the
        // day runs at 1, x1 once it runs at 5.
        Assert.Equal("Speed x5 (5)", Hover<GameTimeButton>(day.Host, "Speed"));
        GameTimeManager.TimeMultiplicator = 5;
        // The pointer stays where it is, so one tick must be enough to refresh a tooltip already
        // shown.
        day.Host.Step();
        Assert.Equal("Speed x1 (1)", PointerRouter.For(day.World).Tooltip.ShownText);
    }

    [Fact]
    public void The_days_prompts_name_the_chosen_key_or_the_pads_button_after_the_first_input_of_the_pad()
    {
        PreferencesStore.Current = new PreferencesStore();
        KeyBindings.Choose(KeyAction.Pause, Key.P);
        using var day = new DayHost("S1L1", simulation: true, speed: 1);
        day.Host.Step(3);
        var tooltip = PointerRouter.For(day.World).Tooltip;
        Assert.Equal("Pause (P)", Hover<GameTimeButton>(day.Host, "Pause"));

        // A shoulder button does nothing on the day but say the pad is in hand.
        day.Host.Input.SetPadButton(PadButton.LeftShoulder, true);
        day.Host.Step();
        Assert.Equal("Pause (Start)", tooltip.ShownText);
        // Resting the pointer on another control is the keyboard's side again, until the pad's next input.
        Assert.Equal("Speed x5 (5)", Hover<GameTimeButton>(day.Host, "Speed"));
        // The hover above turned the prompt back to the key, so a new pad press is needed to get
        // the pad's name for the button.
        Assert.Equal("Speed x5 (Y)", PadPrompt(day));

        KeyBindings.Choose(KeyAction.SpeedNormal, Key.N);
        GameTimeManager.TimeMultiplicator = 5;
        // One pixel off the centre is a real pointer movement that still stays on the button,
        // which turns the prompt from the pad's Y to the newly chosen N.
        day.Host.MovePointer(day.Host.CentreOf("Speed").X + 1, day.Host.CentreOf("Speed").Y);
        day.Host.Step();
        Assert.Equal("Speed x1 (N)", tooltip.ShownText);
    }

    // A new press of the shoulder button (held since before).
    private static string PadPrompt(DayHost day)
    {
        // The release gets a tick of its own; without it the button would simply stay held and no
        // new press would be seen.
        day.Host.Input.SetPadButton(PadButton.LeftShoulder, false);
        day.Host.Step();
        day.Host.Input.SetPadButton(PadButton.LeftShoulder, true);
        day.Host.Step();
        return PointerRouter.For(day.World).Tooltip.ShownText;
    }

    /// <summary>
    /// The positions are the first and last of each level's range: level 1 opens 0 to 3, level 2
    /// opens 4 to 6, level 3 opens 7 to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    [InlineData(11, 4)]
    [InlineData(13, 4)]
    public void A_locked_upgrade_names_the_productivity_level_that_opens_it(int position, int level)
    {
        Assert.Equal(level, UpgradeViewer.LevelOpening(position));
        // Together the two bounds make the level the lowest that opens the position. Position 4 at
        // level 2 needs more than 4 positions open at level 2 and at most 4 at level 1.
        Assert.True(UpgradeViewer.PositionsOpenedAt(level) > position);
        Assert.True(UpgradeViewer.PositionsOpenedAt(level - 1) <= position);
    }
}
