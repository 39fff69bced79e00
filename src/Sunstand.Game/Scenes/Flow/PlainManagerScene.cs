/*
 * Lays out the manager menu and connects it to the game's state. Build makes the fade and top bar
 * first because later click handlers use them, then the card for the coming day, and finally a
 * HelpMenu that holds a warning and two dialogues. These three panels come from Modal and start
 * hidden, waiting to be activated. Dad feeds numbered catalogue pages to a DialoguePages
 * component, whose ending pays the help money or loads the game-over scene. TodayCard fills in the
 * day, area and weather from Game_Variables on activation.
 */
using System.Globalization;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// "ManagerMenu" in its plain form: the top bar, today's day, area and forecast, and the
/// control that opens the stand, with the three answers of the stock check.
/// </summary>
public static class PlainManagerScene
{
    public static void Build(World world)
    {
        // Kept in a local because the start button's click goes through it to load the level.
        var fade = FadeOverlayBuilder.Build(world);
        SoundRig.ForManagerScreen(world);
        var canvas = Ui.Canvas(world);
        FlowScenes.Background(canvas.Object, Palette.Sand);
        var top = TopBarBuilder.Build(canvas.Object);

        var card = FlowScenes.Card(canvas.Object, 900, 620, "Today");
        var day = Ui.Text(card.Object, "Day", "", 56, Palette.Night, TextAlign.Centre);
        day.Bold = true;
        day.Wrap = false;
        day.Rect.Place(Anchors.Top, 0, 40, 800, 72);
        var area = Ui.Text(card.Object, "Area", "", 30, Palette.InkGrey, TextAlign.Centre);
        area.Wrap = false;
        area.Rect.Place(Anchors.Top, 0, 116, 800, 44);
        // The mild icon only gives the image a first sprite; TodayCard replaces it with the one
        // for the forecast.
        var weather = Ui.Icon(card.Object, "Weather", Icons.ForWeather(Game_Variables.Mild));
        weather.Rect.Place(Anchors.Top, 0, 176, 180, 180);
        var forecast = Ui.Text(card.Object, "Forecast", "", 30, Palette.Night, TextAlign.Centre);
        forecast.Wrap = false;
        forecast.Rect.Place(Anchors.Top, 0, 368, 800, 44);
        var today = card.Object.Add<TodayCard>();
        today.Day = day;
        today.Area = area;
        today.Weather = weather;
        card.Object.Add<ForecastLine>().Text = forecast;

        var start = UiKit.Button(card.Object, "StartDay", I18n.Fields[TextKeys.MenuStartDay], ButtonKind.Primary);
        start.Rect.Place(Anchors.Bottom, 0, -48, 520, UiKit.ButtonHeight);
        start.Clicked += fade.LoadLVLFromManagerMenu;

        var help = world.CreateObject("HelpMenu", canvas.Object).Add<HelpMenu>();
        help.Object.Rect().Stretch();
        help.warningMenu = Warning(help.Object);
        // Runs after the last page, when DialoguePages has already hidden the panel. The money is
        // added before the refresh so that the bar can show the new sum. DadHelp.HelpMoney holds
        // the same 50 separately, so change both together.
        help.dadHelp = Dad(help.Object, "DadHelp", TextKeys.DadHelpPages, TextKeys.DadHelp, () =>
        {
            Game_Variables.money += 50;
            top.RefreshTopUI();
            top.MoneyFlash("green");
            Game_Variables.dadHelped = true;
        });
        help.dadGameOver = Dad(help.Object, "DadGameOver", TextKeys.DadGameOverPages, TextKeys.DadGameOver,
            () => SceneLoader.LoadScene(world, FlowScenes.GameOver));
    }

