/*
 * Writes the game state, opens the manager screen and compares the main page's texts, icons and
 * sliders with it. Figures are redrawn from Game_Variables when the page is shown again, while the
 * tip is drawn once when the screen opens and then kept. SetInfo draws a new tip on demand, which
 * the tests on random tips call many times over.
 */
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Presentation;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

public sealed class MainPageTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public MainPageTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_main_page_shows_the_day_the_forecast_and_the_current_areas_figures()
    {
        Game_Variables.day = 12;
        // Weekdays count from zero on Monday, so 4 is the key "Freitag".
        Game_Variables.Weekday = 4;
        Game_Variables.weatherForecast = Game_Variables.Rainy;
        Game_Variables.tempInCelsius = 14;
        // This area's figures and picture sit at index 2 of their arrays.
        Game_Variables.currentArea = "S1L3";
        Game_Variables.popularity[2] = 42.5f;
        Game_Variables.satisfaction[2] = 0.734f;
        // A decoy in another area's slot: a page that read the first entry would show 99%.
        Game_Variables.popularity[0] = 99;
        Game_Variables.repUp = false;

        _f.Open();

        Assert.Equal($"{I18n.Fields["Day"]} 12 - {I18n.Fields["Freitag"]}", _f.Host.TextOf("DayText"));
        Assert.Equal(I18n.Format(TextKeys.WeatherForecast, I18n.Fields["rainy"], "14 °c"), _f.Host.TextOf("WeatherText"));
        Assert.Same(Icons.ForWeather(4), _f.World.FindObjectNamed("WeatherIcon")!.Get<UiImage>()!.Sprite);
        Assert.Equal(I18n.Fields["Reputation"] + " : " + I18n.Fields["S1L3Name"], _f.Host.TextOf("ReputationText"));
        // 42.5 rounds away from zero, as the "0" format does.
        Assert.Equal(I18n.Format(TextKeys.ReputationText, "43%"), _f.Host.TextOf("Popularity/Value"));
        // Satisfaction is stored as a fraction, so 0.734 reads as 73%, while popularity is stored
        // in percent already. The sliders take both values unrounded.
        Assert.Equal(I18n.Format(TextKeys.SatisfactionText, "73%"), _f.Host.TextOf("Satisfaction/Value"));
        Assert.Equal(42.5f, _f.World.FindObjectNamed("Popularity")!.Find("Slider")!.Get<UiSlider>()!.Value);
        Assert.Equal(0.734f, _f.World.FindObjectNamed("Satisfaction")!.Find("Slider")!.Get<UiSlider>()!.Value);
        Assert.False(_f.Shown("RepUp"));
        Assert.True(_f.Shown("RepDown"));
        Assert.Same(AreaArt.Pictures[2], _f.World.FindObjectNamed("AreaPicture")!.Get<UiImage>()!.Sprite);
    }

    [Fact]
    public void The_page_redraws_from_the_state_each_time_it_is_shown()
    {
        Game_Variables.repUp = true;
        _f.Open();
        Assert.True(_f.Shown("RepUp"));

        _f.Host.Press(ManagerMenus.Buy.ButtonName);
        // Changed while another page is open, so the new values can reach the main page just by
        // the redraw on the way back.
        Game_Variables.repUp = false;
        Game_Variables.popularity[0] = 20;
        Game_Variables.temperaturUnit = 1;
        _f.Host.Press("ButtonBack");

        Assert.True(_f.Shown("RepDown"));
        Assert.False(_f.Shown("RepUp"));
        Assert.Equal(I18n.Format(TextKeys.ReputationText, "20%"), _f.Host.TextOf("Popularity/Value"));
        // 20 °C is 20 × 1.8 + 32 = 68 °F; the unit is read at the redraw as well.
        Assert.EndsWith("68 °F", _f.Host.TextOf("WeatherText"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Forecasts run from 0 to 5, so these are the nearest values outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void An_unknown_forecast_reads_as_mild(int forecast)
    {
        Game_Variables.weatherForecast = forecast;
        _f.Open();

        Assert.Equal("mild", _f.Main.weatherKeyString());
        Assert.Same(Icons.ForWeather(Game_Variables.Mild), _f.World.FindObjectNamed("WeatherIcon")!.Get<UiImage>()!.Sprite);
    }

    [Fact]
    public void The_weather_words_follow_the_forecast()
    {
        _f.Open();
        for (var w = 0; w < 6; w++)
        {
            Game_Variables.weatherForecast = w;
            // No redraw is needed between rounds, because the method reads the forecast when it is
            // called.
            Assert.Equal(I18n.Fields[Game_Variables.WeatherKeys[w]], _f.Main.weatherKeyString());
        }
    }

    [Fact]
    public void On_the_first_day_the_tip_box_always_welcomes_the_player()
    {
        Game_Variables.day = 0;
        _f.Open();

        // Repeated because the tip is random from day one on; a single call could show the welcome
        // by chance.
        for (var i = 0; i < 50; i++)
        {
            _f.Main.SetInfo();
            Assert.Equal(I18n.Fields[TextKeys.Tipp], _f.Host.TextOf("Header"));
            Assert.Equal(I18n.Fields[TextKeys.MainTipp(0)], _f.Host.TextOf("TipText"));
            Assert.True(_f.Shown("TipIcon"));
            Assert.False(_f.Shown("HintIcon"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void From_day_one_the_tip_box_shows_a_general_tip_or_now_and_then_yesterdays_hint(int day)
    {
        Game_Variables.day = day;
        Game_Variables.dailyHint = TextKeys.HintSour;
        _f.Open();
        // Tip 0 is the first day's welcome and must not turn up here, so the set starts at 1.
        var tips = Enumerable.Range(1, 7).Select(n => I18n.Fields[TextKeys.MainTipp(n)]).ToHashSet();
        var seenTips = new HashSet<string>();
        var hints = 0;
        const int Visits = 900;

        for (var i = 0; i < Visits; i++)
        {
            _f.Main.SetInfo();
            var text = _f.Host.TextOf("TipText");
            // ShowsHint tells which kind the last SetInfo drew; header, text and icon must all
            // agree with it.
            if (_f.Main.ShowsHint)
            {
                hints++;
                Assert.Equal(I18n.Fields[TextKeys.Hinweis], _f.Host.TextOf("Header"));
                Assert.Equal(I18n.Fields[TextKeys.HintSour], text);
                Assert.False(_f.Shown("TipIcon"));
                Assert.True(_f.Shown("HintIcon"));
            }
            else
            {
                Assert.Equal(I18n.Fields[TextKeys.Tipp], _f.Host.TextOf("Header"));
                Assert.Contains(text, tips);
                seenTips.Add(text);
                Assert.True(_f.Shown("TipIcon"));
                Assert.False(_f.Shown("HintIcon"));
            }
        }

        // Set equality works both ways: no foreign tip was seen, and each of the seven came up at
        // least once in the 900 draws.
        Assert.Equal(tips, seenTips);
        // The draw is random, so the count may stray 60 either way from one hint in HintOneIn
        // visits.
        Assert.InRange(hints, (Visits / MainMenuScript.HintOneIn) - 60, (Visits / MainMenuScript.HintOneIn) + 60);
    }

    [Fact]
    public void The_tip_is_drawn_once_per_visit_of_the_screen_not_each_time_the_page_shows()
    {
        // Past the first day, where the fixed welcome would stay the same even if the tip were
        // drawn again.
        Game_Variables.day = 8;
        _f.Open();
        var tip = _f.Host.TextOf("TipText");

        for (var i = 0; i < 10; i++)
        {
            _f.Host.Press(ManagerMenus.Buy.ButtonName);
            _f.Host.Press("ButtonBack");
            // Ten returns with the same text: with at least seven tips to draw from, a new draw
            // each time would almost surely change it.
            Assert.Equal(tip, _f.Host.TextOf("TipText"));
        }
    }
}
