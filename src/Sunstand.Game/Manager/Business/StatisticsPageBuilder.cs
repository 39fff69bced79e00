using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page, in three tabs: the totals (shop and stock on the left, customers and
/// staff on the right), the money (what came in and went out by kind, and how that makes the
/// cash) and the history charts. Each line has its picture, label and right-aligned figure.
/// </summary>
public static class StatisticsPageBuilder
{
    private const float Pad = UiKit.CardPadding;
    // Room for a six-figure sum at full size; each label reaches up to its own figure.
    private const float ValueWidth = 280f;
    private const float IconSize = 40f;
    private const float SumHeight = 64f;

    /// <summary>How a figure line is drawn.</summary>
    private enum Kind
    {
        Plain,
        /// <summary>A reason under the line before it: indented, in caption size.</summary>
        Detail,
        /// <summary>The column's sum: on the column's last place, under a divider, in bold.</summary>
        Total,
    }

    /// <summary>
    /// Wire receives the menu and the new figure text and stores the text in one of the menu's
    /// fields, which is how the menu reaches the figure later. Two lines wired to the same field
    /// would leave the earlier figure unreachable through it.
    /// </summary>
    private readonly record struct Line(string Name, string LabelKey, Sprite Icon, Kind Kind, Action<StatisticMenu, UiText> Wire);

    private static readonly Line[] Shop =
    [
        new("Upgrades", TextKeys.StatUpgrades, BusinessIcons.Productivity, Kind.Plain, (m, t) => m.BoughtUpgrades = t),
        new("Stands", TextKeys.StatStands, Icons.Stand, Kind.Plain, (m, t) => m.BoughtStands = t),
        new("PerfectRecipes", TextKeys.StatPerfectRecipes, Icons.Star, Kind.Plain, (m, t) => m.FoundPerfectRecipe = t),
        new("SoldOutTotal", TextKeys.StatSoldOutTotal, Icons.Stand, Kind.Plain, (m, t) => m.OutOfBusinessTotal = t),
        new("MeltedIce", TextKeys.StatMeltedIce, Icons.IceCube, Kind.Plain, (m, t) => m.meltedIce = t),
        new("SpoiledLemons", TextKeys.StatSpoiledLemons, Icons.Lemon, Kind.Plain, (m, t) => m.spoiledLemons = t),
        new("PlayedTime", TextKeys.StatPlayedTime, Icons.Clock, Kind.Plain, (m, t) => m.playedTime = t),
    ];

    private static readonly Line[] Customers =
    [
        new("Served", TextKeys.StatServed, Icons.Cup, Kind.Plain, (m, t) => m.servedCostumers = t),
        new("Happy", TextKeys.StatHappy, Icons.VeryHappy, Kind.Plain, (m, t) => m.CostumersWithHightSatisfaction = t),
        new("Missed", TextKeys.StatMissed, Icons.Unhappy, Kind.Plain, (m, t) => m.missedCostumers = t),
        new("MissedWaiting", TextKeys.StatMissedWaiting, Icons.Clock, Kind.Detail, (m, t) => m.costumerWaitingTime = t),
        new("MissedPrice", TextKeys.StatMissedPrice, Icons.Coin, Kind.Detail, (m, t) => m.costumerPriceToHigh = t),
        new("MissedSoldOut", TextKeys.StatMissedSoldOut, Icons.Cup, Kind.Detail, (m, t) => m.costumersOutOfBusiness = t),
        new("ServiceDays", TextKeys.StatServiceDays, Portraits.Cashier, Kind.Plain, (m, t) => m.HiredServiceStaff = t),
        new("EntertainmentDays", TextKeys.StatEntertainmentDays, Portraits.StreetMusician, Kind.Plain, (m, t) => m.HiredEntertaimentStaff = t),
    ];

    private static readonly Line[] MoneyIn =
    [
        new("Sales", TextKeys.StatEarnedMoney, Icons.Coin, Kind.Plain, (m, t) => m.earnedMoney = t),
        Of(MoneyFlow.GoalReward, "GoalRewards", TextKeys.StatGoalRewards, Icons.Star),
        Of(MoneyFlow.AdBonus, "VideoBonus", TextKeys.StatVideoBonus, Icons.Play),
        Of(MoneyFlow.DadHelp, "DadHelpMoney", TextKeys.StatDadHelp, Icons.Person),
        Of(MoneyFlow.LoanTaken, "Loans", TextKeys.StatLoans, BusinessIcons.Bank),
        // Last of its column: shown only once a developer's money moved, and then no gap is left.
        Of(MoneyFlow.Cheat, "DeveloperMoney", TextKeys.StatDeveloperMoney, Icons.Die),
        new("MoneyIn", TextKeys.StatMoneyIn, Icons.ArrowUp, Kind.Total, (m, t) => m.MoneyIn = t),
    ];

    private static readonly Line[] MoneyOut =
    [
        Of(MoneyFlow.Stock, "Stock", TextKeys.StatStock, Icons.Lemon),
        new("Wages", TextKeys.StatWages, Icons.Person, Kind.Plain, (m, t) => m.SpendOnEmployees = t),
        new("StandFees", TextKeys.StatStandFees, Icons.Stand, Kind.Plain, (m, t) => m.SpendOnStandFee = t),
        new("Advertising", TextKeys.StatAdvertising, BusinessIcons.Marketing, Kind.Plain, (m, t) => m.PaidForAdvertising = t),
        new("MoneyOnUpgrades", TextKeys.StatMoneyOnUpgrades, BusinessIcons.Productivity, Kind.Plain, (m, t) => m.MoneyOnUpgrades = t),
        Of(MoneyFlow.Stand, "StandsBought", TextKeys.StatMoneyOnStands, Icons.Stand),
        Of(MoneyFlow.Training, "Trainings", TextKeys.StatTrainings, BusinessIcons.Negotiation),
        Of(MoneyFlow.LoanInstalment, "LoanRepayments", TextKeys.StatLoanRepayments, BusinessIcons.Bank),
        new("SpentMoney", TextKeys.StatSpentMoney, Icons.ArrowDown, Kind.Total, (m, t) => m.spendMoney = t),
    ];

    private static Line Of(MoneyFlow flow, string name, string labelKey, Sprite icon) =>
        new(name, labelKey, icon, Kind.Plain, (m, t) => m.MoneyKinds[flow] = t);

    /// <summary>Builds the page into its object (a panel over the whole canvas, opened from the main page).</summary>
    public static StatisticMenu Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.StatTitle, TextKeys.HelpStatistics);
        var menu = card.Card.Object.Add<StatisticMenu>();
        var labels = card.Card.Object.Add<FigureLabels>();
        var tabs = UiKit.Tabs(card.Body.Object, "Tabs",
            [I18n.Fields[TextKeys.StatTabTotals], I18n.Fields[TextKeys.StatTabMoney], I18n.Fields[TextKeys.StatTabHistory]]);

        var totals = TabPanel(card.Body, "Totals");
        // The rows of both columns of a tab are one table: each kind of text at one size over the tab.
        var totalSizes = RowSizes.New();
        Column(totals.Object, "ShopAndStock", 0, Shop, Shop.Length, menu, labels, totalSizes);
        Column(totals.Object, "CustomersAndStaff", 1, Customers, Customers.Length, menu, labels, totalSizes);

        var money = TabPanel(card.Body, "Money");
        var columns = Ui.Panel(money.Object, "Columns");
        columns.Stretch(0, 0, 0, SumHeight + UiKit.Gap);
        // Both columns share one spacing, so their totals sit on one line.
        var places = Math.Max(MoneyIn.Length, MoneyOut.Length);
        var moneySizes = RowSizes.New();
        var moneyIn = Column(columns.Object, "MoneyIn", 0, MoneyIn, places, menu, labels, moneySizes);
        Column(columns.Object, "MoneyOut", 1, MoneyOut, places, menu, labels, moneySizes);
        menu.DeveloperMoneyRow = moneyIn.Object.Find("Content/DeveloperMoney");
        var sum = UiKit.Card(money.Object, "Sum", secondary: true);
        sum.Rect.StretchHorizontally(1f, 0, SumHeight);
        menu.MoneySum = UiKit.Line(UiKit.Inset(sum, UiKit.Grid).Object, "Value", "", TextRole.Body, align: TextAlign.Centre);
        menu.MoneySum.Bold = true;
        menu.MoneySum.Rect.Stretch(0, 0, 0, 0);

        var history = TabPanel(card.Body, "History");
        StatisticsHistoryBuilder.Build(history.Object);
        UiRect[] panels = [totals, money, history];
        tabs.Selected += index =>
        {
            for (var i = 0; i < panels.Length; i++)
            {
                panels[i].Object.SetActive(index == i);
            }
        };
        money.Object.SetActive(false);
        history.Object.SetActive(false);
        menu.Refreshed += labels.Place;
        if (ui != null)
        {
            ui.AddSubMenu(menuParent);
        }
        return menu;
    }

    private static UiRect TabPanel(UiRect body, string name)
    {
        var panel = Ui.Panel(body.Object, name);
        panel.Stretch(0, UiKit.SmallButtonHeight + UiKit.Gap, 0, 0);
        return panel;
    }

    /// <summary>One size each for the labels and the figures of the plain lines and of the detail lines.</summary>
    private readonly record struct RowSizes(ShrinkGroup Labels, ShrinkGroup Figures, ShrinkGroup DetailLabels, ShrinkGroup DetailFigures)
    {
        public static RowSizes New() => new(new(), new(), new(), new());
    }

    private static UiImage Column(SceneObject body, string name, int index, Line[] lines, int places, StatisticMenu menu, FigureLabels labels, RowSizes sizes)
    {
        var column = UiKit.Card(body, name, secondary: true);
        column.Rect.Column(index, 2, UiKit.Gap);
        var inside = UiKit.Inset(column, Pad).Object;

        // Lines share the column's height evenly, so both columns end on the same baseline.
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var place = line.Kind == Kind.Total ? places - 1 : i;
            var row = Ui.Panel(inside, line.Name);
            row.SetAnchors(new Vector2(0, (float)place / places), new Vector2(1, (float)(place + 1) / places));
            row.OffsetMin = Vector2.Zero;
            row.OffsetMax = Vector2.Zero;
            if (i > 0 && line.Kind != Kind.Detail)
            {
                BusinessWidgets.Divider(row.Object, "Divider", -1.5f, line.Kind == Kind.Total ? Palette.InkGreyOnSand : Palette.Cream);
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
            label.Bold = line.Kind == Kind.Total;
            label.Rect.Stretch(textLeft, 0, ValueWidth + UiKit.Grid * 2, 0);
            label.ShrinkGroup = detail ? sizes.DetailLabels : sizes.Labels;
            var value = UiKit.Line(row.Object, "Value", "", detail ? TextRole.Body : TextRole.Number);
            value.Alignment = TextAlign.Right;
            if (detail)
            {
                value.Colour = Palette.InkGreyOnSand;
                value.Bold = true;
            }
            value.Rect.StretchVertically(1f, 0, ValueWidth);
            value.ShrinkGroup = detail ? sizes.DetailFigures : sizes.Figures;
            line.Wire(menu, value);
            labels.Add(label, textLeft, value);
        }
        return column;
    }
}

/// <summary>
/// Lets each label reach up to its figure as the figure is drawn now, so a long label stays on
/// one line while the figure is short.
/// </summary>
public sealed class FigureLabels : Component
{
    /// <summary>
    /// Filled once per line while the page is built, and read again on each Place.
    /// </summary>
    private readonly List<(UiText Label, float Left, UiText Value)> _rows = [];

    public void Add(UiText label, float left, UiText value) => _rows.Add((label, left, value));

    public void Place()
    {
        foreach (var (label, left, value) in _rows)
        {
            // Capped at the figure's own box: text wanting 90 units reserves 90, while text
            // wanting 300 in a 280 box reserves 280.
            var width = MathF.Min(value.PreferredSize.X, value.Rect.LayoutRect.Width);
            // Three grid steps stay free between label and figure. The insets are set afresh, not
            // added to, so repeated calls don't accumulate.
            label.Rect.Stretch(left, 0, width + (UiKit.Grid * 3), 0);
        }
    }

    /// <summary>
    /// Gives the labels their first fit without waiting for a Refreshed event.
    /// </summary>
    protected override void OnFirstTick() => Place();
}
