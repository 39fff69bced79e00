/*
 * Checks how WindowHandler fades its holder and switches between three tabbed windows, counted in
 * host steps. The constructor builds the panel, which starts the opening fade at once on window 0.
 * Tests that switch or close therefore first step 30 times to let it finish. Log entries are
 * collected from the static EngineLog event for the life of each test.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Windows;

public sealed class WindowHandlerTests : GameStateFixture, IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _holder;
    private readonly TabbedPanel _panel;

    public WindowHandlerTests()
    {
        // Subscribed before the panel is built, so that messages logged during construction are
        // caught too.
        EngineLog.MessageLogged += _log.Add;
        // Readonly fields cannot be assigned inside a lambda, so locals carry the results out of
        // Construct.
        SceneObject? holder = null;
        TabbedPanel panel = default;
        _host.World.Construct(() =>
        {
            var canvas = Ui.Canvas(_host.World);
            var card = UiKit.Card(canvas.Object, "Card");
            card.Rect.Place(Anchors.Centre, 0, 0, 1200, 800);
            holder = card.Object;
            panel = TabbedPanelBuilder.Build(card.Object, card.Object, card.Object, [TextKeys.MenuStaff, TextKeys.MenuMarketing, TextKeys.MenuLoan], top: 24);
        });
        _holder = holder!;
        _panel = panel;
    }

    public void Dispose() => EngineLog.MessageLogged -= _log.Add;

    private WindowHandler Handler => _panel.Handler;

    private float HolderAlpha => Handler.windowHolderCanvas!.Alpha;

    /// <summary>
    /// Holds only when no switch is running, since the alphas must be exactly 1 or 0. The active
    /// window, its alpha and its tab colour must all agree on the same index.
    /// </summary>
    private void AssertOpen(int open)
    {
        for (var i = 0; i < _panel.Windows.Length; i++)
        {
            Assert.Equal(i == open, _panel.Windows[i].ActiveSelf);
            Assert.Equal(i == open ? 1f : 0f, Handler.windowCanvas[i].Alpha);
            Assert.Equal(i == open ? Palette.Lemon : Palette.Sand, _panel.Tabs[i].Graphic!.Colour);
        }
    }

    [Fact]
    public void Opening_fades_the_holder_in_over_twenty_steps_on_window_zero()
    {
        // Each step adds 0.05 and the first is taken on opening. Eighteen more give 0.95, and the
        // nineteenth reaches 1.
        Assert.Equal(0.05f, HolderAlpha, 0.001f);
        AssertOpen(0);

        _host.Step(18);
        Assert.True(HolderAlpha < 1f);
        _host.Step();
        Assert.Equal(1f, HolderAlpha);
        Assert.Equal(0, Handler.menuIsActive);
    }

    [Fact]
    public void Switching_fades_the_open_window_out_before_the_new_one_comes_in_so_their_texts_never_overlap()
    {
        _host.Step(30);
        // Cleared so that the FadeEnd count below covers this switch alone: one fade out and one
        // fade in.
        _log.Clear();
        _host.Press("Tab2");
        // The tab colours change with the press itself, ahead of the fades.
        Assert.Equal(Palette.Lemon, _panel.Tabs[2].Graphic!.Colour);
        Assert.Equal(Palette.Sand, _panel.Tabs[0].Graphic!.Colour);

        var steps = 0;
        var outgoingGoneAt = -1;
        while (Handler.windowCanvas[2].Alpha < 1f || _panel.Windows[0].ActiveSelf)
        {
            // A window shows only if it is active and its alpha is above zero, so alpha left on an
            // inactive window does not count as overlap.
            var oldShows = _panel.Windows[0].ActiveInHierarchy && Handler.windowCanvas[0].Alpha > 0f;
            var newShows = _panel.Windows[2].ActiveInHierarchy && Handler.windowCanvas[2].Alpha > 0f;
            Assert.False(oldShows && newShows, $"both windows show {steps} steps into the switch");
            if (!oldShows && outgoingGoneAt < 0)
            {
                outgoingGoneAt = steps;
            }
            // Counts the step and also bounds the loop, so a stuck fade fails the test instead of
            // hanging it.
            Assert.True(++steps < 60, "the switch never ended");
            _host.Step();
        }

        // Half the switch going out, half coming in: as long as the holder takes to open.
        Assert.InRange(outgoingGoneAt, 8, 11);
        Assert.InRange(steps, 18, 21);
        _host.Step();
        Assert.Equal(2, Handler.menuIsActive);
        AssertOpen(2);
        Assert.Equal(2, _log.Count(e => e.Message == "FadeEnd"));
    }

    [Fact]
    public void A_second_click_during_a_switch_ends_on_the_last_window_chosen()
    {
        _host.Step(30);
        _host.Press("Tab2");
        // Four steps fall inside the fade out, which takes at least eight, so the second click
        // comes before window 2 has appeared.
        _host.Step(4);
        _host.Press("Tab1");
        _host.Step(40);

        Assert.Equal(1, Handler.menuIsActive);
        AssertOpen(1);

        // Back to the window that is still open while it fades out.
        _host.Press("Tab0");
        _host.Step(3);
        _host.Press("Tab1");
        _host.Step(40);
        AssertOpen(1);
    }

    [Fact]
    public void Closing_fades_the_holder_out_in_fourteen_steps_and_reopening_starts_on_window_zero()
    {
        _host.Step(30);
        _host.Press("Tab1");
        _host.Step(30);

        Handler.CloseWindowHolder();
        // The fade out takes 0.075 a step, the first within the call. Thirteen such steps leave
        // 0.025, so a fourteenth is needed, and the holder must stay active until the fade is
        // through.
        Assert.Equal(1f - 0.075f, HolderAlpha, 0.001f);
        _host.Step(13);
        Assert.True(_holder.ActiveSelf);
        _host.Step();
        Assert.False(_holder.ActiveSelf);
        Assert.Equal(0f, HolderAlpha);

        // Window 1 was open at closing. Activating the holder alone resets to window 0 and takes
        // the first fade step, with no host step between.
        _holder.SetActive(true);
        Assert.Equal(0, Handler.menuIsActive);
        AssertOpen(0);
        Assert.Equal(0.05f, HolderAlpha, 0.001f);
    }

    [Fact]
    public void A_window_outside_the_panel_is_ignored()
    {
        // Valid indexes are 0 to 2, so 7 and -1 miss on either side. Each call must log one
        // warning and leave window 0 open.
        Handler.OpenWindow(7);
        Handler.OpenPrep(-1);
        _host.Step(30);

        AssertOpen(0);
        Assert.Equal(2, _log.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("WindowHandler", StringComparison.Ordinal)));
    }
}
