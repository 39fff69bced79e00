using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page: one card with two columns of figures, money and stock on the left,
/// customers and staff on the right, each line with its picture, label and right-aligned figure.
/// </summary>
public static class StatisticsPageBuilder
{
    private const float Pad = UiKit.CardPadding;
    // Room for a six-figure sum at full size; each label reaches up to its own figure.
    private const float ValueWidth = 280f;
    private const float IconSize = 40f;

    /// <summary>The two columns side by side from this width, else under each other; a line is never lower than this.</summary>
    private const float TwoColumnsWidth = 1320f;
    private const float LineHeight = 48f;

    /// <summary>How a figure line is drawn.</summary>
    private enum Kind
    {
        Plain,
        /// <summary>A reason under the line before it: indented, in caption size.</summary>
        Detail,
    }

    private readonly record struct Line(string Name, string LabelKey, Sprite Icon, Kind Kind, Action<StatisticMenu, UiText> Wire);

    private static readonly Line[] Left =
    [
        new("EarnedMoney", TextKeys.StatEarnedMoney, Icons.Coin, Kind.Plain, (m, t) => m.earnedMoney = t),
        new("SpentMoney", TextKeys.StatSpentMoney, Icons.Coin, Kind.Plain, (m, t) => m.spendMoney = t),
        new("Advertising", TextKeys.StatAdvertising, BusinessIcons.Marketing, Kind.Plain, (m, t) => m.PaidForAdvertising = t),
        new("MoneyOnUpgrades", TextKeys.StatMoneyOnUpgrades, BusinessIcons.Productivity, Kind.Plain, (m, t) => m.MoneyOnUpgrades = t),
        new("Wages", TextKeys.StatWages, Icons.Person, Kind.Plain, (m, t) => m.SpendOnEmployees = t),
        new("StandFees", TextKeys.StatStandFees, Icons.Stand, Kind.Plain, (m, t) => m.SpendOnStandFee = t),
        new("Upgrades", TextKeys.StatUpgrades, BusinessIcons.Productivity, Kind.Plain, (m, t) => m.BoughtUpgrades = t),
        new("Stands", TextKeys.StatStands, Icons.Stand, Kind.Plain, (m, t) => m.BoughtStands = t),
        new("MeltedIce", TextKeys.StatMeltedIce, Icons.IceCube, Kind.Plain, (m, t) => m.meltedIce = t),
        new("SpoiledLemons", TextKeys.StatSpoiledLemons, Icons.Lemon, Kind.Plain, (m, t) => m.spoiledLemons = t),
        new("PlayedTime", TextKeys.StatPlayedTime, Icons.Clock, Kind.Plain, (m, t) => m.playedTime = t),
    ];

    private static readonly Line[] Right =
    [
        new("Served", TextKeys.StatServed, Icons.Cup, Kind.Plain, (m, t) => m.servedCostumers = t),
        new("Happy", TextKeys.StatHappy, Icons.VeryHappy, Kind.Plain, (m, t) => m.CostumersWithHightSatisfaction = t),
        new("Missed", TextKeys.StatMissed, Icons.Unhappy, Kind.Plain, (m, t) => m.missedCostumers = t),
        new("MissedWaiting", TextKeys.StatMissedWaiting, Icons.Clock, Kind.Detail, (m, t) => m.costumerWaitingTime = t),
        new("MissedPrice", TextKeys.StatMissedPrice, Icons.Coin, Kind.Detail, (m, t) => m.costumerPriceToHigh = t),
        new("MissedSoldOut", TextKeys.StatMissedSoldOut, Icons.Cup, Kind.Detail, (m, t) => m.costumersOutOfBusiness = t),
        new("SoldOutTotal", TextKeys.StatSoldOutTotal, Icons.Stand, Kind.Plain, (m, t) => m.OutOfBusinessTotal = t),
        new("PerfectRecipes", TextKeys.StatPerfectRecipes, Icons.Star, Kind.Plain, (m, t) => m.FoundPerfectRecipe = t),
        new("ServiceDays", TextKeys.StatServiceDays, Portraits.Cashier, Kind.Plain, (m, t) => m.HiredServiceStaff = t),
        new("EntertainmentDays", TextKeys.StatEntertainmentDays, Portraits.StreetMusician, Kind.Plain, (m, t) => m.HiredEntertaimentStaff = t),
    ];

