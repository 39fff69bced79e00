using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Main;

/// <summary>
/// The manager screen's main page: day and weekday, the forecast, the current area's popularity
/// and satisfaction, and the tip box.
/// </summary>
public sealed class MainMenuScript : Component
{
    /// <summary>From day 1 on, one visit in this many shows yesterday's hint instead of a general tip.</summary>
    public const int HintOneIn = 3;

    public UiText? dayText;
    public UiText? weatherText;
    public UiText? reputation_Text;
    public UiText? popular_Text;
    public UiText? satisfaction_Text;
    public UiText? InfoTippsHeader;
    public UiText? InfoTippsTextbox;
    public UiImage? weatherIcon;

    /// <summary>One picture per forecast 0 (hot) … 5 (stormy).</summary>
    public Sprite?[] weatherImages = new Sprite?[6];

    public UiSlider? popularity_Slider;
    public UiSlider? satisfaction_Slider;

    /// <summary>[0] the tip icon, [1] the hint icon.</summary>
    public SceneObject?[] InfoTippsIcon = new SceneObject?[2];

    public SceneObject? repUp;
    public SceneObject? repDown;

    /// <summary>The tip box shows yesterday's hint (not a general tip).</summary>
    public bool ShowsHint { get; private set; }

    protected override void OnFirstTick()
    {
        RefreshMainPage();
        SetInfo();
    }

    protected override void OnActivated() => RefreshMainPage();

    public void RefreshMainPage()
    {
        var a = Game_Variables.lvlStringToInt();
        var forecast = Game_Variables.weatherForecast;
        if (weatherIcon != null)
        {
            // An unknown forecast reads as mild, like its word.
            var index = forecast >= 0 && forecast < weatherImages.Length ? forecast : Game_Variables.Mild;
            weatherIcon.Sprite = index < weatherImages.Length ? weatherImages[index] : null;
        }
        SetText(weatherText, I18n.Format(TextKeys.WeatherForecast, weatherKeyString(), Game_Variables.tempUnit()));
        SetText(dayText, string.Format(CultureInfo.InvariantCulture, "{0} {1} - {2}",
            I18n.Fields[TextKeys.Day], Game_Variables.day, Game_Variables.GiveDayName()));
        SetText(reputation_Text, I18n.Fields[TextKeys.Reputation] + " : " + Game_Variables.areaNames(a));

        var popularity = Game_Variables.popularity[a];
        SetText(popular_Text, I18n.Format(TextKeys.ReputationText, Figures.Percent(popularity)));
        popularity_Slider?.SetValueQuietly(popularity);

        var satisfaction = Game_Variables.satisfaction[a];
        satisfaction_Slider?.SetValueQuietly(satisfaction);
        SetText(satisfaction_Text, I18n.Format(TextKeys.SatisfactionText, Figures.Percent(satisfaction * 100f)));

        repUp?.SetActive(Game_Variables.repUp);
        repDown?.SetActive(!Game_Variables.repUp);
    }

    /// <summary>
    /// The first selling day is day 0 (the tutorial leads straight to it): only then does the
    /// tip box welcome the player; from day 1 on it has a tip for the day.
    /// </summary>
    public const int FirstTipDay = 1;

    /// <summary>Fills the tip box: the welcome tip on the first day; later a general tip, or now and then yesterday's hint.</summary>
    public void SetInfo()
    {
        ShowsHint = Game_Variables.day >= FirstTipDay && RandomSource.Cosmetic.Range(0, HintOneIn) == 0;
        if (ShowsHint)
        {
            SetText(InfoTippsHeader, I18n.Fields[TextKeys.Hinweis]);
            SetText(InfoTippsTextbox, I18n.Fields[Game_Variables.dailyHint]);
        }
        else
        {
            SetText(InfoTippsHeader, I18n.Fields[TextKeys.Tipp]);
            SetText(InfoTippsTextbox, Game_Variables.day < FirstTipDay ? I18n.Fields[TextKeys.MainTipp(0)] : GiveTipp());
        }
        InfoTippsIcon[0]?.SetActive(!ShowsHint);
        InfoTippsIcon[1]?.SetActive(ShowsHint);
    }

    /// <summary>The forecast as a word; an unknown forecast reads as "mild".</summary>
    public string weatherKeyString()
    {
        var forecast = Game_Variables.weatherForecast;
        return forecast >= 0 && forecast < TextKeys.WeatherWords.Count ? I18n.Fields[TextKeys.WeatherWord(forecast)] : "mild";
    }

    /// <summary>One of the general tips 1 to 7, each equally likely.</summary>
    public string GiveTipp() => I18n.Fields[TextKeys.MainTipp(RandomSource.Cosmetic.Range(1, TextKeys.MainTippCount))];

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
