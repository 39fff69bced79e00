/*
 * Lays out small panels in a HeadlessHost and compares the rectangles with numbers worked out by
 * hand. The pattern is to build a canvas and a panel, add a UiFlow or another fitting component,
 * set its limits, and call Step so that the layout is done before rectangles are read. Several
 * tests then resize the panel and step once more, which shows that a single frame is enough to
 * settle the new layout. The flow decides the panel's height, so the 10 given to most panels is
 * just a starting value.
 */
using System.Numerics;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

/// <summary>Flows put cards side by side where they fit and under each other where not, and grow with their text.</summary>
public sealed class FlowTests
{
    /// <summary>
    /// Cells need 300 and gaps 20, so three columns need 940 and two need 620. At 1000 a cell is
    /// (1000 - 40) / 3 = 320, putting left edges at 0, 340 and 680. The second row starts at 100 +
    /// 30 = 130, below the tallest card of the first. In one column the tops add up: 0, 100 + 30 =
    /// 130, 130 + 60 + 30 = 220, 220 + 70 + 30 = 320.
    /// </summary>
    public static TheoryData<float, int, float[]> Widths => new()
    {
        // panel width, columns, then each card's left edge and top
        { 1000f, 3, [0, 0, 340, 0, 680, 0, 0, 130] },
        { 700f, 2, [0, 0, 360, 0, 0, 130, 360, 130] },
        { 500f, 1, [0, 0, 0, 130, 0, 220, 0, 320] },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void Cards_take_as_many_columns_as_fit_and_rows_follow_the_tallest(float width, int columns, float[] corners)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, width, 10);
        var flow = panel.Object.Add<UiFlow>();
        flow.MinCellWidth = 300;
        flow.MaxColumns = 3;
        flow.ColumnGap = 20;
        flow.RowGap = 30;
        var heights = new[] { 100f, 60f, 70f, 80f };
        // The centre anchor and the width of 50 are there to be overruled: the flow sets position
        // and width, and just the height is the card's own.
        var cards = heights.Select((h, i) => Ui.Panel(panel.Object, "Card" + i).Place(Anchors.Centre, 0, 0, 50, h)).ToList();
        // An inactive child must take no cell; the corners expected below leave no room for it.
        Ui.Panel(panel.Object, "Off").Object.SetActive(false);
        host.Step();

