/*
 * Checks how challenge codes are cleaned up, derived from a date and turned into a seed and
 * difficulty. Normalise maps typed text to one upper-case form or to null, ForWeek builds a code
 * from a date, and Seed and DifficultyPosition must depend on the code alone so that equal codes
 * give equal games.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

public sealed class ChallengeCodeTests
{
    [Theory]
    [InlineData("LEMON-4821", "LEMON-4821")]
    [InlineData("  lemon 4821 ", "LEMON-4821")]
    [InlineData("lemon--_4821-", "LEMON-4821")]
    [InlineData("ab", null)]
    [InlineData("---", null)]
    [InlineData("LEMON/4821", null)]
    [InlineData("zitrone-ä", null)]
    [InlineData("ABCDEFGHIJKLMNOPQRSTU", null)]
    public void A_typed_code_is_kept_in_one_form_or_refused(string typed, string? kept) =>
        Assert.Equal(kept, ChallengeCode.Normalise(typed));

    [Theory]
    [InlineData(2025, 2, 12, "WEEK-2025-07")]
    [InlineData(2021, 1, 3, "WEEK-2020-53")] // a Sunday still in the last ISO week of 2020
    [InlineData(2025, 12, 29, "WEEK-2026-01")] // a Monday already in the first ISO week of 2026
    public void The_weeks_code_is_the_ISO_week_of_the_local_date(int year, int month, int day, string code) =>
        Assert.Equal(code, ChallengeCode.ForWeek(new DateOnly(year, month, day)));

    [Fact]
    public void A_code_fixes_its_seed_and_difficulty_and_codes_differ()
    {
        Assert.Equal(ChallengeCode.Seed("LEMON-4821"), ChallengeCode.Seed("LEMON-4821"));
        Assert.NotEqual(ChallengeCode.Seed("LEMON-4821"), ChallengeCode.Seed("LEMON-4822"));
        // Thirty codes are enough to meet every difficulty, so the sorted distinct positions must
        // be exactly 0, 1 and 2, with none missing and none outside.
        var positions = Enumerable.Range(0, 30).Select(i => ChallengeCode.DifficultyPosition("CODE-" + i)).Distinct().Order();
        Assert.Equal([0, 1, 2], positions);
    }
}
