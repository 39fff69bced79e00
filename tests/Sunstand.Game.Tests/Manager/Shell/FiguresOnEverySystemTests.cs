/*
 * Switches the thread to cultures that write decimals with a comma, opens the manager screen and
 * reads the text off its pages. The game state is filled with fractional values first, so that a
 * figure formatted with the system's culture would show up as digit, comma, digit.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.Shell;

/// <summary>The manager screen's figures read with a decimal point whatever language the system speaks.</summary>
public sealed partial class FiguresOnEverySystemTests : IDisposable
{
    /// <summary>
    /// Taken before the test changes the culture and put back in Dispose, so the change does not
    /// leak into tests that run later on the same thread.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly ManagerScreenFixture _f = new();

    public FiguresOnEverySystemTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose()
    {
        _f.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    [InlineData("sv-SE")]
    public void No_page_writes_a_figure_in_the_systems_number_format(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // Fractions everywhere, and a negative figure (Swedish writes its minus as U+2212).
        Game_Variables.temperaturUnit = 1;
        // 21 × 1.8 + 32 = 69.8, a Fahrenheit value that needs its decimal.
        Game_Variables.tempInCelsius = 21f;
        Game_Variables.money = 1234.56f;
        Game_Variables.LemonadePrice = 0.75f;
        Game_Variables.Advertising_Money = 2.5f;
        Game_Variables.popularity[0] = 42.5f;
        Game_Variables.earnedMoneyTotal = 10.25f;
        _f.Open();

        var seen = new List<string>();
        foreach (var page in ManagerMenus.All.Select(m => m.ButtonName))
        {
            _f.Host.Press(page);
            _f.Host.Step(2);
            // Inactive texts are left out, since hidden pages may hold text that was not
            // refreshed.
            seen.AddRange(_f.World.FindAll<UiText>().Where(t => t.Object.ActiveInHierarchy).Select(t => t.Text));
        }

        // Proves that figures were really collected; the check below would also pass on an empty
        // list.
        Assert.Contains(seen, t => t.Contains("69.8 °F", StringComparison.Ordinal));
        Assert.DoesNotContain(seen, t => CommaDecimal().IsMatch(t) || t.Contains('\u2212', StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches "0,75" and a grouped "1,234", but not a comma followed by a space in a sentence.
    /// </summary>
    [GeneratedRegex(@"\d,\d")]
    private static partial Regex CommaDecimal();
}