    /// <summary>Builds the page into its object (a panel over the whole canvas, opened from the main page).</summary>
    public static StatisticMenu Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.StatTitle, TextKeys.HelpStatistics);
        var menu = card.Card.Object.Add<StatisticMenu>();
        var labels = card.Card.Object.Add<FigureLabels>();
        var tabs = UiKit.Tabs(card.Body.Object, "Tabs", [I18n.Fields[TextKeys.StatTabTotals], I18n.Fields[TextKeys.StatTabHistory]]);
        var totals = Ui.Panel(card.Body.Object, "Totals");
        totals.Stretch(0, UiKit.SmallButtonHeight + UiKit.Gap, 0, 0);
        var leftHeight = ColumnHeight(Left);
        var rightHeight = ColumnHeight(Right);
        var wideHeight = MathF.Max(leftHeight, rightHeight);
        var page = UiKit.ScrollPage(totals.Object, "Scroll", wideHeight);
        var fits = page.Object.Add<UiBreakpoint>();
        fits.Width = TwoColumnsWidth;
        fits.Add(page.Object.Rect(), _ => page.MinHeight = wideHeight, _ => page.MinHeight = leftHeight + UiKit.Gap + rightHeight);
        fits.Add(Column(page.Object, "MoneyAndStock", Left, menu, labels), r => r.Column(0, 2, UiKit.Gap), r => r.StretchHorizontally(0f, 0, leftHeight));
        fits.Add(Column(page.Object, "CustomersAndStaff", Right, menu, labels), r => r.Column(1, 2, UiKit.Gap),
            r => r.StretchHorizontally(0f, leftHeight + UiKit.Gap, rightHeight));
        var history = Ui.Panel(card.Body.Object, "History");
        history.Stretch(0, UiKit.SmallButtonHeight + UiKit.Gap, 0, 0);
        StatisticsHistoryBuilder.Build(history.Object);
        history.Object.SetActive(false);
        tabs.Selected += index =>
        {
            totals.Object.SetActive(index == 0);
            history.Object.SetActive(index == 1);
        };
        menu.Refreshed += labels.Place;
        if (ui != null)
        {
            ui.AddSubMenu(menuParent);
        }
        return menu;
    }

    private static float ColumnHeight(Line[] lines) => (lines.Length * LineHeight) + (2 * Pad);

    private static UiRect Column(SceneObject body, string name, Line[] lines, StatisticMenu menu, FigureLabels labels)
    {
        var column = UiKit.Card(body, name, secondary: true);
        var inside = UiKit.Inset(column, Pad).Object;

        // Lines share the column's height evenly, so both columns end on the same baseline.
        var count = lines.Length;
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var row = Ui.Panel(inside, line.Name);
            row.SetAnchors(new Vector2(0, (float)i / count), new Vector2(1, (float)(i + 1) / count));
            row.OffsetMin = Vector2.Zero;
            row.OffsetMax = Vector2.Zero;
            if (i > 0 && line.Kind != Kind.Detail)
            {
                BusinessWidgets.Divider(row.Object, "Divider", -1.5f, Palette.Cream);
            }
            var detail = line.Kind == Kind.Detail;
            var indent = detail ? IconSize + UiKit.Grid * 2 : 0f;
            var size = detail ? IconSize * 0.75f : IconSize;
            var icon = Ui.Icon(row.Object, "Icon", line.Icon);
            icon.Rect.Place(Anchors.Left, indent + ((IconSize - size) * 0.5f), 0, size, size);
            var textLeft = indent + IconSize + UiKit.Grid * 2;
            var label = UiKit.Line(row.Object, "Label", I18n.Fields[line.LabelKey], detail ? TextRole.Caption : TextRole.Body,
                detail ? Palette.InkGreyOnSand : null);
            // A long label takes two lines rather than shrink to a whisper on one.
            label.Wrap = true;
            label.LineSpacing = 1f;
            label.Rect.Stretch(textLeft, 0, ValueWidth + UiKit.Grid * 2, 0);
            var value = UiKit.Line(row.Object, "Value", "", detail ? TextRole.Body : TextRole.Number);
            value.Alignment = TextAlign.Right;
            if (detail)
            {
                value.Colour = Palette.InkGreyOnSand;
                value.Bold = true;
            }
            value.Rect.StretchVertically(1f, 0, ValueWidth);
            line.Wire(menu, value);
            labels.Add(label, textLeft, value);
        }
        return column.Rect;
    }
}

/// <summary>
/// Lets each label reach up to its figure as the figure is drawn now, so a long label stays on
/// one line while the figure is short.
/// </summary>
public sealed class FigureLabels : Component
{
    private readonly List<(UiText Label, float Left, UiText Value)> _rows = [];

    public void Add(UiText label, float left, UiText value) => _rows.Add((label, left, value));

    public void Place()
    {
        foreach (var (label, left, value) in _rows)
        {
            var width = MathF.Min(value.PreferredSize.X, value.Rect.LayoutRect.Width);
            label.Rect.Stretch(left, 0, width + (UiKit.Grid * 3), 0);
        }
    }

    protected override void OnFirstTick() => Place();
}
