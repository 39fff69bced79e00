/*
 * Checks that money figures keep two decimals and a decimal point while the thread's culture is
 * German, restoring the culture afterwards.
 */
using System.Globalization;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

public sealed class FiguresTests
{
    /// <summary>
    /// Zero keeps its two decimals, and a negative amount has its minus sign after the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(29.99f, "$29.99", "29.99")]
    [InlineData(125f, "$125.00", "125.00")]
    [InlineData(0f, "$0.00", "0.00")]
    [InlineData(-3.5f, "$-3.50", "-3.50")]
    public void Money_reads_with_a_decimal_point_whatever_the_systems_language(float amount, string dollars, string plain)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A German system writes "29,99" by default; the game's screens must not.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(dollars, Figures.Dollars(amount));
            Assert.Equal(plain, Figures.Amount(amount));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
