/*
 * Checks which control a pointer press reaches, given stacking, canvas order, clipping, fade
 * groups and disabled or destroyed buttons. The tests place buttons through the Button helper,
 * move and press the pointer through the headless host and compare the names collected in _clicks,
 * in order. The host's Click finds an object by name or path and returns whether its control got
 * the click, while ClickAt acts at a point, whatever lies there. The world's PointerRouter
 * remembers the hovered and the pressed button between frames, and the last test drives it
 * directly to count allocations.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _canvas;
    private readonly List<string> _clicks = [];

    public PointerRoutingTests() => _canvas = Ui.Canvas(_host.World);

    /// <summary>
    /// Places the button from its parent's top left corner, so inside a panel x and y are relative
    /// to that panel. The handler added here runs before any that a test adds later.
    /// </summary>
    private UiButton Button(string name, float x, float y, SceneObject? parent = null, float w = 200, float h = 88)
    {
        var b = Ui.Button(parent ?? _canvas.Object, name, name, Rgba.White, Rgba.Black);
        b.Rect.Place(Anchors.TopLeft, x, y, w, h);
        b.Clicked += () => _clicks.Add(name);
        return b;
    }

    private PointerRouter Router => _host.World.GetSystem<PointerRouter>()!;

    [Fact]
    public void Click_by_name_and_path_reaches_the_button()
    {
        var menu = Ui.Panel(_canvas.Object, "Menu").Stretch();
        Button("Buy", 100, 100, menu.Object);
        // A bare name, the full path from the canvas and the tail of a path find the same object.
        // A name that matches nothing throws instead of returning false, so a typo can't pass for
        // a blocked click.
        Assert.True(_host.Click("Buy"));
        Assert.True(_host.Click("Canvas/Menu/Buy"));
        Assert.True(_host.Click("Menu/Buy"));
        Assert.Equal(["Buy", "Buy", "Buy"], _clicks);
        Assert.Throws<InvalidOperationException>(() => _host.Click("Nope"));
    }

    [Fact]
    public void Presses_and_releases_inside_one_frame_each_count_in_order_at_their_own_place()
    {
        Button("Left", 100, 100);
        Button("Right", 600, 100);
        var input = _host.Input;
        // A quick click, then a second one elsewhere, then a press that is still held: all one frame.
        foreach (var (x, down) in new[] { (150f, true), (150f, false), (650f, true), (650f, false), (150f, true) })
        {
            // The pointer moves before the button changes, because a press or release counts at
            // the place the pointer has at that moment. Judging the whole frame by its last
            // position, 150, would lose the click on Right.
            input.MovePointer(new Vector2(x, 140));
            input.SetPointerButton(down);
        }
        _host.Step();
        Assert.Equal(["Left", "Right"], _clicks);
        // The fifth event is a press on Left with no release, so the router still holds that
        // button after the frame.
        Assert.Same(_host.World.FindObject("Canvas/Left")!.Get<UiButton>(), Router.Pressed);

        // The held press is released off the button the next frame: no click.
        _host.PointerUp(900, 900);
        Assert.Equal(["Left", "Right"], _clicks);
    }

    [Fact]
    public void The_topmost_widget_gets_the_click()
    {
        Button("Back", 100, 100);
        Button("Front", 150, 120);
        var panel = Ui.Image(_canvas.Object, "Panel", Rgba.White);
        panel.Rect.Place(Anchors.TopLeft, 1000, 100, 400, 400);
        Button("OnPanel", 100, 100, panel.Object);

        // (160, 130) lies in both Back (100 to 300) and Front (150 to 350), and the later sibling
        // wins; (110, 110) lies in Back alone. OnPanel is placed relative to its panel, so it
        // covers 1100 to 1300 and lies above its parent.
        _host.ClickAt(160, 130);
        _host.ClickAt(110, 110);
        _host.ClickAt(1150, 250);
        Assert.Equal(["Front", "Back", "OnPanel"], _clicks);

        // Moving a sibling to the end puts it on top.
        _host.World.FindObject("Canvas/Back")!.SetSiblingIndex(99);
        // Index 99 is far beyond the number of siblings and still means the last place, so Back
        // now covers Front at the same point.
        _host.ClickAt(160, 130);
        Assert.Equal("Back", _clicks[^1]);
    }

    [Fact]
    public void Higher_canvases_are_on_top_whatever_their_creation_order()
    {
        var overlay = Ui.Canvas(_host.World, "Overlay", drawOrder: 10);
        var under = Ui.Canvas(_host.World, "Under", drawOrder: -5);
        Button("Mid", 100, 100);
        Button("Top", 100, 100, overlay.Object);
        Button("Low", 100, 100, under.Object);
        _host.ClickAt(150, 150);
        // Orders of -10 and -5 put Overlay and Under below the first canvas, so the second click
        // reaches Mid. Canvases lists them from the bottom to the top, and a changed order takes
        // effect without making them anew.
        overlay.DrawOrder = -10;
        _host.ClickAt(150, 150);
        Assert.Equal(["Top", "Mid"], _clicks);
        Assert.Equal(["Overlay", "Under", "Canvas"], Router.Canvases.Select(c => c.Object.Name));
    }

    [Fact]
    public void Blocking_follows_the_element_kind()
    {
        // 800 wide, so it runs from 100 to 900 and lies under the label, the icon and the card
        // alike.
        Button("Under", 100, 100, w: 800);
        var label = Ui.Text(_canvas.Object, "Label", "over the button");
        label.Rect.Place(Anchors.TopLeft, 100, 100, 200, 88);
        var icon = Ui.Icon(_canvas.Object, "Icon", new SpriteBuilder("dot").Circle(0.5f, 0.5f, 0.5f, Rgba.Black).Build());
        icon.Rect.Place(Anchors.TopLeft, 300, 100, 88, 88);
        var card = Ui.Image(_canvas.Object, "Card", Rgba.White);
        card.Rect.Place(Anchors.TopLeft, 500, 100, 200, 88);

        _host.ClickAt(150, 140); // text: passes through
        _host.ClickAt(340, 140); // plain icon: passes through
        _host.ClickAt(550, 140); // card background: stops it
        Assert.Equal(["Under", "Under"], _clicks);

        // The flag overrides what a plain icon does otherwise. The third click on this spot adds
        // nothing, yet the pointer counts as over the UI, which doesn't need a control to take the
        // press.
        icon.BlocksPointer = true;
        _host.ClickAt(340, 140);
        Assert.Equal(2, _clicks.Count);
        Assert.True(Router.IsPointerOverUi);
    }

    /// <summary>
    /// Pairs an obstacle with the exact words expected for it; null means that nothing is in the
    /// way. A switched-off parent is named by its path, whereas for the object itself the words are
    /// just that it is inactive.
    /// </summary>
    public static TheoryData<string, string?> Obstacles => new()
    {
        { "nothing", null },
        { "menu off", "it is inactive: 'Canvas/Menu' is switched off" },
        { "button off", "it is inactive" },
        { "not interactable", "its control (UiButton) is not interactable" },
        { "disabled", "its control (UiButton) is disabled" },
        { "covered", "'Canvas/Cover' covers it" },
        { "no control", "neither it nor a parent has a control that takes presses" },
        { "no size", "nothing of it is visible (no size, or clipped away)" },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void What_keeps_a_click_from_its_control_is_said_in_words(string obstacle, string? expected)
    {
        var menu = Ui.Panel(_canvas.Object, "Menu").Stretch();
        var buy = Button("Buy", 100, 100, menu.Object);
        var target = buy.Object;
        switch (obstacle)
        {
            case "menu off": menu.Object.SetActive(false); break;
            case "button off": buy.Object.SetActive(false); break;
            case "not interactable": buy.Interactable = false; break;
            case "disabled": buy.Enabled = false; break;
            case "covered": Button("Cover", 100, 100); break;
            // Asks about the menu itself, a bare panel whose parents have no control either. The
            // button inside it doesn't count, as the search goes from the object upwards.
            case "no control": target = menu.Object; break;
            case "no size": buy.Rect.Place(Anchors.TopLeft, 100, 100, 0, 88); break;
        }
        _host.Step();

        Assert.Equal(expected, _host.WhyNotClickable(target));
        // The two answers must agree: Click succeeds exactly when there is no reason against it.
        Assert.Equal(expected == null, _host.Click(target));
    }

    [Fact]
    public void A_press_on_a_child_goes_to_the_button_it_belongs_to()
    {
        var buy = Button("Buy", 100, 100);
        var icon = Ui.Image(buy.Object, "Icon", Rgba.Black);
        icon.Rect.Place(Anchors.Left, 8, 0, 64, 64);
        // The icon is an image with no control of its own. It takes the hit, and the press goes up
        // to the nearest parent that has a control, the button.
        Assert.True(_host.Click("Icon"));
        Assert.Equal(["Buy"], _clicks);
    }

    [Fact]
    public void A_disabled_button_swallows_the_click_and_shows_disabled()
    {
        Button("Behind", 100, 100);
        var front = Button("Front", 100, 100);
        // Not interactable is not the same as absent: Front still covers Behind, so the click ends
        // there. Calling Press directly is refused as well.
        front.Interactable = false;
        Assert.False(_host.Click("Front"));
        Assert.False(_host.IsClickable("Behind"));
        Assert.Empty(_clicks);
        Assert.Equal(ButtonState.Disabled, front.State);
        front.Press();
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// Alpha plays no part: a fully transparent group still takes the click. With blocks off, the
    /// whole subtree lets it through, the inner button included; with only interactable off, the
    /// click is stopped and reaches nobody.
    /// </summary>
    public static TheoryData<float, bool, bool, string> OverlayCases => new()
    {
        // alpha, blocks, interactable, what a click in the middle reaches
        { 0f, true, true, "Overlay" },
        { 0f, true, false, "" },
        { 0f, false, true, "Behind" },
        { 1f, false, true, "Behind" },
        { 1f, true, true, "Overlay" },
        { 0.5f, true, false, "" },
    };

    [Theory]
    [MemberData(nameof(OverlayCases))]
    public void Fade_groups_decide_whether_the_pointer_passes(float alpha, bool blocks, bool interactable, string expected)
    {
        Button("Behind", 800, 450, w: 320, h: 180);
        var overlay = Ui.Image(_canvas.Object, "Fade", Rgba.Black);
        overlay.Rect.Stretch();
        var group = Ui.Fade(overlay.Object, alpha);
        group.BlocksPointer = blocks;
        group.Interactable = interactable;
        var inner = Button("Overlay", 900, 500, overlay.Object, w: 100, h: 50);

        // The point is the middle of the inner button and also inside Behind (800 to 1120 by 450
        // to 630), so the logged name tells which of them got the click. An empty string means
        // neither.
        _host.ClickAt(950, 525);
        Assert.Equal(expected, string.Concat(_clicks));
        Assert.Equal(alpha, inner.EffectiveAlpha);
    }

    [Fact]
    public void A_transparent_blocking_overlay_stops_clicks_until_hidden()
    {
        Button("Start", 800, 450);
        var screen = Ui.Image(_canvas.Object, "TransitionScreen", Rgba.Black);
        screen.Rect.Stretch();
        // The group is left at its defaults, which block the pointer even at alpha 0. Only
        // switching the object off clears the way.
        Ui.Fade(screen.Object, 0f);
        Assert.False(_host.Click("Start"));
        screen.Object.SetActive(false);
        Assert.True(_host.Click("Start"));
    }

    [Fact]
    public void Nested_fade_groups_multiply_alpha_and_any_disabled_group_disables()
    {
        var outer = Ui.Panel(_canvas.Object, "Outer").Stretch();
        Ui.Fade(outer.Object, 0.5f);
        var inner = Ui.Panel(outer.Object, "Inner").Stretch();
        Ui.Fade(inner.Object, 0.5f);
        var button = Button("B", 100, 100, inner.Object);
        // 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, button.EffectiveAlpha, 5);
        Assert.True(button.IsInteractable);
        outer.Object.Get<FadeGroup>()!.Interactable = false;
        Assert.False(button.IsInteractable);
        // A disabled group drops out altogether: its Interactable of false no longer counts, and
        // only the inner group's alpha of 0.5 is left.
        outer.Object.Get<FadeGroup>()!.Enabled = false;
        Assert.True(button.IsInteractable);
        Assert.Equal(0.5f, button.EffectiveAlpha, 5);
    }

    [Fact]
    public void Release_away_from_the_button_is_no_click_and_pressed_follows_the_pointer()
    {
        var b = Button("B", 100, 100);
        // PointerDown and PointerUp show their effect at once, while MovePointer needs a Step
        // before the router sees the new place.
        _host.PointerDown(150, 150);
        Assert.True(b.IsPressed);
        Assert.Equal(ButtonState.Pressed, b.State);
        _host.MovePointer(600, 600);
        _host.Step();
        Assert.False(b.IsPressed);
        // The press still belongs to the button after the pointer has left it, so coming back
        // shows it pressed again without a new press. Only where the release happens decides about
        // the click.
        _host.MovePointer(160, 150);
        _host.Step();
        Assert.True(b.IsPressed);
        _host.PointerUp(700, 700);
        Assert.Empty(_clicks);

        // A press that starts elsewhere and is released on the button isn't a click either.
        _host.PointerDown(700, 700);
        _host.PointerUp(150, 150);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Hover_is_set_on_the_control_under_the_pointer()
    {
        var a = Button("A", 100, 100);
        var b = Button("B", 400, 100);
        _host.MovePointer(150, 150);
        _host.Step();
        Assert.True(a.IsHovered);
        Assert.Equal(ButtonState.Hovered, a.State);
        _host.MovePointer(450, 150);
        _host.Step();
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);
        Assert.Same(b, Router.Hovered);
        // The pointer stays where it is; switching the object off is enough to end the hover at
        // the next frame.
        b.Object.SetActive(false);
        _host.Step();
        Assert.Null(Router.Hovered);
        Assert.False(b.IsHovered);
    }

    [Fact]
    public void Button_colours_follow_its_state()
    {
        var b = Button("B", 100, 100);
        // The colours go normal, hovered, pressed, disabled. Four different values make it plain
        // which state the graphic shows.
        b.Colours = new ButtonColours(Rgba.White, new Rgba(1, 1, 1), new Rgba(2, 2, 2), new Rgba(3, 3, 3));
        _host.Step();
        Assert.Equal(Rgba.White, b.Graphic!.Colour);
        _host.MovePointer(150, 150);
        _host.Step();
        Assert.Equal(new Rgba(1, 1, 1), b.Graphic.Colour);
        _host.PointerDown(150, 150);
        Assert.Equal(new Rgba(2, 2, 2), b.Graphic.Colour);
        _host.PointerUp(150, 150);
        b.Interactable = false;
        // The pointer is still over the button, so this also shows that disabled goes before
        // hovered.
        _host.Step();
        Assert.Equal(new Rgba(3, 3, 3), b.Graphic.Colour);
    }

    [Fact]
    public void Inactive_objects_and_clipped_parts_are_not_hit()
    {
        var view = Ui.Panel(_canvas.Object, "View").Place(Anchors.TopLeft, 100, 100, 400, 200);
        // The view ends at y 300. Outside is laid out from y 400 to 488, so the click at (200,
        // 440) would hit it if its parent did not clip.
        view.ClipsChildren = true;
        Button("Inside", 0, 0, view.Object);
        Button("Outside", 0, 300, view.Object); // laid out below the viewport
        var hidden = Button("Hidden", 1000, 100);
        hidden.Object.SetActive(false);
        Assert.True(_host.Click("Inside"));
        Assert.False(_host.IsClickable("Outside"));
        _host.ClickAt(200, 440);
        Assert.False(_host.IsClickable("Hidden"));
        _host.ClickAt(1100, 140);
        Assert.Equal(["Inside"], _clicks);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_frame_goes_on()
    {
        var logged = new List<LogEntry>();
        // Being a named function, the listener can be taken off again. The log event is static,
        // and without the finally block it would go on calling this listener in later tests.
        void Listen(LogEntry e) => logged.Add(e);
        EngineLog.MessageLogged += Listen;
        try
        {
            var b = Button("Boom", 100, 100);
            // This is the second handler; the helper's own has already logged the name, so Boom
            // appears in _clicks. The exception ends up in the log, Click still returns true and
            // the next button works.
            b.Clicked += () => throw new InvalidOperationException("broken");
            Button("Fine", 400, 100);
            Assert.True(_host.Click("Boom"));
            Assert.True(_host.Click("Fine"));
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        Assert.Contains(logged, e => e.Level == LogLevel.Exception && e.Message.Contains("broken"));
        Assert.Equal(["Boom", "Fine"], _clicks);
    }

    [Fact]
    public void A_destroyed_button_mid_press_gets_no_click()
    {
        var b = Button("B", 100, 100);
        _host.PointerDown(150, 150);
        b.Object.Destroy();
        // The frame between destroying and releasing lets the router drop its pressed button, so
        // the release finds nothing to click.
        _host.Step();
        _host.PointerUp(150, 150);
        Assert.Empty(_clicks);
        Assert.Null(Router.Pressed);
    }

    [Fact]
    public void Routing_allocates_nothing_in_steady_state()
    {
        for (var i = 0; i < 30; i++)
        {
            var row = Ui.Panel(_canvas.Object, "Row" + i).Place(Anchors.TopLeft, 0, i * 30, 1900, 28);
            Button("B" + i, 10 * i, 0, row.Object, 180, 28);
            Ui.Text(row.Object, "T" + i, "<b>Row</b> " + i).Rect.Place(Anchors.TopLeft, 1000, 0, 400, 28);
        }
        var view = Ui.ScrollView(_canvas.Object, "List");
        view.Rect.Place(Anchors.TopLeft, 1200, 0, 400, 600);
        view.Content!.Size = new Vector2(400, 2000);
        var router = Router;
        var world = _host.World;
        // Collected once beforehand, so that building these lists doesn't count as routing.
        var texts = world.FindAll<UiText>();
        var rects = world.FindAll<UiRect>();

        // Calls the router's two steps itself instead of stepping the host, so nothing but routing
        // and the reads below is measured. The pointer wanders over rows and buttons, the button
        // is held for five frames in ten, and the wheel turns every 13th frame.
        void Frame(int i)
        {
            world.Input.MovePointer(new Vector2(50 + (i % 200), 10 + (i * 7 % 900)));
            world.Input.SetPointerButton(i % 10 < 5);
            if (i % 13 == 0)
            {
                world.Input.AddWheel(1);
            }
            router.BeforeFrameTicks(world);
            router.AfterLateFrameTicks(world);
            // What a renderer reads every frame.
            foreach (var r in rects)
            {
                _ = r.WindowRect;
                _ = r.HasClip;
            }
            foreach (var t in texts)
            {
                _ = t.Layout.Spans.Count;
            }
            // The frame's end, as the world does it.
            world.Input.EndFrame();
        }

        // A warm-up, so that what is allocated once, such as growing buffers, is done before
        // counting starts.
        for (var i = 0; i < 200; i++)
        {
            Frame(i);
        }
        // With one release in ten frames, the 700 frames make at most 70 clicks, so the list can't
        // grow while counting.
        _clicks.Capacity = 1000; // the test's own click log must not count
        // Counts this thread's allocations only, so work on other threads can't disturb the exact
        // zero expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            Frame(i);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
