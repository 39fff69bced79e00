using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Dad;

/// <summary>
/// Builds the help panel, the shopping warning and the two dad dialogues on a canvas of their
/// own above the menus, and the small help buttons that open a topic.
/// </summary>
public static class HelpPanelBuilder
{
    public const int DialogueDrawOrder = 20;

    private const float HelpCardWidth = 1080f;
    private const float HelpCardHeight = 640f;
    private const float WarningWidth = 920f;
    private const float WarningHeight = 640f;

    /// <summary>Room for the two lines that name what is missing.</summary>
    private const float MissingHeight = 112f;

    /// <summary>Room for "Trotzdem öffnen".</summary>
    private const float ShortStockAnswerWidth = 320f;
    private const float DadCardWidth = 1400f;
    private const float DadCardMargin = 48f;
    private const float DadCardHeight = 340f;

    /// <summary>
    /// The dialogue canvas with its <see cref="HelpMenu"/>. <paramref name="openShop"/> is what the
    /// shop buttons do after closing their dialogue (open the buy menu), <paramref name="openLoans"/>
    /// what the loan warning's button does (open the loan page).
    /// </summary>
    public static HelpMenu Build(World world, Action? openShop, Action? openLoans = null)
    {
        var canvas = Ui.Canvas(world, "DialogueCanvas", DialogueDrawOrder);
        var help = canvas.Object.Add<HelpMenu>();
        help.icons = ShellIcons.HelpTopicIcons();
        BuildHelpPanel(canvas.Object, help);
        help.warningMenu = BuildWarning(canvas.Object, "Warning", TextKeys.WarningTitle, TextKeys.WarningText, ("Shop", TextKeys.WarningShop), openShop);
        help.LoanWarning = BuildWarning(canvas.Object, "LoanWarning", TextKeys.GateLoanTitle, TextKeys.GateLoanText, ("Loans", TextKeys.GateToLoans), openLoans);
        BuildShortStock(canvas.Object, help, openShop);
        help.dadHelp = BuildDadPanel(canvas.Object, "DadHelp", gameOver: false);
        help.dadGameOver = BuildDadPanel(canvas.Object, "DadGameOver", gameOver: true);
        return help;
    }

    /// <summary>
    /// Title and text start empty and are handed to the HelpMenu along with the icon, so the panel
    /// has no topic of its own. The dimmer is kept in a variable because it gets a click handler
    /// below.
    /// </summary>
    private static void BuildHelpPanel(SceneObject canvas, HelpMenu help)
    {
        var panel = Ui.Panel(canvas, "HelpPanel");
        panel.Stretch();
        var dim = ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, HelpCardWidth, HelpCardHeight);

        var iconBack = Ui.Image(card.Object, "IconBack", Palette.Sand, 24);
        iconBack.Rect.Place(Anchors.TopLeft, 40, 40, 136, 136);
        var icon = Ui.Icon(iconBack.Object, "Icon", Icons.Sun);
        icon.Rect.Stretch(16, 16, 16, 16);

        var title = ShellWidgets.Text(card.Object, "Title", "", ManagerMenuLayout.TitleFontSize, bold: true, TextAlign.Left);
        title.Wrap = false;
        title.AutoShrink = true;
        // The left inset of 208 clears the icon square: 40 margin + 136 width + 32 gap. The height
        // of 136 matches the square, so title and icon share one row.
        title.Rect.StretchHorizontally(0f, 40, 136, 208, 40);

        var info = ShellWidgets.Text(card.Object, "Info", "", ManagerMenuLayout.BodyFontSize);
        info.AutoShrink = true;
        info.LineSpacing = 1.15f;
        // The bottom inset keeps the text off the button: 40 margin below it, the button's height,
        // then a gap of 24.
        info.Rect.Stretch(40, 208, 40, 40 + ShellWidgets.ButtonHeight + 24);

        var close = ShellWidgets.Pill(card.Object, "Close", TextKeys.CommonOk, ButtonKind.Primary);
        close.Rect.Place(Anchors.BottomRight, -40, -40, 240, ShellWidgets.ButtonHeight);
        close.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Cancel;
        close.Clicked += () => panel.Object.SetActive(false);
        // A click on the dimmed backdrop closes the panel just as the OK button does.
        dim.Object.Add<UiButton>().Clicked += () => panel.Object.SetActive(false);

