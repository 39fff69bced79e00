/*
 * Checks how marked-up text becomes runs, and how a label turns those runs into lines and
 * positioned spans. Parser tests compare the compact form written by Describe. Layout tests mostly
 * build a label with Label, read its Layout and compare lines through LineTexts, so expected
 * widths are measured at the same font size of 30 that Label uses by default. TextMeasure.Current
 * is static and shared: a test that swaps in one of the measurers at the end must put the old one
 * back in a finally block, or later tests would measure with the wrong one.
 */
using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class TextTests
{
    /// <summary>Runs written compactly: text, then flags b/i, colour and size when set.</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" | ", runs.Select(r =>
    {
        // The quotes make spaces at either end visible, and tell one empty run ('') from no runs
        // at all, which gives an empty string.
        var parts = new List<string> { "'" + r.Text + "'" };
        if (r.Bold)
        {
            parts.Add("b");
        }
        if (r.Italic)
        {
            parts.Add("i");
        }
        if (r.Colour is { } c)
        {
            parts.Add(c.ToString());
        }
        // An absolute size and a percentage are written separately because a run can carry both:
        // 50% inside size 40 reads "s40 x0.5", not "s20".
        if (r.Size is { } s)
        {
            // Invariant formatting keeps the decimal point, so 0.5 does not become "0,5" under a
            // German culture and fail the comparison.
            parts.Add("s" + s.ToString(CultureInfo.InvariantCulture));
        }
        if (r.SizeFactor != 1f)
        {
            parts.Add("x" + r.SizeFactor.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(" ", parts);
    }));

    /// <summary>
    /// A closing tag ends only its own style, even out of order: in
    /// "&lt;b&gt;&lt;i&gt;x&lt;/b&gt;y&lt;/i&gt;z" the y stays italic. Unrecognised tags remain as
    /// text and join the run around them, while a stray closing tag of a known kind vanishes.
    /// </summary>
    [Theory]
    [InlineData("plain", "'plain'")]
    [InlineData("<b> Out of Business </b>", "' Out of Business ' b")]
    [InlineData("a<b>b<i>c</i>d</b>e", "'a' | 'b' b | 'c' b i | 'd' b | 'e'")]
    [InlineData("<color=red>StaffScore = </color> 4", "'StaffScore = ' #FF0000 | ' 4'")]
    [InlineData("<color=#00FF0080>x</color>", "'x' #00FF0080")]
    [InlineData("<COLOR=\"Lime\">x</color>", "'x' #00FF00")]
    [InlineData("<color=red>r<color=blue>b</color>r</color>", "'r' #FF0000 | 'b' #0000FF | 'r' #FF0000")]
    [InlineData("<size=40>big<size=50%>half</size></size>", "'big' s40 | 'half' s40 x0.5")]
    [InlineData("<b><i>x</b>y</i>z", "'x' b i | 'y' i | 'z'")]
    [InlineData("<b>unclosed", "'unclosed' b")]
    [InlineData("stray</b> close", "'stray close'")]
    [InlineData("I <3 lemons & <u>ice</u>", "'I <3 lemons & <u>ice</u>'")]
    [InlineData("<color=notacolour>x</color>", "'<color=notacolour>x'")]
    [InlineData("<size=abc>x", "'<size=abc>x'")]
    [InlineData("<b=1>x", "'<b=1>x'")]
    [InlineData("a < b > c", "'a < b > c'")]
    [InlineData("<b >x</ b>", "'<b >x</ b>'")]
    [InlineData("&lt;b&gt; is &amp;lt;", "'<b> is &lt;'")]
    [InlineData("", "")]
    public void Rich_text_parses_nested_and_unknown_tags(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    [Fact]
    public void Escaped_text_shows_literally_and_plain_mode_keeps_tags()
    {
        // The sample mixes tags, a bare ampersand and a ready-made entity. Escape has to treat the
        // ampersand of "&lt;" too, or the round trip would turn it into "<".
        const string typed = "<b>Tom</b> & <color=red>Jerry</color> &lt;";
        Assert.Equal(typed, RichText.Strip(RichText.Escape(typed)));
        // With rich off the whole string is one run, and the entity stays undecoded along with the
        // tags.
        Assert.Equal("'" + typed + "'", Describe(RichText.Parse(typed, rich: false)));
        Assert.Equal("Tom & Jerry <", RichText.Strip(typed));
    }

    [Fact]
    public void Registered_colour_names_can_be_used()
    {
        // Registration is a static call that nothing here takes back, so pick a name no other test
        // gives a different meaning.
        RichText.RegisterColour("testleaf", Rgba.FromHex("#3BB273"));
        Assert.Equal("'up' #3BB273", Describe(RichText.Parse("<color=testleaf>up</color>")));
    }

    private static UiText Label(string text, float width, float height, TextAlign align = TextAlign.TopLeft, float size = 30)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var label = Ui.Text(canvas.Object, "Label", text, size, Rgba.Black, align);
        // The offset of 100, 200 keeps positions inside the rectangle distinct from positions on
        // the canvas, which the alignment test relies on.
        label.Rect.Place(Anchors.TopLeft, 100, 200, width, height);
        return label;
    }

    /// <summary>
    /// Joins the spans of each line, found by its first index and count. Trailing spaces are
    /// trimmed, so the tests do not depend on whether a line keeps the space it broke at.
    /// </summary>
    private static string[] LineTexts(TextLayout layout) =>
        [.. layout.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstSpan, l.SpanCount).Select(i => layout.Spans[i].Text)).TrimEnd())];

    [Theory]
    // Where the line is full just after the figure, the figure moves down with its sign.
    [InlineData("Tage mit 100 % Zufriedenheit", "Zufriedenheit", new[] { "Tage mit", "100 %", "Zufriedenheit" })]
    [InlineData("Beliebtheit: 86 %", "Beliebtheit: 86", new[] { "Beliebtheit:", "86 %" })]
    // Any other word after a space may still start a line.
    [InlineData("Tage mit 100 Bechern", "Zufriedenheit", new[] { "Tage mit 100", "Bechern" })]
    public void A_figure_and_its_percent_sign_stay_on_one_line(string text, string fits, string[] lines)
    {
        // The line is made just wide enough for the sample text, plus one unit of slack. For
        // "Beliebtheit: 86" the figure fits but " %" does not, so breaking at the last space that
        // fits would leave the sign alone on the second line.
        var width = TextMeasure.Current.MeasureWidth(fits, 30, false, false) + 1;
        Assert.Equal(lines, LineTexts(Label(text, width, 400).Layout));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_styles_across_lines()
    {
        var m = TextMeasure.Current;
        var width = m.MeasureWidth("lemonade lemonade", 30, false, false) + 1;
        var label = Label("lemonade lemonade <b>sugar</b> ice\nnext", width, 400);
        var layout = label.Layout;
        Assert.Equal(["lemonade lemonade", "sugar ice", "next"], LineTexts(layout));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
        // Single also proves that the span holds the word alone: the space after it lies outside
        // the bold tag and must not be part of the bold span.
        var sugar = layout.Spans.Single(s => s.Text == "sugar");
        Assert.True(sugar.Bold);
        // Zero shows that the space before the word was used up by the line break and does not
        // indent the new line.
        Assert.Equal(0f, sugar.Position.X);
        Assert.Equal(layout.Lines[1].Top, sugar.Position.Y, 3);
        Assert.Equal(3 * m.LineHeight(30), layout.ContentSize.Y, 3);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_between_letters()
    {
        var label = Label("Donaudampfschifffahrtsgesellschaft", 200, 400);
        var lines = LineTexts(label.Layout);
        Assert.True(lines.Length > 1);
        // Joining the pieces must give back the word exactly, so a break neither loses a letter
        // nor adds a hyphen.
        Assert.Equal("Donaudampfschifffahrtsgesellschaft", string.Concat(lines));
        Assert.All(label.Layout.Lines, l => Assert.True(l.Width <= 200.01f));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        var label = Label("one two three four five six\nseven", 100, 400);
        // The text is far wider than the box of 100, so with wrapping off its first line is
        // expected to run over the edge instead of breaking.
        label.Wrap = false;
        Assert.Equal(["one two three four five six", "seven"], LineTexts(label.Layout));
    }

    [Theory]
    [InlineData("A\n \nB")]
    [InlineData("A  \nB")]
    [InlineData("A\n   \n\nB")]
    public void Spaces_before_a_line_break_do_not_indent_the_next_line(string text)
    {
        var label = Label(text, 400, 400);
        // Looking for a span that is exactly "B" also fails if leftover spaces were merged into
        // it.
        var b = label.Layout.Spans.Single(s => s.Text == "B");
        Assert.Equal(0f, b.Position.X);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 0f)]
    [InlineData(TextAlign.Top, 0.5f, 0f)]
    [InlineData(TextAlign.Centre, 0.5f, 0.5f)]
    [InlineData(TextAlign.Right, 1f, 0.5f)]
    [InlineData(TextAlign.BottomLeft, 0f, 1f)]
    [InlineData(TextAlign.BottomRight, 1f, 1f)]
    public void Alignment_places_the_text_in_its_rectangle(TextAlign align, float h, float v)
    {
        var label = Label("$12.50", 400, 100, align);
        var span = label.Layout.Spans.Single();
        // The space left over around the text. The factors h and v say what share of it lies to
        // the left and above: 0 touches the left or top edge, 0.5 centres, 1 touches the right or
        // bottom edge. Right therefore still centres vertically.
        var free = new Vector2(400 - span.Width, 100 - TextMeasure.Current.LineHeight(30));
        Assert.Equal(free.X * h, span.Position.X, 3);
        Assert.Equal(free.Y * v, span.Position.Y, 3);
        // Span positions are relative to the label's rectangle, so the canvas position adds the
        // 100, 200 where Label placed it.
        Assert.Equal(new Vector2(100, 200) + span.Position, label.SpanCanvasPosition(span));
    }

    [Fact]
    public void Mixed_sizes_on_a_line_share_the_bottom_edge()
    {
        var label = Label("small <size=60>BIG</size>", 1000, 200);
        var spans = label.Layout.Spans;
        var m = TextMeasure.Current;
        // A span's bottom is its top plus the line height of its own size, so the smaller span
        // must start lower by the difference of the two line heights.
        Assert.Equal(spans[0].Position.Y + m.LineHeight(30), spans[1].Position.Y + m.LineHeight(60), 3);
        Assert.Equal(60f, spans[1].FontSize);
    }

    [Fact]
    public void Auto_shrink_fits_the_box_but_never_below_the_minimum()
    {
        var label = Label("Eine ziemlich lange deutsche Beschreibung", 300, 40);
        label.AutoShrink = true;
        // Without this the text could break into more lines; on a single line it has to shrink to
        // fit the width of 300.
        label.Wrap = false;
        var layout = label.Layout;
        Assert.True(layout.FontScale < 1f);
        Assert.True(layout.Spans[0].FontSize >= label.MinFontSize - 0.001f);
        // Shorter text must bring the scale back to exactly 1, so the scale is worked out afresh
        // and not carried over from the longer text.
        label.Text = "Kurz";
        Assert.Equal(1f, label.Layout.FontScale);
    }

    [Fact]
    public void A_shrink_group_draws_every_row_at_the_size_the_longest_needs()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        UiText Row(int i, string text)
        {
            var row = Ui.Text(canvas.Object, "Row" + i, text, 30, Rgba.Black);
            row.Rect.Place(Anchors.TopLeft, 0, i * 50, 240, 40);
            row.AutoShrink = true;
            // A minimum of 5 against a size of 30 lets a row shrink to a sixth, so that the limit
            // does not hide the scale each row really needs.
            row.MinFontSize = 5;
            row.Wrap = false;
            return row;
        }
        var shortRow = Row(0, "Kurz");
        var longRow = Row(1, "Eine ziemlich lange Zeile");
        var middle = Row(2, "Eine mittlere Zeile");
        var group = ShrinkGroup.Of([shortRow, longRow, middle]);
        var needed = longRow.FitScale;
        // Guards the test itself: if two rows needed the same scale, the later checks could not
        // tell which row set the group's size.
        Assert.True(needed < middle.FitScale && middle.FitScale < 1f, "the rows need different sizes on their own");

        Assert.All(group.Members, row => Assert.Equal(needed, row.Layout.FontScale));
        Assert.All(group.Members, row => Assert.True(row.Layout.ContentSize.X <= 240.01f));

        // A row not shown yet still counts: revealing it must not resize the rows on screen.
        longRow.Object.SetActive(false);
        Assert.Equal(needed, shortRow.Layout.FontScale);
        longRow.Object.SetActive(true);
        longRow.Object.Destroy();
        // Membership is checked only after a step has followed Destroy.
        host.Step();
        Assert.DoesNotContain(longRow, group.Members);
        Assert.Equal(middle.FitScale, shortRow.Layout.FontScale);
        // The new row has the same text and box as the destroyed one, so the scale stored in
        // needed still applies to it.
        longRow = Row(1, "Eine ziemlich lange Zeile");
        longRow.ShrinkGroup = group;

        // A row that grows shorter lets the group grow with it.
        longRow.Text = "Kurz";
        Assert.Equal(middle.FitScale, shortRow.Layout.FontScale);

        // Leaving the group works both ways: the row no longer follows the group's scale and goes
        // back to its own.
        middle.ShrinkGroup = null;
        longRow.Text = "Eine ziemlich lange Zeile";
        Assert.Equal(needed, shortRow.Layout.FontScale);
        Assert.True(middle.Layout.FontScale > needed, "out of the group it is sized on its own");
    }

    [Fact]
    public void Layout_is_cached_and_follows_text_size_and_measurer_changes()
    {
        var label = Label("one two", 1000, 100);
        var first = label.Layout;
        Assert.Same(first, label.Layout);
        // Room for one word only, so the new layout must have two lines. The text is untouched,
        // which makes the size the only cause of the rebuild.
        label.Rect.Size = new Vector2(TextMeasure.Current.MeasureWidth("two", 30, false, false) + 1, 100);
        Assert.NotSame(first, label.Layout);
        Assert.Equal(2, label.Layout.Lines.Count);

        var old = TextMeasure.Current;
        try
        {
            TextMeasure.Current = new FixedMeasurer();
            // FixedMeasurer gives 10 units to each of the 7 characters. The preferred width is
            // that of the unbroken line, although the box now wraps it.
            Assert.Equal(7 * 10f, label.PreferredSize.X);
            Assert.Equal(["one", "two"], LineTexts(label.Layout));
        }
        finally
        {
            TextMeasure.Current = old;
        }
    }

    [Fact]
    public void A_new_colour_recolours_the_cached_layout_and_runs_keep_colours_of_their_own()
    {
        var green = new Rgba(0, 200, 0);
        var old = TextMeasure.Current;
        var counting = new CountingMeasurer();
        try
        {
            TextMeasure.Current = counting;
            var money = Label("1234.50", 300, 60);
            money.AutoShrink = true;
            var layout = money.Layout;
            var measured = counting.Calls;

            // A flash: a new colour every frame, and nothing measured or built again.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var a = 0; a < 10; a++)
            {
                money.Colour = green with { A = (byte)(255 - a) };
                // The layout is read on each pass, because work put off until the next read would
                // otherwise escape the allocation count.
                _ = money.Layout;
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(measured, counting.Calls);
            Assert.Same(layout, money.Layout);
            // The last pass has a = 9, so the alpha must be 255 - 9 = 246.
            Assert.All(money.Layout.Spans, span => Assert.Equal(green with { A = 246 }, span.Colour));

            var rich = Label("<color=red>Sold</color> out", 1000, 60);
            // Builds the layout with the old colour first, so that the change below has to
            // recolour a cached one.
            _ = rich.Layout;
            rich.Colour = green;
            Assert.Equal([new Rgba(255, 0, 0), green], rich.Layout.Spans.Select(span => span.Colour));
        }
        finally
        {
            TextMeasure.Current = old;
        }
    }

    [Fact]
    public void Plain_text_and_preferred_height()
    {
        var label = Label("<b>Day</b> 12", 1000, 100);
        Assert.Equal("Day 12", label.PlainText);
        var one = label.PreferredHeight(1000);
        // Measured in bold because the tag makes "Day" bold. Only that word fits, so "12" moves to
        // a second line and doubles the height.
        Assert.Equal(2 * one, label.PreferredHeight(TextMeasure.Current.MeasureWidth("Day", 30, true, false) + 1), 3);
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic)
        {
            // Only width measurements are counted; asking for a line height leaves the count
            // alone.
            Calls++;
            return text.Length * fontSize * 0.6f;
        }

        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    /// <summary>
    /// Ignores size and style, so expected widths can be worked out by hand from the character
    /// count.
    /// </summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic) => text.Length * 10f;

        public float LineHeight(float fontSize) => fontSize;
    }
}
