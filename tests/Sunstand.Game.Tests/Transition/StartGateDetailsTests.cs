/*
 * Checks the text that tells the player which ingredients are short and how many cups the others
 * would still make. The table sets the stock and compares StartGateDetails.Describe directly,
 * while the second test presses the start button and expects the same text on the warning panel.
 */
using Sunstand.Game.Dad;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

/// <summary>The start check's warning names what is missing and how many cups the rest makes.</summary>
public sealed class StartGateDetailsTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public StartGateDetailsTests()
    {
        Game_Variables.ApplyNewGameValues();
        _f.Stand("S1L1");
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Stock is listed as lemons, sugar, ice, cups. Lemons and sugar count per pitcher, ice per
    /// cup: in the first row 7 sugar make 2 pitchers, so 10 cups; in the second 90 ice cubes make
    /// 30 cups, fewer than the 50 from sugar.
    /// </summary>
    public static TheoryData<string, int[], string> Cases => new()
    {
        // recipe 3/3/3, pitchers of 5
        { "no ice, no cups", [12, 7, 0, 0], "Missing: Ice cubes (3 more), Cups (1 more). The rest of your stock is enough for 10 cups." },
        { "one lemon short", [2, 30, 90, 50], "Missing: Lemons (1 more). The rest of your stock is enough for 30 cups." },
        { "nothing at all", [0, 0, 0, 0], "Missing: Lemons (3 more), Sugar (3 more), Ice cubes (3 more), Cups (1 more)." },
        { "enough", [3, 3, 3, 1], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_warning_names_the_missing_ingredients(string situation, int[] stock, string expected)
    {
        Game_Variables.ItemsInStorage = stock;
        Assert.True(expected == StartGateDetails.Describe(), $"{situation}: \"{StartGateDetails.Describe()}\"");
    }

    [Fact]
    public void The_start_control_opens_the_warning_with_the_missing_line()
    {
        Game_Variables.ItemsInStorage = [12, 7, 0, 0];
        Game_Variables.money = 50f;
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);

        _f.Host.Press("Rail/StartDay");
        _f.Host.Step(2);

        Assert.Equal(StartGateDetails.Describe(), _f.Host.PlainTextOf("Warning/Card/Missing"));
    }
}