    /// <summary>
    /// The button only hides the panel and changes no game state, so the player returns to the menu
    /// as it was.
    /// </summary>
    private static SceneObject Warning(SceneObject parent)
    {
        var panel = Modal(parent, "Warning", out var card);
        var title = Ui.Text(card.Object, "Title", I18n.Fields[TextKeys.WarningTitle], 40, Palette.Berry, TextAlign.Centre);
        title.Bold = true;
        title.Rect.Place(Anchors.Top, 0, 36, 820, 56);
        var text = Ui.Text(card.Object, "Text", I18n.Fields[TextKeys.WarningText], 30, Palette.Night, TextAlign.Centre);
        // The insets of 110 and 140 keep the text below the title, which ends at 36 + 56 = 92, and
        // above the button.
        text.Rect.Stretch(48, 110, 48, 140);
        var ok = UiKit.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonOk], ButtonKind.Primary);
        ok.Rect.Place(Anchors.Bottom, 0, -32, 300, UiKit.ButtonHeight);
        ok.Clicked += () => panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The panel is still hidden while the dialogue is added and filled, so text and keys are in
    /// place before it is first shown. Each later activation starts again at the first page.
    /// </summary>
    private static SceneObject Dad(SceneObject parent, string name, int pages, Func<int, string> key, Action finished)
    {
        var panel = Modal(parent, name, out var card);
        var title = Ui.Text(card.Object, "Title", I18n.Fields[TextKeys.DadName], 40, Palette.Night, TextAlign.Left);
        title.Bold = true;
        title.Rect.Place(Anchors.TopLeft, 48, 36, 600, 56);
        var text = Ui.Text(card.Object, "Text", "", 30, Palette.Night, TextAlign.TopLeft);
        text.Rect.Stretch(48, 110, 48, 140);
        var dialogue = panel.Add<DialoguePages>();
        dialogue.Text = text;
        // Catalogue pages count from 1 while DialoguePages.Page counts from 0: with three pages,
        // Page 0 shows key(1) and Page 2 shows key(3). With no pages the first click would run the
        // ending.
        dialogue.Keys = [.. Enumerable.Range(1, pages).Select(key)];
        dialogue.Finished = finished;
        var next = UiKit.Button(card.Object, "Next", I18n.Fields[TextKeys.CommonContinue], ButtonKind.Primary);
        next.Rect.Place(Anchors.BottomRight, -40, -32, 300, UiKit.ButtonHeight);
        next.Clicked += dialogue.Next;
        return panel;
    }

    /// <summary>
    /// Returns the full-size shade, which callers switch on and off, and passes the card out for
    /// the contents. The card is a child of the shade and so disappears with it.
    /// </summary>
    private static SceneObject Modal(SceneObject parent, string name, out UiImage card)
    {
        var shade = Ui.Image(parent, name, Palette.Night.WithAlpha(0.45f));
        shade.Rect.Stretch();
        card = FlowScenes.Card(shade.Object, 900, 560);
        shade.Object.SetActive(false);
        return shade.Object;
    }
}

/// <summary>Day, area and weather of the next selling day, drawn whenever the card appears.</summary>
public sealed class TodayCard : Component
{
    /// <summary>
    /// Each target is optional; one left null is skipped when the card is drawn.
    /// </summary>
    public UiText? Day;
    public UiText? Area;
    public UiImage? Weather;

    /// <summary>
    /// Values are read only at activation, so a change to the day, area or forecast while the card
    /// is visible appears the next time it is activated.
    /// </summary>
    protected override void OnActivated()
    {
        if (Day != null)
        {
            Day.Text = I18n.Fields[TextKeys.Day] + " " + Game_Variables.day.ToString(CultureInfo.InvariantCulture);
        }
        if (Area != null)
        {
            // The name lookup needs a number, so the stored level string is converted first.
            Area.Text = Game_Variables.GiveDayName() + " · " + Game_Variables.areaNames(Game_Variables.lvlStringToInt());
        }
        if (Weather != null)
        {
            var w = Game_Variables.weatherForecast;
            Weather.Sprite = Icons.ForWeather(w);
        }
    }
}
