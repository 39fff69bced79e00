using System.Text.RegularExpressions;

namespace Sunstand.Game.Tests.Texts;

/// <summary>
/// The figures written into the language files themselves follow the forms the screens use,
/// and the German file speaks German.
/// </summary>
public partial class CatalogueLintTests
{
    // A percent sign or a dollar sign glued to a placeholder: the code passes a bare number, so
    // the text makes its own figure instead of taking the game's.
    [GeneratedRegex(@"\}\s?%|\$\s?\{")]
    private static partial Regex SignAtPlaceholder();

    [GeneratedRegex(@"\d[.,]\d{3}(?!\d)")]
    private static partial Regex GroupedThousands();

    [GeneratedRegex(@"\d,\d")]
    private static partial Regex DecimalComma();

    // "x 1.0", "* 1,2", "×1,0": a multiplier in some other form than "×1.0".
    [GeneratedRegex(@"(?:[x*]\s?\d+[.,]\d|×\s\d|×\d+,\d)")]
    private static partial Regex StrayMultiplier();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    public static readonly TheoryData<string, string> PercentGaps = new()
    {
        // English writes "80%", German "80 %".
        { "en", @"\d\s%" },
        { "de", @"\d%" },
    };

    [Theory]
    [MemberData(nameof(PercentGaps))]
    public void Figures_in_the_texts_take_the_forms_the_screens_use(string language, string wrongPercent)
    {
        var faults = new List<string>();
        foreach (var (key, text) in Texts(language))
        {
            if (SignAtPlaceholder().IsMatch(text))
            {
                faults.Add($"{key}: a sign glued to a placeholder");
            }
            if (GroupedThousands().IsMatch(text))
            {
                faults.Add($"{key}: grouped thousands");
            }
            if (DecimalComma().IsMatch(text))
            {
                faults.Add($"{key}: a decimal comma");
            }
            if (StrayMultiplier().IsMatch(text))
            {
                faults.Add($"{key}: a multiplier not written ×1.0");
            }
            if (Regex.IsMatch(text, wrongPercent))
            {
                faults.Add($"{key}: the percent sign set the other language's way");
            }
        }
        Assert.True(faults.Count == 0, $"{language}:\n{string.Join("\n", faults)}");
    }

    [Fact]
    public void A_german_text_that_reads_as_the_english_one_is_a_single_word()
    {
        // A name or a loan word ("OK", "Kiosk", "Training") may be the same; a sentence may not.
        var english = Texts("en");
        var same = Texts("de")
            .Where(p => english.TryGetValue(p.Key, out var e) && e == p.Value && Word().Matches(Placeholder().Replace(p.Value, "")).Count > 1)
            .Select(p => $"{p.Key}: {p.Value}")
            .ToList();
        Assert.True(same.Count == 0, "English in the German file:\n" + string.Join("\n", same));
    }

    [Fact]
    public void The_checks_catch_what_players_met()
    {
        // The faults these checks are for, each as a player saw it.
        Assert.Matches(SignAtPlaceholder(), "Wages: ${0} per day");
        Assert.Matches(SignAtPlaceholder(), "Beliebtheit: {0} %");
        Assert.Matches(GroupedThousands(), "Nimm mehr als $1.000 ein.");
        Assert.Matches(DecimalComma(), "in 3,5 statt 4 Sekunden");
        Assert.Matches(StrayMultiplier(), "Endpunktzahl x 1,0");
        Assert.Matches(StrayMultiplier(), "Final score * 1.0");
        Assert.DoesNotMatch(StrayMultiplier(), "Final score ×1.0; Speed x5 (5)");
    }
}