        Assert.Equal(columns, flow.ColumnsAt(width));
        // What remains after the gaps is split evenly, for example (700 - 20) / 2 = 340 for two
        // columns.
        var cell = (width - (20 * (columns - 1))) / columns;
        for (var i = 0; i < cards.Count; i++)
        {
            var r = cards[i].LayoutRect;
            Assert.Equal(new Vector2(corners[2 * i], corners[(2 * i) + 1]), r.Position);
            Assert.Equal(new Vector2(cell, heights[i]), r.Size);
        }
        // The panel ends at its lowest card, with no row gap after it: 130 + 80 = 210 at width
        // 1000, and 320 + 80 = 400 at width 500.
        Assert.Equal(cards.Max(c => c.LayoutRect.Bottom), panel.LayoutRect.Height, 2);
    }

    /// <summary>
    /// At 1500 two cells could be (1500 - 24) / 2 = 738 wide but are capped at 500, so the second
    /// starts at 1500 - 500 = 1000 and the spare room lies between them. At 800 two cells need 400
    /// + 24 + 400 = 824, so one column is left, still capped at 500.
    /// </summary>
    [Theory]
    [InlineData(1500f, 0f, 1000f)]
    [InlineData(800f, 0f, 0f)]
    public void Capped_cells_keep_to_the_edges_with_the_room_between_them(float width, float left, float right)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, width, 10);
        var flow = panel.Object.Add<UiFlow>();
        flow.MinCellWidth = 400;
        flow.MaxCellWidth = 500;
        flow.MaxColumns = 2;
        flow.ColumnGap = 24;
        var a = Ui.Panel(panel.Object, "A").Place(Anchors.TopLeft, 0, 0, 10, 100);
        var b = Ui.Panel(panel.Object, "B").Place(Anchors.TopLeft, 0, 0, 10, 100);
        host.Step();

        Assert.Equal(new Vector2(left, 0), a.LayoutRect.Position);
        // A right edge of 0 stands for the one-column case, where B lies under A's height of 100.
        Assert.Equal(new Vector2(right, right > 0 ? 0 : 100), b.LayoutRect.Position);
        Assert.Equal(500, b.LayoutRect.Width, 2);
    }

    [Fact]
    public void Stretched_rows_share_the_tallest_height_and_keep_their_own_when_the_rows_change()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, 1000, 10);
        var flow = panel.Object.Add<UiFlow>();
        flow.MinCellWidth = 400;
        flow.MaxColumns = 2;
        flow.StretchRows = true;
        Ui.Panel(panel.Object, "Tall").Place(Anchors.TopLeft, 0, 0, 10, 200);
        var low = Ui.Panel(panel.Object, "Short").Place(Anchors.TopLeft, 0, 0, 10, 50);
        host.Step();
        Assert.Equal(200, low.LayoutRect.Height, 2);

        // One column is left at 600, since two need at least 800. The short card is now alone in
        // its row and must return to 50, so stretching may not overwrite the height it came with.
        // The panel becomes 200 + 50 = 250.
        panel.Size = new Vector2(600, 10);
        host.Step();
        Assert.Equal(50, low.LayoutRect.Height, 2);
        Assert.Equal(200, low.LayoutRect.Top, 2);
        Assert.Equal(250, panel.LayoutRect.Height, 2);
    }

    [Fact]
    public void A_card_fitted_to_its_text_grows_as_the_flow_narrows()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, 1600, 10);
        panel.Object.Add<UiFlow>();
        var card = Ui.Panel(panel.Object, "Card");
        var text = Ui.Text(card.Object, "Text", string.Join(' ', Enumerable.Repeat("lemonade", 20)), 30f);
        text.Rect.Stretch(20, 10, 20, 10);
        var fit = card.Object.Add<UiFitHeight>();
        fit.Text = text;
        // The inset is the sum of the text's margins, 20 + 20 across and 10 + 10 down, so the two
        // settings have to be changed together.
        fit.Inset = new Vector2(40, 20);
        fit.MinHeight = 60;
        host.Step();
        var wide = card.LayoutRect.Height;

        panel.Size = new Vector2(400, 10);
        host.Step();

        // The same words wrap into more lines on the narrower card; the card's height is then the
        // text's content height plus the 20 of vertical inset.
        Assert.True(card.LayoutRect.Height > wide * 2, $"{wide} → {card.LayoutRect.Height}");
        Assert.Equal(text.Layout.ContentSize.Y + 20, card.LayoutRect.Height, 1);
        Assert.Equal(card.LayoutRect.Height, panel.LayoutRect.Height, 1);

        // Empty text would leave little more than the inset, so MinHeight takes over.
        text.Text = "";
        host.Step();
        Assert.Equal(60, card.LayoutRect.Height, 1);
    }

    [Fact]
    public void A_row_switches_to_its_narrow_placements_and_height_in_the_frame_the_flow_narrows()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, 1200, 10);
        panel.Object.Add<UiFlow>();
        var row = Ui.Panel(panel.Object, "Row");
        var breakpoint = row.Object.Add<UiBreakpoint>();
        breakpoint.Width = 800;
        breakpoint.WideHeight = 100;
        breakpoint.NarrowHeight = 180;
        var part = Ui.Panel(row.Object, "Part");
        // The first placement is for the wide row, the second for the narrow one. At 1200 the part
        // sits at the right edge, 1200 - 300 = 900, and is centred in the height of 100 at (100 -
        // 60) / 2 = 20.
        breakpoint.Add(part, r => r.Place(Anchors.Right, 0, 0, 300, 60), r => r.Place(Anchors.BottomLeft, 0, 0, 300, 60));
        host.Step();
        Assert.Equal(new RectF(900, 20, 300, 60), part.LayoutRect);
        Assert.Equal(100, panel.LayoutRect.Height, 2);

        // 600 is below the breakpoint of 800. The row becomes 180 high and the part moves to its
        // bottom left, at 180 - 60 = 120. One step must carry the width down to the row and the
        // new height back up to the panel.
        panel.Size = new Vector2(600, 10);
        host.Step();

        Assert.True(breakpoint.IsNarrow);
        Assert.Equal(new RectF(0, 120, 300, 60), part.LayoutRect);
        Assert.Equal(180, panel.LayoutRect.Height, 2);
    }

    /// <summary>
    /// At 1436 the gap leaves 1412, exactly 960 + 452. At 1000 the smaller share would get 976 *
    /// 452 / 1412, about 312, which is under the minimum of 440, so both go full width in one
    /// column. The picture is then 1000 * 9 / 16 = 562.5 high, and the side panel starts there.
    /// </summary>
    [Theory]
    [InlineData(1436f, 960f, 452f, 0f)]
    [InlineData(1000f, 1000f, 1000f, 562.5f)]
    public void Shared_columns_keep_their_shares_until_the_narrow_one_is_too_narrow(float width, float leftWidth, float rightWidth, float rightTop)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, width, 10);
        var flow = panel.Object.Add<UiFlow>();
        flow.MaxColumns = 2;
        flow.Shares = [960, 452];
        flow.MinCellWidth = 440;
        flow.ColumnGap = 24;
        var picture = Ui.Panel(panel.Object, "Picture");
        picture.Object.Add<UiAspect>().Aspect = 16f / 9f;
        var side = Ui.Panel(panel.Object, "Side").Place(Anchors.TopLeft, 0, 0, 10, 300);
        host.Step();

        Assert.Equal(leftWidth, picture.LayoutRect.Width, 2);
        Assert.Equal(leftWidth * 9f / 16f, picture.LayoutRect.Height, 2);
        Assert.Equal(rightWidth, side.LayoutRect.Width, 2);
        Assert.Equal(rightTop, side.LayoutRect.Top, 2);
    }

    [Fact]
    public void A_flow_shown_later_is_in_place_the_moment_it_shows()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, 600, 10);
        panel.Object.Add<UiFlow>().RowGap = 10;
        Ui.Panel(panel.Object, "A").Place(Anchors.TopLeft, 0, 0, 10, 100);
        var b = Ui.Panel(panel.Object, "B").Place(Anchors.TopLeft, 0, 0, 10, 50);
        panel.Object.SetActive(false);
        host.Step();

        // No Step follows, so the rectangle read next must already be right: B lies under A at 100
        // + 10 = 110 and has the full width of 600.
        panel.Object.SetActive(true);

        Assert.Equal(new RectF(0, 110, 600, 50), b.LayoutRect);
    }

    /// <summary>
    /// The margin takes 32 from each side. At 1000 by 600 the limits are 936 / 1360 = 0.69 and 536
    /// / 800 = 0.67, and the smaller wins. At 2000 by 1200 both would be about 1.42, so the scale
    /// stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1000f, 600f, 0.67f)]
    [InlineData(2000f, 1200f, 1f)]
    public void A_fixed_card_is_drawn_smaller_until_it_fits_and_never_larger(float width, float height, float scale)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var panel = Ui.Panel(canvas.Object, "Panel").Place(Anchors.TopLeft, 0, 0, width, height);
        var card = Ui.Panel(panel.Object, "Card").Place(Anchors.Centre, 0, 0, 1360, 800);
        card.Object.Add<UiFitScale>().Margin = 32;
        host.Step();

        Assert.Equal(scale, card.Transform.LocalScale.X, 2);
        // CanvasRect is checked here because it takes the scale into account.
        var drawn = card.CanvasRect;
        Assert.True(drawn.Left >= 0 && drawn.Top >= 0 && drawn.Right <= width && drawn.Bottom <= height, drawn.ToString());
    }
}
