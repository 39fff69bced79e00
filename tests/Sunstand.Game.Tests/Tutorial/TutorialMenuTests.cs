/*
 * Checks what the player can press during the tutorial and where the pointing hand, the glow and
 * the blinking go. Each test brings a fresh fixture to a page with GoToPage. On a menu step
 * ClickFinishedPage then closes the box and lifts the blur without turning the page, and only the
 * awaited button leads on. Places are compared in canvas coordinates, in which Y grows downwards,
 * while the hand's LocalPosition has it growing upwards.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

public sealed class TutorialMenuTests : IDisposable
{
    private readonly TutorialFixture _t = new();

    public void Dispose() => _t.Dispose();

    private TutorialHandler Handler => _t.Handler;

    /// <summary>
    /// Alpha 1 means the hand is fully shown and 0 that it is gone. Tests run 20 frames before
    /// reading it, so that the fade has finished.
    /// </summary>
    private FadeGroup Fade => _t.World.Find<PointingHand>()!.Fade!;

    /// <summary>
    /// The order is fixed, so two readings of the open menus can be compared entry by entry.
    /// </summary>
    private SceneObject[] Menus => [Handler.buymenu!, Handler.lemonademenu!, Handler.upgrademenu!, Handler.milestone!];

    [Fact]
    public void While_he_talks_of_something_else_the_blurred_menu_rail_takes_no_press()
    {
        _t.GoToPage(12);

        Assert.True(_t.BoxShown);
        Assert.True(Handler.blur!.ActiveSelf);
        Assert.False(_t.Host.IsClickable("LemonadeButton"));
        // Click returns a bool, so the test can go on after a click that nothing took and check
        // that page and menu stayed as they were.
        Assert.False(_t.Host.Click("LemonadeButton"));
        Assert.Equal(12, _t.Page);
        Assert.False(Handler.lemonademenu!.ActiveSelf);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(27)]
    public void A_menu_step_goes_on_only_with_the_blinking_button(int page)
    {
        _t.GoToPage(page);
        _t.ClickFinishedPage();
        Assert.False(_t.BoxShown);
        Assert.False(Handler.blur!.ActiveSelf);
        // ToArray takes the values now. A lazy query would read them only at the comparison below
        // and so compare the later state with itself.
        var open = Menus.Select(static m => m.ActiveSelf).ToArray();

        // Every other button of the frame, the start control and a click beside everything.
        var blinking = TutorialFixture.BlinkButtonOf[page];
        string[] others = ["MainButton", "BuyButton", "LemonadeButton", "BusinessButton", "UpgradesButton", "SettingsButton",
            "StartDay", "Areas", "Goals", "Statistics", "RecipeTab", "PriceTab"];
        // The query is lazy, so whether a button is on screen is looked up right before its turn,
        // after the presses on the earlier ones. Buttons that are missing or hidden at that moment
        // are skipped.
        foreach (var other in others.Where(o => o != blinking && _t.World.FindObjectNamed(o) is { ActiveInHierarchy: true }))
        {
            _t.Host.Press(other);
            Assert.Equal(page, _t.Page);
            Assert.False(_t.BoxShown, other + " brought the box back");
        }
        var screen = _t.Host.Input.ScreenSize;
        // Given as shares of the screen size, so the spot stays in the same relative place if the
        // fixture's window changes.
        _t.Host.ClickAt(screen.X * 0.55f, screen.Y * 0.6f);
        Assert.Equal(page, _t.Page);
        // None of the wrong presses may have opened or closed a menu, even if the page stayed the
        // same.
        Assert.Equal(open, Menus.Select(static m => m.ActiveSelf));

        _t.Host.Press(blinking);
        Assert.Equal(page + 1, _t.Page);
        Assert.True(_t.BoxShown);
        Assert.True(Handler.blur.ActiveSelf);
    }

    [Theory]
    [InlineData(10, "BuyButton")]
    [InlineData(13, "LemonadeButton")]
    [InlineData(15, "PriceTab")]
    [InlineData(20, "UpgradesButton")]
    [InlineData(27, "Goals")]
    public void The_hand_points_at_the_button_that_blinks(int page, string button)
    {
        _t.GoToPage(page);
        _t.ClickFinishedPage();
        _t.Host.Step(20);

        var hand = Handler.clicker!;
        // Y is negated to get from the hand's upward axis to the canvas rectangle's downward one:
        // a tip 700 below the top edge has LocalPosition.Y -700.
        var tip = new Vector2(hand.LocalPosition.X, -hand.LocalPosition.Y);
        var target = _t.World.FindObjectNamed(button)!.Get<UiRect>()!.CanvasRect;
        Assert.True(target.Contains(tip), $"the fingertip {tip} is on {button} {target}");
        Assert.Equal(1f, Fade.Alpha);
        // The whole hand is on screen, whichever side it points from.
        var picture = _t.World.Find<PointingHand>()!.Picture!.Rect.CanvasRect;
        var canvas = _t.World.FindObjectNamed("Canvas")!.Get<UiCanvas>()!.Size;
        Assert.True(picture.X >= 0 && picture.Y >= 0 && picture.X + picture.Width <= canvas.X && picture.Y + picture.Height <= canvas.Y, $"the hand {picture} is on screen");
        // Only the awaited button glows.
        var glowing = _t.World.FindAll<TutorialMenuButton>().Where(static b => b.IsGlowing).Select(static b => b.Object.Name);
        // Compares the full list of glowing buttons, so a second glowing button fails as well as a
        // missing one.
        Assert.Equal([button], glowing);

        // Once pressed, the hand goes while he talks.
        _t.Host.Press(button);
        _t.Host.Step(20);
        Assert.Equal(0f, Fade.Alpha);
        Assert.DoesNotContain(_t.World.FindAll<TutorialMenuButton>(), static b => b.IsGlowing);
    }

    [Theory]
    [InlineData(7, "TopBar", "Lemons")]
    [InlineData(18, "BusinessButton", null)]
    [InlineData(23, "StandsTab", null)]
    [InlineData(29, "StartDay", null)]
    public void On_a_page_about_one_thing_the_hand_points_at_it_while_he_talks(int page, string subject, string? part)
    {
        _t.GoToPage(page);
        // The page is not clicked away first: on these pages the hand shows while the box is still
        // up.
        _t.Host.Step(20);

        var hand = Handler.clicker!;
        var tip = new Vector2(hand.LocalPosition.X, -hand.LocalPosition.Y);
        var found = _t.World.FindObjectNamed(subject)!;
        // Without a part the subject itself is the target. With one, as for "Lemons" inside
        // "TopBar", only that descendant counts, so a tip elsewhere on the bar fails.
        var target = (part == null ? found : found.FindDescendant(part)!).Get<UiRect>()!.CanvasRect;
        Assert.True(target.Contains(tip), $"the fingertip {tip} is on {subject} {part} {target}");
        Assert.Equal(1f, Fade.Alpha);
        // The box is not in the way of the hand.
        var picture = _t.World.Find<PointingHand>()!.Picture!.Rect.CanvasRect;
        var box = _t.World.Find<TutorialBoxPlacement>(includeInactive: true)!.Card!.CanvasRect;
        Assert.False(TutorialBoxPlacement.Overlaps(picture, box), $"the box {box} covers the hand {picture}");

        // The next page is about something else: the hand goes.
        _t.ClickFinishedPage();
        _t.Host.Step(20);
        Assert.Equal(0f, Fade.Alpha);
    }

    [Fact]
    public void The_hand_keeps_to_its_button_in_a_wider_window()
    {
        // Set before the tutorial is played to page 27, so the hand is placed in the wide window
        // from the start.
        _t.Host.Input.ScreenSize = new Vector2(2560, 1080);
        _t.GoToPage(27);
        _t.ClickFinishedPage();

        var hand = Handler.clicker!;
        var tip = new Vector2(hand.LocalPosition.X, -hand.LocalPosition.Y);
        Assert.True(_t.World.FindObjectNamed("Goals")!.Get<UiRect>()!.CanvasRect.Contains(tip));
    }

    [Fact]
    public void Only_the_last_blinking_button_blinks()
    {
        _t.GoToPage(13);
        // Page 13 is the second menu step after page 10, so index 1 of the five is on, and the
        // entry before it must not stay on.
        var on = Handler.buttonBlink.Select(static a => a!.GetFlag("on")).ToArray();
        Assert.Equal([false, true, false, false, false], on);
    }

    [Fact]
    public void A_press_on_a_page_without_a_menu_step_changes_nothing()
    {
        _t.GoToPage(11);
        // Stands for a menu button's press on page 11, which is no menu step. It must neither turn
        // the page nor swap the open shop for the next menu.
        Handler.ClickTutorial();
        Assert.Equal(11, _t.Page);
        Assert.True(Handler.buymenu!.ActiveSelf);
        Assert.False(Handler.lemonademenu!.ActiveSelf);
    }

    [Fact]
    public void The_menus_are_the_real_ones_buying_in_the_shop_works()
    {
        // The page about + and - and Buy: the dad's box keeps them clear.
        _t.GoToPage(12);
        // Game_Variables is static and the purchase changes it, so the stock and the money are
        // noted beforehand. Only the direction of each change is checked, which keeps the test
        // independent of prices and amounts.
        var lemons = Game_Variables.ItemsInStorage[0];
        var money = Game_Variables.money;

        _t.Host.Press("BuyMore0");
        _t.Host.Press("BuyBasket");

        Assert.True(Game_Variables.ItemsInStorage[0] > lemons);
        Assert.True(Game_Variables.money < money);
        // Buying keeps the shop open: the dad decides when it closes.
        Assert.True(Handler.buymenu!.ActiveSelf);
        Assert.Equal(12, _t.Page);
    }

    [Fact]
    public void The_main_page_shows_only_while_no_menu_is_open()
    {
        _t.GoToPage(10);
        var main = _t.World.FindObjectNamed("MainPage")!;
        Assert.True(main.ActiveInHierarchy);
        _t.ClickFinishedPage();
        _t.Host.Press("BuyButton");
        _t.Host.Step();
        Assert.False(main.ActiveSelf);
    }
}
