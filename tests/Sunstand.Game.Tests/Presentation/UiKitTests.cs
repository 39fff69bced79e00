/*
 * Pins the look and behaviour of the shared UI building blocks. The palette and icon tests call
 * static tables and lookups directly, with Extent and Sweep measuring how far each icon shape
 * reaches. The widget tests get a new headless host and one canvas per test, build a widget
 * through UiKit, and compare its colours and rectangles with fixed numbers. Interactive widgets
 * are then driven through the host's pointer, and several checks depend on where the pointer was
 * left by the step before.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Tests.Presentation;

public class PaletteAndIconTests
{
    /// <summary>
    /// The hex values are written out here on purpose of comparison, so changing a palette colour
    /// means changing its row too.
    /// </summary>
    [Theory]
    [InlineData("Lemon", "#FFD23F")]
    [InlineData("LemonDark", "#E0A800")]
    [InlineData("Leaf", "#3BB273")]
    [InlineData("LeafDark", "#2A8554")]
    [InlineData("Berry", "#E4572E")]
    [InlineData("Sky", "#4FB3E8")]
    [InlineData("Night", "#1F2A44")]
    [InlineData("Cream", "#FFF8E7")]
    [InlineData("Sand", "#F2E3C6")]
    [InlineData("InkGrey", "#6B7280")]
    [InlineData("White", "#FFFFFF")]
    public void Palette_colours_are_the_art_direction_values(string name, string hex)
    {
        // The name is looked up by reflection among the public fields, so renaming a palette field
        // breaks its row at run time, not at compile time.
        var field = typeof(Palette).GetField(name)!;
        Assert.Equal(Rgba.FromHex(hex), (Rgba)field.GetValue(null)!);
    }

    /// <summary>
    /// Contrast is the ratio between two colours; 4.5 is the WCAG AA minimum for body text.
    /// </summary>
    [Fact]
    public void Text_colour_follows_the_background_and_body_text_reads_on_cards()
    {
        Assert.Equal(Palette.Night, Palette.TextOn(Palette.Lemon));
        Assert.Equal(Palette.Night, Palette.TextOn(Palette.Cream));
        // White only where it reads: on the deep tones; Night on the light brand colours.
        Assert.Equal(Palette.Night, Palette.TextOn(Palette.Leaf));
        Assert.Equal(Palette.Night, Palette.TextOn(Palette.Sky));
        Assert.Equal(Palette.White, Palette.TextOn(Palette.LeafDeep));
        Assert.Equal(Palette.White, Palette.TextOn(Palette.BerryDeep));
        Assert.Equal(Palette.White, Palette.TextOn(Palette.SkyDeep));
        Assert.Equal(Palette.White, Palette.TextOn(Palette.Night));
        Assert.True(Palette.Contrast(Palette.Night, Palette.Cream) >= 4.5);
        Assert.True(Palette.Contrast(Palette.Night, Palette.Sand) >= 4.5);
        Assert.True(Palette.Contrast(Palette.InkGrey, Palette.Cream) >= 4.5);
        // Grey text on sand is checked with its own tone, InkGreyOnSand, while plain InkGrey is
        // checked on cream.
        Assert.True(Palette.Contrast(Palette.InkGreyOnSand, Palette.Sand) >= 4.5);
        // Black on white is the top of the scale: (1 + 0.05) / (0 + 0.05) = 21, compared to one
        // decimal.
        Assert.Equal(21.0, Palette.Contrast(Rgba.Black, Rgba.White), 1);
    }

    [Fact]
    public void Palette_names_work_in_rich_text()
    {
        // The names must be registered before parsing, or the tag could not be relied on to
        // resolve to a palette colour.
        Palette.RegisterRichTextNames();
        var run = RichText.Parse("<color=leaf>+$5.00</color>").Single();
        // Rich text is text: the name gives the tone that reads on the cards.
        Assert.Equal(Palette.LeafDeep, run.Colour);
    }

    [Fact]
    public void Every_icon_is_distinct_and_drawn_inside_its_box()
    {
        // Equal counts before and after Distinct mean no two icons share a key.
        Assert.Equal(Icons.All.Count, Icons.All.Select(s => s.Key).Distinct().Count());
        foreach (var icon in Icons.All)
        {
            Assert.NotEmpty(icon.Shapes);
            foreach (var shape in icon.Shapes)
            {
                // Icons are drawn in a unit box from 0 to 1. The 0.001 of slack absorbs float
                // rounding, and outlines and stroke widths count towards the reach.
                var (min, max) = Extent(shape);
                Assert.True(min.X >= -0.001f && min.Y >= -0.001f && max.X <= 1.001f && max.Y <= 1.001f,
                    $"{icon.Name}: {shape.GetType().Name} reaches {min}..{max}");
            }
            // The house style: Night outlines (or Night glyphs for controls).
            Assert.Contains(icon.Shapes, s => s.Outline == Palette.Night || s.Fill == Palette.Night);
        }
    }

    [Fact]
    public void Lookups_give_the_same_icon_for_the_same_thing()
    {
        // The index is the contract here: ingredients use the same order as the stock, lemons,
        // sugar, ice and cups, and weather runs from hot sun at 0 to storm at 5.
        Assert.Equal([Icons.Lemon, Icons.SugarCube, Icons.IceCube, Icons.Cup], Enumerable.Range(0, 4).Select(Icons.ForIngredient));
        Assert.Equal([Icons.HotSun, Icons.Sun, Icons.SunCloud, Icons.Cloud, Icons.Rain, Icons.Storm], Enumerable.Range(0, 6).Select(Icons.ForWeather));
        // An unknown weather index falls back to the cloud instead of throwing.
        Assert.Same(Icons.Cloud, Icons.ForWeather(99));
        Assert.Same(Icons.VeryHappy, Icons.ForMood(1f));
        Assert.Same(Icons.Happy, Icons.ForMood(0.6f));
        // 0.5 is still neutral while 0.6 is already happy, so the border lies between them. Values
        // below 0 count as angry, and NaN gives the neutral face.
        Assert.Same(Icons.Neutral, Icons.ForMood(0.5f));
        Assert.Same(Icons.Unhappy, Icons.ForMood(0.2f));
        Assert.Same(Icons.Angry, Icons.ForMood(0f));
        Assert.Same(Icons.Angry, Icons.ForMood(-3f));
        Assert.Same(Icons.Neutral, Icons.ForMood(float.NaN));
    }

    /// <summary>
    /// Takes 33 points, so that i / 32 runs from 0 to 1 and both ends of the arc are included. A
    /// sweep of 90 degrees is sampled about every 2.8 degrees.
    /// </summary>
    private static IEnumerable<Vector2> Sweep(Vector2 centre, float radius, float start, float sweep) =>
        Enumerable.Range(0, 33).Select(i => SpriteGeometry.PointOnCircle(centre, radius, start + (sweep * i / 32f)));

    /// <summary>
    /// Gives the corners of the box a shape covers, including its outline. Round shapes use centre
    /// and radius, while arcs and sectors are measured from sampled points.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(SpriteShape shape)
    {
        // An outline is counted as centred on the edge, so half its width reaches outwards: a
        // width of 0.06 adds 0.03 on each side.
        var pad = shape.Outline.HasValue ? shape.OutlineWidth * 0.5f : 0f;
        (Vector2, Vector2) Box(Vector2 c, Vector2 r) => (c - r - new Vector2(pad), c + r + new Vector2(pad));
        (Vector2, Vector2) Points(IEnumerable<Vector2> ps, float extra)
        {
            var list = ps.ToList();
            // For strokes, half the thickness and half the outline add up.
            var e = new Vector2(extra + pad);
            // Aggregate without a seed throws on an empty list, so a shape without points fails
            // the test.
            return (list.Aggregate(Vector2.Min) - e, list.Aggregate(Vector2.Max) + e);
        }
        // A sector adds its centre to the sampled points, because its tip may reach further than
        // the arc. A shape of another type counts as exactly the unit box.
        return shape switch
        {
            CircleShape c => Box(c.Centre, new Vector2(c.Radius)),
            EllipseShape e => Box(e.Centre, e.Radii),
            RoundedRectShape r => (r.Min - new Vector2(pad), r.Max + new Vector2(pad)),
            PolygonShape p => Points(p.Points, 0),
            PolylineShape l => Points(l.Points, l.Thickness * 0.5f),
            ArcShape a => Points(Sweep(a.Centre, a.Radius, a.StartDegrees, a.SweepDegrees), a.Thickness * 0.5f),
            RingShape g => Box(g.Centre, new Vector2(g.OuterRadius)),
            SectorShape s => Points(Sweep(s.Centre, s.Radius, s.StartDegrees, s.SweepDegrees).Append(s.Centre), 0),
            _ => (Vector2.Zero, Vector2.One),
        };
    }
}

public class UiKitTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _canvas;

    /// <summary>
    /// xUnit creates the class anew for each test, so widgets from different tests never share a
    /// canvas and short names such as "Go" can't collide.
    /// </summary>
    public UiKitTests() => _canvas = UiKit.Screen(_host.World);

    [Theory]
    [InlineData(TextRole.Title, 56f, true)]
    [InlineData(TextRole.Heading, 40f, true)]
    [InlineData(TextRole.Body, 30f, false)]
    [InlineData(TextRole.Caption, 24f, false)]
    [InlineData(TextRole.Number, 34f, true)]
    public void Labels_use_the_type_scale(TextRole role, float size, bool bold)
    {
        var label = UiKit.Label(_canvas.Object, "L", "$4.20", role);
        Assert.Equal(size, label.FontSize);
        Assert.Equal(bold, label.Bold);
        Assert.Equal(Palette.Night, label.Colour);
        // Number is the one role that aligns right; the other four start at the left.
        Assert.Equal(role == TextRole.Number ? TextAlign.Right : TextAlign.Left, label.Alignment);
        Assert.True(label.MinFontSize >= 22f);
    }

    [Fact]
    public void Cards_are_rounded_cream_with_the_soft_shadow_and_padding()
    {
        var card = UiKit.Card(_canvas.Object, "Card");
        card.Rect.Place(Anchors.TopLeft, 32, 32, 600, 400);
        var inside = UiKit.Inset(card);
        Assert.Equal(Palette.Cream, card.Colour);
        Assert.Equal(24f, card.CornerRadius);
        Assert.Equal(new UiShadow(Palette.Night.WithAlpha(0.25f), new Vector2(0, 6), 12), card.Shadow);
        // The inset is 24 on each side: 32 + 24 = 56 for the corner, 600 - 48 = 552 and 400 - 48 =
        // 352 for the size.
        Assert.Equal(new RectF(56, 56, 552, 352), inside.CanvasRect);
        var second = UiKit.Card(_canvas.Object, "Second", secondary: true);
        Assert.Equal(Palette.Sand, second.Colour);
        // A card inside a card: no second shadow.
        Assert.Null(second.Shadow);
    }

    [Theory]
    [InlineData(ButtonKind.Primary, "#FFD23F", "#1F2A44")]
    [InlineData(ButtonKind.Positive, "#1F6E44", "#FFFFFF")]
    [InlineData(ButtonKind.Destructive, "#A8351A", "#FFFFFF")]
    [InlineData(ButtonKind.Neutral, "#F2E3C6", "#1F2A44")]
    public void Pill_buttons_follow_their_kind_and_state(ButtonKind kind, string background, string label)
    {
        var clicks = 0;
        var button = UiKit.Button(_canvas.Object, "Go", "Go on", kind);
        button.Clicked += () => clicks++;
        // At 100, 100 with a size of 300 by 88 the centre is 250, 144, the point the pointer uses
        // below.
        button.Rect.Place(Anchors.TopLeft, 100, 100, 300, UiKit.ButtonHeight);
        var image = button.Graphic!;
        var text = button.Object.Find("Face/Label")!.Get<UiText>()!;
        var bg = Rgba.FromHex(background);
        Assert.Equal(88f, button.Rect.Size.Y);
        // A radius of half the height, 88 / 2, is what makes the ends fully round.
        Assert.Equal(44f, image.CornerRadius);
        Assert.Equal(Rgba.FromHex(label), text.Colour);

        _host.MovePointer(250, 144);
        _host.Step();
        Assert.Equal(bg.Shade(0.08f), image.Colour);

        _host.PointerDown(250, 144);
        Assert.Equal(bg.Shade(-0.10f), image.Colour);
        // Pressing moves the label down by 2 while the button's own rectangle stays, so the area
        // that takes the pointer doesn't shift.
        Assert.Equal(2f, text.Rect.CanvasRect.Y - button.Rect.CanvasRect.Y);
        _host.PointerUp(250, 144);
        Assert.Equal(0f, text.Rect.CanvasRect.Y - button.Rect.CanvasRect.Y);
        // One press and release gives one click.
        Assert.Equal(1, clicks);

        // The pointer still rests on the button here, so the disabled colours must win over the
        // hover shade.
        button.Interactable = false;
        _host.Step();
        Assert.Equal(Palette.Sand, image.Colour);
        Assert.Equal(Palette.InkGrey, text.Colour);
        // Click reports false for a disabled button, and the unchanged count shows that the
        // handler didn't run either.
        Assert.False(_host.Click("Go"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Small_and_icon_buttons_keep_the_pill_shape()
    {
        var small = UiKit.Button(_canvas.Object, "Back", "Back", ButtonKind.Neutral, small: true);
        Assert.Equal(64f, small.Rect.Size.Y);
        Assert.Equal(32f, small.Graphic!.CornerRadius);
        Assert.True(small.Rect.Size.X >= 128f);
        // The width is a whole multiple of 8 and never below 128, even for a short label.
        Assert.Equal(0f, small.Rect.Size.X % 8f);

        var close = UiKit.IconButton(_canvas.Object, "Close", Icons.Close);
        Assert.Equal(new Vector2(64, 64), close.Rect.Size);
        Assert.Same(Icons.Close, close.Object.Find("Face/Icon")!.Get<UiImage>()!.Sprite);
        // An icon button has the same Face children as a text button; its label is only switched
        // off.
        Assert.False(close.Object.Find("Face/Label")!.ActiveSelf);

        var long1 = UiKit.Button(_canvas.Object, "Start", "Start the selling day", icon: Icons.Play);
        var icon = long1.Object.Find("Face/Icon")!.Get<UiImage>()!;
        var text = long1.Object.Find("Face/Label")!.Get<UiText>()!;
        // These three checks fix the order from left to right: button edge, icon, label, button
        // edge. The 0.01 allows for float rounding where icon and label touch.
        Assert.True(icon.Rect.CanvasRect.Right <= text.Rect.CanvasRect.Left + 0.01f);
        Assert.True(long1.Rect.CanvasRect.Left < icon.Rect.CanvasRect.Left);
        Assert.True(text.Rect.CanvasRect.Right < long1.Rect.CanvasRect.Right);
    }

    [Fact]
    public void Sliders_have_the_kit_track_fill_and_knob_and_respond_to_drags()
    {
        var slider = UiKit.Slider(_canvas.Object, "Price", 0, 10, 2, wholeNumbers: true);
        slider.Rect.Place(Anchors.TopLeft, 100, 300, 1000, 44);
        var track = slider.Object.Find("Track")!.Get<UiImage>()!;
        var knob = slider.Object.Find("Knob")!.Get<UiImage>()!;
        Assert.Equal(12f, track.Rect.CanvasRect.Height);
        Assert.Equal(Palette.Sand, track.Colour);
        Assert.Equal(Palette.Lemon, slider.Fill!.Object.Get<UiImage>()!.Colour);
        Assert.Equal(new Vector2(36, 36), knob.Rect.CanvasRect.Size);
        Assert.Equal(new UiOutline(Palette.Night, 3), knob.Outline);
        Assert.Equal(Palette.White, knob.Colour);
        // The knob's centre follows the value over the full width: 100 + 1000 * 2 / 10 = 300. At 7
        // it is 800, and the fill, which starts at the left edge, is 700 wide.
        Assert.Equal(300f, knob.Rect.CanvasRect.Centre.X, 2);

        _host.DragSlider("Price", 7);
        Assert.Equal(7f, slider.Value);
        Assert.Equal(800f, knob.Rect.CanvasRect.Centre.X, 2);
        Assert.Equal(700f, slider.Fill.CanvasRect.Width, 2);
    }

    [Fact]
    public void Tabs_highlight_the_selected_one_and_report_clicks()
    {
        var tabs = UiKit.Tabs(_canvas.Object, "Ingredients", ["Lemons", "Sugar", "Ice", "Cups"]);
        tabs.Rect.Position = new Vector2(100, 100);
        var picked = new List<int>();
        tabs.Selected += picked.Add;
        Assert.Equal(0, tabs.SelectedIndex);
        // Tab names count from 0, so Tab2 is the third tab, Ice.
        _host.Press("Ingredients/Tab2");
        Assert.Equal([2], picked);
        Assert.Equal(2, tabs.SelectedIndex);
        // Moving the pointer away takes off the hover shade, which would otherwise change the
        // selected tab's colour.
        _host.MovePointer(0, 0);
        _host.Step();
        Assert.Equal(Palette.Lemon, tabs.Tabs[2].Graphic!.Colour);
        Assert.Equal(Palette.Sand, tabs.Tabs[0].Graphic!.Colour);
        // Show changes the tab without raising Selected, and Select ignores an index out of range,
        // so the list still holds only the click and the index stays at 3.
        tabs.Show(3);
        tabs.Select(9);
        Assert.Equal([2], picked);
        Assert.Equal(3, tabs.SelectedIndex);
        // Tabs sit in a row without overlapping.
        for (var i = 1; i < tabs.Tabs.Count; i++)
        {
            // Neighbours may touch, but not overlap.
            Assert.True(tabs.Tabs[i].Rect.CanvasRect.Left >= tabs.Tabs[i - 1].Rect.CanvasRect.Right);
        }
    }

    [Fact]
    public void Chips_show_an_icon_and_a_figure()
    {
        var chip = UiKit.Chip(_canvas.Object, "Money", Icons.Coin, "$10.00");
        // The new figure has to reach the text on screen, which is read back by its path below.
        chip.Value = "$12.50";
        Assert.Equal("$12.50", _host.TextOf("Money/Value"));
        Assert.Same(Icons.Coin, chip.Icon!.Sprite);
        Assert.Equal(64f, chip.Rect.Size.Y);
        Assert.True(chip.Icon.Rect.CanvasRect.Right <= chip.ValueText!.Rect.CanvasRect.Left);
    }
}