        help.helpmenu = panel.Object;
        help.Title = title;
        help.Info = info;
        help.Icon = icon;
        panel.Object.SetActive(false);
    }

    /// <summary>A warning of what is missing, with its way on (a button of that name and label, doing <paramref name="go"/>) beside Close.</summary>
    private static SceneObject BuildWarning(SceneObject canvas, string name, string titleKey, string textKey, (string Name, string LabelKey) onwardButton, Action? go)
    {
        var panel = Ui.Panel(canvas, name);
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, WarningWidth, WarningHeight);

        var icon = Ui.Icon(card.Object, "Icon", ShellIcons.Warning);
        icon.Rect.Place(Anchors.TopLeft, 40, 40, 96, 96);
        var title = ShellWidgets.Text(card.Object, "Title", I18n.Fields[titleKey], ManagerMenuLayout.TitleFontSize, bold: true, TextAlign.Left);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, 40, 96, 160, 40);
        var text = ShellWidgets.Text(card.Object, "Text", I18n.Fields[textKey], ManagerMenuLayout.BodyFontSize);
        text.AutoShrink = true;
        text.LineSpacing = 1.15f;
        text.Rect.Stretch(40, 168, 40, 40 + ShellWidgets.ButtonHeight + 24 + MissingHeight);
        var missing = ShellWidgets.Text(card.Object, "Missing", "", ManagerMenuLayout.BodyFontSize);
        missing.Colour = Palette.BerryDeep;
        missing.Bold = true;
        missing.AutoShrink = true;
        missing.Rect.StretchHorizontally(1f, -(40 + ShellWidgets.ButtonHeight + 16), MissingHeight, 40, 40);
        panel.Object.Add<StartGateDetails>().Text = missing;

        var close = ShellWidgets.Pill(card.Object, "Close", TextKeys.CommonClose, ButtonKind.Neutral);
        close.Rect.Place(Anchors.BottomLeft, 40, -40, 260, ShellWidgets.ButtonHeight);
        close.KeyRole = ButtonKeyRole.Cancel;
        close.Clicked += () => panel.Object.SetActive(false);
        var onward = ShellWidgets.Pill(card.Object, onwardButton.Name, onwardButton.LabelKey, ButtonKind.Positive);
        onward.Rect.Place(Anchors.BottomRight, -40, -40, 360, ShellWidgets.ButtonHeight);
        onward.KeyRole = ButtonKeyRole.Default;
        onward.Clicked += () =>
        {
            panel.Object.SetActive(false);
            go?.Invoke();
        };
        panel.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>The question before a day the stock can't serve: "Open anyway", or to the shop; Escape stays on the screen.</summary>
    private static void BuildShortStock(SceneObject canvas, HelpMenu help, Action? openShop)
    {
        var dialog = MenuDialogs.Build(canvas, "ShortStock", I18n.Fields[TextKeys.GateShortTitle], "", I18n.Fields[TextKeys.WarningShop],
            I18n.Fields[TextKeys.GateOpenAnyway], ButtonKind.Positive, help.OpenAnyway, answerWidth: ShortStockAnswerWidth);
        dialog.No.Clicked += () => openShop?.Invoke();
        dialog.Panel.Get<CloseOnEscape>()!.Close = () => dialog.Panel.SetActive(false);
        help.ShortStock = dialog.Panel;
        help.ShortStockText = dialog.Text;
    }

    /// <summary>The dad's dialogue card along the bottom: his picture, his name, and the text beside them.</summary>
    internal static UiImage DadCard(SceneObject parent, out UiText text)
    {
        // Returns the card so that the caller can attach its own buttons, and passes out the empty
        // text that DadHelp types into. The insets depend on each other: the portrait ends at 32 +
        // 260 = 292, so name and text start at 324; the name tag ends at 28 + 48 = 76, so the text
        // starts at 92.
        var card = UiKit.Card(parent, "Card");
        card.Rect.PlaceWithin(Anchors.Bottom, DadCardWidth, DadCardHeight, DadCardMargin, DadCardMargin, DadCardMargin, DadCardMargin);
        var portraitBack = Ui.Image(card.Object, "PortraitBack", Palette.Lemon, 24);
        portraitBack.Rect.Place(Anchors.Left, 32, 0, 260, 276);
        var portrait = Ui.Icon(portraitBack.Object, "Portrait", ShellIcons.Dad);
        portrait.Rect.Stretch(16, 16, 16, 8);

        var nameTag = Ui.Image(card.Object, "NameTag", Palette.Lemon, 24);
        nameTag.Rect.Place(Anchors.TopLeft, 324, 28, 200, 48);
        var nameText = ShellWidgets.Text(nameTag.Object, "Name", I18n.Fields[TextKeys.DadName], 28, bold: true, TextAlign.Centre);
        nameText.Wrap = false;
        nameText.AutoShrink = true;
        nameText.Rect.Stretch(12, 0, 12, 0);

        text = ShellWidgets.Text(card.Object, "Text", "", ManagerMenuLayout.BodyFontSize);
        text.LineSpacing = 1.15f;
        text.Rect.Stretch(324, 92, 40, 28 + UiKit.SmallButtonHeight + 8);
        return card;
    }

    private static SceneObject BuildDadPanel(SceneObject canvas, string name, bool gameOver)
    {
        var panel = Ui.Panel(canvas, name);
        panel.Stretch();
        var dim = ShellWidgets.Dimmer(panel.Object);
        var box = panel.Object;
        var dad = box.Add<DadHelp>();
        dad.Dadhelp = !gameOver;
        dad.Dadgameover = gameOver;
        if (gameOver)
        {
            // The end of the game is written to the slot as it begins.
            box.Add<SaveLoadManager>();
        }

        var card = DadCard(box, out var text);
        dad.text = text;

        var more = UiKit.Button(card.Object, "Next", I18n.Fields[TextKeys.CommonContinue] + " →", ButtonKind.Primary, small: true);
        more.Rect.Place(Anchors.BottomRight, -32, -28, more.Rect.Size.X, UiKit.SmallButtonHeight);
        more.KeyRole = ButtonKeyRole.Default;

        // The whole dialogue is the click area: a click anywhere moves the dad on.
        // A page still typing shows whole first; the next click, Space or Enter turns it.
        Action turnPage = gameOver ? dad.NextGameOver : dad.NextTextHelp;
        dad.TurnsPages(dim.Object.Add<UiButton>(), turnPage);
        var cardClick = card.Object.Add<UiButton>();
        dad.TurnsPages(cardClick, turnPage);
        cardClick.KeyRole = ButtonKeyRole.Continue;
        dad.TurnsPages(more, turnPage);

        // The box starts its dialogue whenever the help menu shows it.
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
