/*
 * Creates the main page's objects once and hands their references to a MainMenuScript on the page,
 * which later writes the texts, pictures and slider values. Build adds that script first, because
 * the card methods fill its fields as they go, then stacks the day and area cards in the left
 * column and the tip and links cards in the right. The link buttons come back to the caller
 * without click handlers; LinksOf finds them again by object name. Card heights and offsets come
 * from shared constants, so moving one element shifts those placed below it.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Main;

/// <summary>
/// The main page: on the left the day with its forecast and the area's popularity and
/// satisfaction, on the right the tip box and the way to areas, goals and statistics. The
/// middle stays open so the stand shows between the columns; where the two columns don't fit
/// side by side, the right one follows under the left and the page scrolls.
/// </summary>
internal static class MainPageBuilder
{
    /// <summary>
    /// The widest a column may get: Build sets it as the scroll's MaxCellWidth, while
    /// MinColumnWidth is the lower bound it passes to FlowScroll.
    /// </summary>
    public const float ColumnWidth = 576f;

    /// <summary>The narrowest a column gets beside the other.</summary>
    private const float MinColumnWidth = 480f;
    /// <summary>
    /// After the day line (64), the gap (20) and the padding at both ends, 312 - 84 - 2 * Pad is
    /// left for the weather panel, which must still hold the 112 icon.
    /// </summary>
    private const float DayCardHeight = 312f;
    /// <summary>
    /// A fixed figure, not derived from the buttons: it has to cover 2 * Pad + 4 *
    /// SmallButtonHeight + 3 * LinkGap, so check it when adding a link.
    /// </summary>
    private const float LinksCardHeight = 360f;
    private const float LinkGap = 12f;
    private const float Pad = ManagerMenuLayout.CardPadding + 8f;
    private const float WeatherIconSize = 112f;
    /// <summary>
    /// 16 margin + 112 icon + 20 gap = 148, the left edge shared by the caption and the forecast
    /// line.
    /// </summary>
    private const float WeatherTextLeft = 16f + WeatherIconSize + 20f;
    /// <summary>
    /// A 44 value line, an 8 gap, then the slider's own height of one knob plus one grid step;
    /// Meter uses the same 44 and slider height.
    /// </summary>
    private const float MeterHeight = 44f + 8f + UiKit.SliderKnobSize + UiKit.Grid;
    private const float PictureHeight = 150f;
    private const float ReputationHeight = 48f;
    private const float MeterGap = 28f;
    /// <summary>
    /// Pad + 150 + 20 + 48 + 28 = Pad + 246, measured from the card's top edge.
    /// </summary>
    private const float MetersTop = Pad + PictureHeight + 20 + ReputationHeight + MeterGap;
    /// <summary>
    /// Adds up to 2 * Pad + 274 + 2 * MeterHeight, so the card's height follows when a part above
    /// changes.
    /// </summary>
    private const float AreaCardHeight = MetersTop + MeterHeight + MeterGap + MeterHeight + Pad;
    /// <summary>
    /// Below the 80 high badge and header row plus a gap of 24, so Pad + 104.
    /// </summary>
    private const float TipTextTop = Pad + 80 + 24;
    private const float TipCardMinHeight = 320f;

    /// <summary>The page's links to the pages behind the main page.</summary>
    public readonly record struct Links(UiButton Areas, UiButton Goals, UiButton Statistics, UiButton Score);

    /// <summary>
    /// These object names are shared by BuildLinks, which creates the buttons, and LinksOf, which
    /// looks them up.
    /// </summary>
    private const string AreasLink = "Areas";
    private const string GoalsLink = "Goals";
    private const string StatisticsLink = "Statistics";
    private const string ScoreLink = "Score";

    /// <summary>The links of a page <see cref="Build"/> filled.</summary>
    public static Links LinksOf(SceneObject page)
    {
        var card = page.FindDescendant("LinksCard") ?? throw new InvalidOperationException("The main page has no links card");
        // Searches inside the links card alone, so an object of the same name elsewhere on the
        // page can't be picked up. A missing button throws here instead of returning a null link.
        UiButton Link(string name) => card.FindDescendant(name)?.Get<UiButton>() ?? throw new InvalidOperationException("The main page has no link " + name);
        return new Links(Link(AreasLink), Link(GoalsLink), Link(StatisticsLink), Link(ScoreLink));
    }

    public static (MainMenuScript Script, Links Links) Build(SceneObject page)
    {
        var script = page.Add<MainMenuScript>();
        // RefreshMainPage indexes this array by forecast number, so the order of the pictures
        // matters.
        script.weatherImages = ShellIcons.WeatherImages();

        // The scroll bar takes the screen margin, so the right column keeps to the margin.
        var area = Ui.Panel(page, "Columns");
        area.Stretch(ManagerMenuLayout.ContentLeft, ManagerMenuLayout.ContentTop, ManagerMenuLayout.ScreenMargin - UiKit.ScrollBarGutter, ManagerMenuLayout.ScreenMargin);
        var columns = UiKit.FlowScroll(area.Object, "Scroll", MinColumnWidth, maxColumns: 2);
        columns.MaxCellWidth = ColumnWidth;
        var left = UiKit.Column(columns.Object, "Left");
        var right = UiKit.Column(columns.Object, "Right");

        BuildDayCard(left.Object, script);
        BuildAreaCard(left.Object, script);
        BuildTipCard(right.Object, script);
        var links = BuildLinks(right.Object);
        return (script, links);
    }

    private static void BuildDayCard(SceneObject column, MainMenuScript script)
    {
        var card = UiKit.Card(column, "DayCard");
        card.Rect.StretchHorizontally(0f, 0, DayCardHeight);

        var day = ShellWidgets.Text(card.Object, "DayText", "", 48, bold: true, TextAlign.Left);
        day.Wrap = false;
        day.AutoShrink = true;
        day.MinFontSize = 30;
        // The right inset reserves the help button's width plus 12, so a long day line shrinks
        // before it reaches the button.
        day.Rect.StretchHorizontally(0f, Pad, 64, Pad, Pad + ManagerMenuLayout.HelpButtonSize + 12);
        script.dayText = day;

        var help = ManagerMenuLayout.AddHelpButton(card.Object, TextKeys.HelpMain);
        help.Rect.Place(Anchors.TopRight, -Pad, Pad, ManagerMenuLayout.HelpButtonSize, ManagerMenuLayout.HelpButtonSize);

        var weather = Ui.Image(card.Object, "Weather", Palette.Sand, 20);
        // The top inset is the padding, the 64 high day line and a gap of 20; change it together
        // with the day text's height.
        weather.Rect.Stretch(Pad, Pad + 64 + 20, Pad, Pad);
        var iconBack = Ui.Image(weather.Object, "IconBack", Palette.White.WithAlpha(0.7f), 20);
        iconBack.Rect.Place(Anchors.Left, 16, 0, WeatherIconSize, WeatherIconSize);
        // The picture set here is only a starting one: RefreshMainPage replaces it with the
        // forecast's.
        var icon = Ui.Icon(iconBack.Object, "WeatherIcon", Icons.SunCloud);
        icon.Rect.Stretch(10, 10, 10, 10);
        script.weatherIcon = icon;

        var caption = ShellWidgets.Text(weather.Object, "Caption", I18n.Fields[TextKeys.MainWeather], ManagerMenuLayout.CaptionFontSize,
            bold: true, TextAlign.BottomLeft, Palette.InkGreyOnSand);
        caption.Wrap = false;
        caption.Rect.Place(Anchors.TopLeft, WeatherTextLeft, 28, 280, 36);
        // One line: the forecast word and the temperature read together; a long one shrinks.
        var text = ShellWidgets.Text(weather.Object, "WeatherText", "", ManagerMenuLayout.BodyFontSize, align: TextAlign.Left);
        text.Wrap = false;
        text.AutoShrink = true;
        text.Rect.StretchHorizontally(0f, 70, 48, WeatherTextLeft, 16);
        script.weatherText = text;
    }

    private static void BuildAreaCard(SceneObject column, MainMenuScript script)
    {
        var card = UiKit.Card(column, "AreaCard");
        card.Rect.StretchHorizontally(0f, 0, AreaCardHeight);

        var picture = Ui.Image(card.Object, "AreaPicture", Palette.White, 20);
        picture.Fit = SpriteFit.Stretch;
        picture.Rect.StretchHorizontally(0f, Pad, PictureHeight, Pad, Pad);
        // The changer gets the picture as its one background and the area pictures as its sprites;
        // this method picks no area itself.
        var bg = card.Object.Add<BGChanger>();
        bg.Backgrounds = [picture];
        bg.backgroundSprites = [.. AreaArt.Pictures];

        var title = ShellWidgets.Text(card.Object, "ReputationText", "", 34, bold: true, TextAlign.Left);
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, Pad + PictureHeight + 20, ReputationHeight, Pad, Pad);
        script.reputation_Text = title;

        (script.popularity_Slider, script.popular_Text) = Meter(card.Object, "Popularity", MetersTop, 0f, 100f, withArrows: true, script);
        (script.satisfaction_Slider, script.satisfaction_Text) = Meter(card.Object, "Satisfaction", MetersTop + MeterHeight + MeterGap, 0f, 1f, withArrows: false, script);
    }

    /// <summary>The value text (it names itself), the trend arrow, and a read-only slider below.</summary>
    private static (UiSlider, UiText) Meter(SceneObject card, string name, float y, float min, float max, bool withArrows, MainMenuScript script)
    {
        var row = Ui.Panel(card, name);
        row.StretchHorizontally(0f, y, MeterHeight, Pad, Pad);
        var value = ShellWidgets.Text(row.Object, "Value", "", ManagerMenuLayout.BodyFontSize, align: TextAlign.Left);
        value.Wrap = false;
        value.AutoShrink = true;
        // With arrows, 60 is kept free on the right: the 48 wide arrow and a gap of 12.
        value.Rect.StretchHorizontally(0f, 0, 44, 0, withArrows ? 60 : 0);
        if (withArrows)
        {
            // Both arrows occupy the same spot, and RefreshMainPage activates one and hides the
            // other from Game_Variables.repUp. The script has one field for each, so a second
            // meter with arrows would overwrite the first one's.
            var up = Ui.Icon(row.Object, "RepUp", Icons.ArrowUp);
            up.Rect.Place(Anchors.TopRight, 0, -2, 48, 48);
            var down = Ui.Icon(row.Object, "RepDown", Icons.ArrowDown);
            down.Rect.Place(Anchors.TopRight, 0, -2, 48, 48);
            script.repUp = up.Object;
            script.repDown = down.Object;
        }
        // Starts at the minimum until the script sets a value. The range must match the raw
        // figure: popularity runs to 100, satisfaction to 1, so 0.5 is half way there and its text
        // shows it times 100.
        var slider = UiKit.Slider(row.Object, "Slider", min, max, min);
        // Anchored to the row's bottom, with half a knob of inset on each side to leave room for
        // the knob at both ends.
        slider.Rect.StretchHorizontally(1f, 0, UiKit.SliderKnobSize + UiKit.Grid, UiKit.SliderKnobSize * 0.5f, UiKit.SliderKnobSize * 0.5f);
        slider.Interactable = false;
        return (slider, value);
    }

    private static void BuildTipCard(SceneObject column, MainMenuScript script)
    {
        var card = UiKit.Card(column, "TipCard");
        card.Rect.StretchHorizontally(0f, 0, TipCardMinHeight);

        // Created before the badge and texts so that they are drawn over it.
        var watermark = Ui.Icon(card.Object, "Watermark", Icons.Lemon, Rgba.White.WithAlpha(0.14f));
        watermark.Rect.Place(Anchors.BottomRight, -20, -10, 240, 240);
        var badge = Ui.Image(card.Object, "Badge", Palette.Lemon, 40);
        badge.Rect.Place(Anchors.TopLeft, Pad, Pad, 80, 80);
        var tip = Ui.Icon(badge.Object, "TipIcon", ShellIcons.Tip);
        tip.Rect.Stretch(10, 10, 10, 10);
        var hint = Ui.Icon(badge.Object, "HintIcon", ShellIcons.Hint);
        hint.Rect.Stretch(12, 12, 12, 12);
        // SetInfo relies on this order: index 0 is shown for a tip, index 1 for a hint. Both icons
        // lie on the same badge.
        script.InfoTippsIcon = [tip.Object, hint.Object];

        var header = ShellWidgets.Text(card.Object, "Header", "", ManagerMenuLayout.TitleFontSize, bold: true, TextAlign.Left);
        header.Wrap = false;
        header.AutoShrink = true;
        header.Rect.StretchHorizontally(0f, Pad, 80, Pad + 80 + 20, Pad);
        script.InfoTippsHeader = header;

        // The card grows with a long tip instead of shrinking its type.
        var text = ShellWidgets.Text(card.Object, "TipText", "", ManagerMenuLayout.BodyFontSize);
        text.LineSpacing = 1.2f;
        text.Rect.Stretch(Pad, TipTextTop, Pad, Pad);
        script.InfoTippsTextbox = text;
        var fit = card.Object.Add<UiFitHeight>();
        fit.Text = text;
        // Repeats the text's margins from the Stretch call above: Pad on both sides across,
        // TipTextTop + Pad down. A text 300 high thus needs a card of 404 + 2 * Pad, while a short
        // one stays at the minimum of 320. Change both places together.
        fit.Inset = new Vector2(2 * Pad, TipTextTop + Pad);
        fit.MinHeight = TipCardMinHeight;
    }

    private static Links BuildLinks(SceneObject column)
    {
        var card = UiKit.Card(column, "LinksCard");
        card.Rect.StretchHorizontally(0f, 0, LinksCardHeight);
        var top = Pad;
        // Places a button at the running offset and then moves it on, so each call lands below the
        // previous: Pad first, then Pad + SmallButtonHeight + 12.
        UiButton Link(string name, string key)
        {
            var b = UiKit.Button(card.Object, name, I18n.Fields[key], ButtonKind.Neutral, small: true);
            b.Rect.StretchHorizontally(0f, top, UiKit.SmallButtonHeight, Pad, Pad);
            top += UiKit.SmallButtonHeight + LinkGap;
            return b;
        }
        // Arguments are evaluated from left to right, so their order here is also the buttons'
        // order from top to bottom.
        return new Links(Link(AreasLink, TextKeys.MenuAreas), Link(GoalsLink, TextKeys.MenuGoals), Link(StatisticsLink, TextKeys.MenuStatistics), Link(ScoreLink, TextKeys.MenuScore));
    }
}
