/*
 * Draws the showcase scene in a real window and judges it by its pixels: text, fonts, buttons,
 * picking, the caret, the depth blur and the texture caches. The fixture loads the scene and runs
 * frames, and hands back a picture; positions to look at come from the layout or the camera.
 * Layout works in canvas units and pictures in pixels, so layout positions are multiplied by
 * CanvasScale. The window and its session are shared, so tests that stop the clock start it again
 * in finally.
 */
using System.Numerics;
using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Showcase;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class ShowcaseRenderingTests(WindowFixture fixture)
{
    private static readonly Color Cream = new(0xFF, 0xF8, 0xE7, 255);

    private World World => fixture.RequireSession().World;

    private FontLibrary Fonts => fixture.RequireSession().Fonts;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_showcase_is_drawn_with_its_sample_text(int width, int height)
    {
        var picture = fixture.Shoot(ShowcaseScene.Name, width, height);

        // A lit 3D view and UI cards give many colours; a blank or half-drawn frame gives few.
        Assert.True(picture.DistinctColours() > 400, $"only {picture.DistinctColours()} colours");
        // More than a twentieth of the picture must be cream, which at 1280x720 is 46,080 of
        // 921,600 pixels.
        Assert.True(picture.CountNear(Cream, 0, 0, width, height) > width * height / 20, "the cream card is missing");

        var sample = World.FindObjectNamed("Sample")!.Get<UiText>()!;
        Assert.Equal(ShowcaseScene.SampleText, sample.PlainText);
        // Each glyph is checked in its own columns, because the ink of the whole text would hide a
        // single missing one. Three dark pixels are enough, so that small marks pass.
        foreach (var (ch, x0, x1, top, bottom) in GlyphSlots(sample))
        {
            var ink = InkPixels(picture, x0, x1, top, bottom);
            Assert.True(ink >= 3, $"'{ch}' left no ink at {width}x{height} (x {x0}..{x1})");
        }
    }

    [WindowFact]
    public void The_loaded_font_has_every_glyph_english_and_german_texts_need()
    {
        Assert.True(Fonts.HasBoldFace);
        // Runes are whole code points, so a character stored as two chars would still be looked up
        // as one.
        foreach (var rune in (ShowcaseScene.SampleText + "äöüÄÖÜß„“”‚‘’–—…€°$%←→").EnumerateRunes())
        {
            if (rune.Value != ' ')
            {
                Assert.True(Fonts.FamilyCovers(rune.Value), $"regular face lacks U+{rune.Value:X4}");
                Assert.True(Fonts.FamilyCovers(rune.Value, bold: true), $"bold face lacks U+{rune.Value:X4}");
            }
        }
    }

    [WindowFact]
    public void A_name_in_any_script_is_drawn_from_the_family_or_a_system_font_and_only_an_unknown_character_as_a_question_mark()
    {
        // Characters a player's name may hold: the family has the Latin ones, a system CJK font the Japanese.
        foreach (var ch in "œłğŁŞ")
        {
            Assert.True(Fonts.FamilyCovers(ch), $"the family lacks {ch}");
        }
        // The picture of a question mark is the reference: a character whose picture equals it was
        // drawn as the replacement. U+10FFFD is a private-use code point with no standard
        // character.
        var question = InkOf("?");
        Assert.Equal(question, InkOf("\U0010FFFD"));
        Assert.NotEqual(question, InkOf("ł"));
        // Japanese needs a system font, so this part runs only where one of these files is found.
        if (FontDiscovery.FallbackFiles().Any(f => Path.GetFileName(f) is "ipag.ttf" or "NotoSansCJK-Regular.ttc" or "DroidSansFallbackFull.ttf"))
        {
            // The family lacks the character while the library covers it, which shows that another
            // font stood in. Two full-width glyphs at 48 px take about 96 px, within the 76.8 to
            // 115.2 allowed below.
            Assert.False(Fonts.FamilyCovers('日'));
            Assert.True(Fonts.Covers('日'), "no system font stood in for 日");
            Assert.NotEqual(question, InkOf("日"));
            // Drawn as wide as measured, from the stand-in's own advances.
            Assert.InRange(Fonts.Measure("日本", 48f), 48f * 1.6f, 48f * 2.4f);
        }
    }

    /// <summary>Where a text's pixels are dark, drawn at 48 px on white (a fingerprint of its glyphs).</summary>
    private string InkOf(string text)
    {
        // Drawn to a texture off screen, so the window's picture plays no part. It holds graphics
        // memory that the garbage collector does not free, hence the finally.
        var target = Raylib.LoadRenderTexture(160, 80);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.White);
            Fonts.Draw(text, new Vector2(10, 10), 48f, Color.Black);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var picture = Picture.From(image);
            Raylib.UnloadImage(image);
            var ink = new System.Text.StringBuilder();
            // Samples every second pixel both ways, giving 80 x 40 = 3200 marks for the 160x80
            // texture. Rows are not separated, since the strings are only compared for equality.
            for (var y = 0; y < picture.Height; y += 2)
            {
                for (var x = 0; x < picture.Width; x += 2)
                {
                    ink.Append(picture[x, y].R < 128 ? '#' : '.');
                }
            }
            return ink.ToString();
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    [WindowFact]
    public void Drawn_text_is_as_wide_as_the_layout_measured_it()
    {
        fixture.Load(ShowcaseScene.Name, 1920, 1080);
        var text = World.FindObjectNamed("Wrapped")!.Get<UiText>()!;
        var picture = fixture.Frames(1920, 1080);
        var scale = text.Rect.CanvasScale;
        var line = text.Layout.Lines[0];
        var span = text.Layout.Spans[line.FirstSpan];
        var left = text.SpanCanvasPosition(span).X * scale;
        var right = left + (line.Width * scale);
        var top = (int)(text.SpanCanvasPosition(span).Y * scale);
        var bottom = top + (int)(Fonts.LineHeight(span.FontSize * scale));
        // If no column holds ink, these extremes remain and the range checks fail.
        var inkLeft = int.MaxValue;
        var inkRight = int.MinValue;
        // Looks 20 px beyond both measured edges, so text drawn too wide is found and not cut off
        // at the expected border.
        for (var x = (int)left - 20; x < (int)right + 20; x++)
        {
            if (InkPixels(picture, x, x + 1, top, bottom) > 0)
            {
                inkLeft = Math.Min(inkLeft, x);
                inkRight = Math.Max(inkRight, x);
            }
        }
        // Side bearings leave a pixel or two; a layout that disagrees with the drawing is off by much more.
        Assert.InRange(inkLeft, left - 2, left + 4);
        Assert.InRange(inkRight, right - 6, right + 2);
    }

    [WindowFact]
    public void A_click_at_a_buttons_screen_position_reaches_that_button()
    {
        const int w = 1280, h = 720;
        fixture.Load(ShowcaseScene.Name, w, h);
        var button = World.FindObjectNamed("BuyButton")!;
        var clicks = World.FindObjectNamed("Clicks")!.Get<UiText>()!;
        var rect = button.Get<UiRect>()!.WindowRect;
        // Left of the centred label, inside the pill's straight part.
        var at = new Vector2(rect.X + (rect.Width * 0.22f), rect.Centre.Y);

        // Taken before the pointer moves, as the baseline for the hover and press colours.
        var idle = fixture.Frames(w, h)[(int)at.X, (int)at.Y];
        AssertNear(new Color(0xFF, 0xD2, 0x3F, 255), idle, "the button is not drawn where its rectangle says");

        World.Input.MovePointer(at);
        var hovered = fixture.Frames(w, h, frames: 2)[(int)at.X, (int)at.Y];
        // Blue is lowest in the idle yellow, at 0x3F, so lightening shows clearly there. The press
        // is judged by green, which at 0xD2 has room to fall.
        Assert.True(hovered.B > idle.B + 8, $"hover did not lighten the button ({idle} → {hovered})");

        World.Input.SetPointerButton(true);
        var pressed = fixture.Frames(w, h)[(int)at.X, (int)at.Y];
        Assert.True(pressed.G < idle.G - 10, $"press did not darken the button ({idle} → {pressed})");
        // The release and one more frame complete the click before the label is read.
        World.Input.SetPointerButton(false);
        fixture.Frames(w, h);

        Assert.Equal("Clicked 1×", clicks.Text);
        // Moves the pointer away, so that no hover carries over into later pictures of the shared
        // window.
        World.Input.MovePointer(Screenshot.ParkedPointer);
    }

    [WindowTheory]
    [InlineData("Stand", false)]
    [InlineData("Box", false)]
    [InlineData("Sphere", false)]
    [InlineData("Cylinder", false)]
    [InlineData("Stand", true)]
    [InlineData("Box", true)]
    [InlineData("Sphere", true)]
    public void A_ray_from_a_screen_point_hits_the_primitive_drawn_there(string name, bool perspective)
    {
        const int w = 1280, h = 720;
        fixture.Load(ShowcaseScene.Name, w, h);
        var camera = SceneGraphics.Of(World).MainCamera!;
        // When false, the camera keeps the projection the scene gave it.
        if (perspective)
        {
            camera.Projection = Sunstand.Engine.Scene3D.CameraProjection.Perspective;
            camera.FieldOfView = 24f;
        }
        var target = World.FindObjectNamed(name)!;
        var collider = target.Get<Collider>()!;
        // The collider's centre is relative to its object; the world matrix places it in the
        // scene, and the camera then gives the pixel where it should appear.
        var centre = Vector3.Transform(collider.Centre, target.Transform.WorldMatrix);
        var screen = camera.WorldToScreenPoint(centre, new Vector2(w, h));
        var point = new Vector2(screen.X, screen.Y);

        // Goes back from that pixel into the scene. It fails if picking and projecting disagree,
        // or if another object is hit first.
        var hit = camera.Pick(point, new Vector2(w, h));
        Assert.NotNull(hit);
        Assert.Same(target, hit.Value.Object);

        var picture = fixture.Frames(w, h);
        var drawn = picture[(int)point.X, (int)point.Y];
        var renderer = target.Get<MeshRenderer>()!;
        var expected = renderer.GetColour(renderer.Model!.Parts[0].MaterialSlot);
        // Only the hue is compared, because lighting changes how bright the material's colour
        // appears.
        var hueGap = HueDistance(drawn, new Color(expected.R, expected.G, expected.B, expected.A));
        Assert.True(hueGap < 20f, $"{name}: drew {drawn} at the picked point, expected the hue of {expected} (off by {hueGap:0}°)");
    }

    [WindowFact]
    public void Typed_text_and_a_blinking_caret_are_drawn_in_the_field()
    {
        const int w = 1920, h = 1080;
        fixture.Load(ShowcaseScene.Name, w, h);
        // Feeds clicks and typing into the same world; the pictures still come from the fixture.
        var host = new HeadlessHost(World, width: w, height: h);
        Assert.True(host.Click("NameInput"));
        host.TypeText("Zitrone");
        var input = World.FindObjectNamed("NameInput")!.Get<UiTextInput>()!;
        Assert.Equal("Zitrone", input.Value);

        // Frames run until the caret shows, then until it has blinked off.
        var withCaret = fixture.Frames(w, h);
        // Limited to 40 rounds, so a caret that never shows fails the assertion below instead of
        // hanging the test.
        for (var i = 0; i < 40 && !input.IsCaretVisible; i++)
        {
            withCaret = fixture.Frames(w, h);
        }
        Assert.True(input.IsCaretVisible);
        var scale = input.Rect.CanvasScale;
        var caret = input.CaretCanvasPosition * scale;
        var caretHeight = (int)(input.CaretCanvasHeight * scale);
        // The strip is 5 columns wide, from X - 1 to X + 3. More dark pixels than its height means
        // more than one full column of ink.
        Assert.True(InkPixels(withCaret, (int)caret.X - 1, (int)caret.X + 4, (int)caret.Y, (int)caret.Y + caretHeight) > caretHeight, "no caret after the text");

        var withoutCaret = withCaret;
        for (var i = 0; i < 40 && input.IsCaretVisible; i++)
        {
            withoutCaret = fixture.Frames(w, h);
        }
        Assert.False(input.IsCaretVisible);
        // Only the 2 columns from X + 1 are read here, to keep the last letter's edge out; fewer
        // than 3 dark pixels count as blank.
        Assert.True(InkPixels(withoutCaret, (int)caret.X + 1, (int)caret.X + 3, (int)caret.Y, (int)caret.Y + caretHeight) < 3, "the caret did not blink off");

        var display = World.FindObjectNamed("NameInput")!.Find("Text")!.Get<UiText>()!;
        var left = (int)(display.Rect.WindowRect.X);
        // Measured up to the caret's place while the caret is off, so the ink can only come from
        // the typed letters.
        Assert.True(InkPixels(withoutCaret, left, (int)caret.X, (int)caret.Y, (int)caret.Y + caretHeight) > 100, "the typed text is not drawn");
        input.Blur();
    }

    [WindowFact]
    public void The_depth_blur_changes_the_3D_view_but_not_the_UI()
    {
        const int w = 1280, h = 720;
        fixture.Load(ShowcaseScene.Name, w, h);
        // Stops scene time, to keep animation out of the comparisons between pictures.
        World.Clock.TimeScale = 0f;
        try
        {
            var blur = World.Find<DepthBlur>()!;
            var renderer = fixture.RequireSession().Renderer;
            var sharp = fixture.Frames(w, h);
            Assert.False(renderer.LastFrameBlurred);

            // A value between sharp and fully blurred, so the test can show that the blur grows
            // with the focal length and is not just on or off.
            blur.FocalLength = 75f;
            var half = fixture.Frames(w, h);
            Assert.True(renderer.LastFrameBlurred);
            blur.FocalLength = DepthBlur.BlurredFocalLength;
            var full = fixture.Frames(w, h);

            // The street right of the card, and the card itself.
            var card = World.FindObjectNamed("Card")!.Get<UiRect>()!.WindowRect;
            // The street area keeps 40 px clear of the card and of the window's edge: a card
            // ending at 500 gives x 540 and width 700, so it stops at 1240. The card area is drawn
            // in by 10 px on each side to leave out its border.
            var (sx, sy, sw, sh) = ((int)card.Right + 40, 200, w - (int)card.Right - 80, 300);
            var (cx, cy, cw, ch) = ((int)card.X + 10, (int)card.Y + 10, (int)card.Width - 20, (int)card.Height - 20);
            Assert.True(sharp.MeanDifference(full, sx, sy, sw, sh) > sharp.MeanDifference(half, sx, sy, sw, sh), "more focal length should blur more");
            Assert.True(sharp.MeanDifference(half, sx, sy, sw, sh) > 0.5f, "a half blur left the view unchanged");
            Assert.True(sharp.ChangedShare(full, sx, sy, sw, sh, tolerance: 6) > 0.05f, "the full blur left the view unchanged");
            Assert.True(sharp.ChangedShare(full, cx, cy, cw, ch, tolerance: 2) < 0.001f, "the blur reached the UI");

            blur.FocalLength = 0f;
            var back = fixture.Frames(w, h);
            Assert.False(renderer.LastFrameBlurred);
            // Going back to 0 must leave no trace: under 0.1% of the pixels may differ by more
            // than the tolerance.
            Assert.True(sharp.ChangedShare(back, sx, sy, sw, sh, tolerance: 2) < 0.001f, "sharp again should look as before");
        }
        finally
        {
            World.Clock.TimeScale = 1f;
        }
    }

    [WindowFact]
    public void A_still_view_under_the_blur_is_blurred_once_and_a_moved_one_again()
    {
        const int w = 1280, h = 720;
        fixture.Load(ShowcaseScene.Name, w, h);
        World.Clock.TimeScale = 0f;
        try
        {
            var renderer = fixture.RequireSession().Renderer;
            // Sparkles keep moving; without them the street stands still.
            World.FindObjectNamed("Sparkles")!.SetActive(false);
            World.Find<DepthBlur>()!.FocalLength = DepthBlur.BlurredFocalLength;
            // The first picture after the blur is switched on has nothing to reuse. The next
            // frames change nothing, so the renderer must keep its result, and the pictures must
            // match in each pixel.
            var fresh = fixture.Frames(w, h);
            Assert.False(renderer.LastFrameReusedBlur);
            var kept = fixture.Frames(w, h, frames: 2);
            Assert.True(renderer.LastFrameReusedBlur, "a view that did not change was blurred again");
            Assert.True(fresh.ChangedShare(kept, 0, 0, w, h, tolerance: 0) == 0f, "the kept picture differs from the fresh one");

            // The test only sets the position; the renderer has to notice by itself that the kept
            // blur is out of date.
            World.FindObjectNamed("Figure1")!.Transform.Position += new Vector3(1.5f, 0f, 0f);
            var moved = fixture.Frames(w, h);
            Assert.False(renderer.LastFrameReusedBlur, "a moved object was not drawn again");
            Assert.True(kept.ChangedShare(moved, 0, 0, w, h, tolerance: 6) > 0.001f, "the moved object does not show");
        }
        finally
        {
            World.Clock.TimeScale = 1f;
        }
    }

    [WindowFact]
    public void The_blur_button_eases_the_view_to_fully_blurred()
    {
        fixture.Load(ShowcaseScene.Name, 1280, 720);
        var session = fixture.RequireSession();
        var host = new HeadlessHost(session.World, width: 1280, height: 720);
        Assert.True(host.Click("BlurButton"));
        // The comparison is exact, so the easing must reach its end value within 60 steps and not
        // merely come near it. The second click runs the same way back to 0.
        host.Step(60);
        Assert.Equal(DepthBlur.BlurredFocalLength, World.Find<DepthBlur>()!.FocalLength);
        Assert.True(host.Click("BlurButton"));
        host.Step(60);
        Assert.Equal(0f, World.Find<DepthBlur>()!.FocalLength);
    }

    [WindowFact]
    public void Pictures_and_glyphs_are_rasterised_once_even_while_they_pop()
    {
        fixture.Load(ShowcaseScene.Name, 1280, 720, frames: 2);
        var textures = fixture.RequireSession().Renderer.Ui.Textures;
        // The frames run by Load have already made what the scene needs, so these counts are a
        // baseline that must not rise.
        var made = textures.Created;
        var atlases = Fonts.AtlasCount;
        fixture.Frames(1280, 720, frames: 5);
        Assert.Equal(made, textures.Created);

        // A pop tween scales the card (its texts and icons) a little more every frame.
        var card = World.FindObjectNamed("Card")!;
        // The scale goes from 1.02 to 1.24; a cache that kept one picture for each exact size
        // would make new ones at every step.
        for (var i = 1; i <= 12; i++)
        {
            var s = 1f + (i * 0.02f);
            card.Transform.LocalScale = new Vector3(s, s, 1f);
            fixture.Frames(1280, 720);
        }
        card.Transform.LocalScale = Vector3.One;
        Assert.Equal(made, textures.Created);
        Assert.Equal(atlases, Fonts.AtlasCount);
    }

    /// <summary>Pixel columns of each glyph of a one-line text, from the layout's own measure.</summary>
    private IEnumerable<(char Ch, int X0, int X1, int Top, int Bottom)> GlyphSlots(UiText text)
    {
        // Only the first span is read, so the text must be a single run in one style.
        var span = text.Layout.Spans[0];
        var scale = text.Rect.CanvasScale;
        var origin = text.SpanCanvasPosition(span) * scale;
        var size = span.FontSize * scale;
        var top = (int)origin.Y;
        var bottom = (int)(origin.Y + Fonts.LineHeight(size));
        for (var i = 0; i < span.Text.Length; i++)
        {
            if (span.Text[i] == ' ')
            {
                continue;
            }
            // A glyph lies between the width of the text before it and the width including it: for
            // the second letter of "Zit" these are the widths of "Z" and "Zi".
            var x0 = origin.X + Fonts.Measure(span.Text.AsSpan(0, i), size);
            var x1 = origin.X + Fonts.Measure(span.Text.AsSpan(0, i + 1), size);
            // Drops 15% on each side so that a neighbour's ink is not counted; a slot of 20 px
            // keeps its middle 14.
            var inset = (x1 - x0) * 0.15f;
            yield return (span.Text[i], (int)(x0 + inset), (int)MathF.Ceiling(x1 - inset), top, bottom);
        }
    }

    /// <summary>Pixels clearly darker than the cream card (text is Night or Ink grey on it).</summary>
    private static int InkPixels(Picture picture, int x0, int x1, int top, int bottom)
    {
        var count = 0;
        // The area is cut to the picture, and its right and bottom edges are exclusive. An area
        // with no pixels gives 0.
        for (var y = Math.Max(0, top); y < Math.Min(picture.Height, bottom); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(picture.Width, x1); x++)
            {
                var c = picture[x, y];
                // The mean of the three channels decides; the cream card's mean is 244, far above
                // the limit.
                if ((c.R + c.G + c.B) / 3 < 170)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static void AssertNear(Color expected, Color actual, string message, int tolerance = 10) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"{message}: expected {expected}, got {actual}");

    /// <summary>
    /// Hue is an angle, so the shorter way round counts: 350° and 10° are 20° apart, not 340°.
    /// </summary>
    private static float HueDistance(Color a, Color b)
    {
        var d = MathF.Abs(Hue(a) - Hue(b));
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// Gives the hue in degrees, from 0 up to 360. For (255, 210, 63) red is largest, so it is 147
    /// / 192 x 60, about 46°.
    /// </summary>
    private static float Hue(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        // Grey has no hue and would divide by zero; it gives 0, the same as pure red.
        if (d < 1e-4f)
        {
            return 0f;
        }
        var h = max == r ? ((g - b) / d) % 6f : max == g ? ((b - r) / d) + 2f : ((r - g) / d) + 4f;
        h *= 60f;
        // Negative when red is largest and blue exceeds green: (255, 0, 64) gives about -15, which
        // becomes 345.
        return h < 0 ? h + 360f : h;
    }
}
