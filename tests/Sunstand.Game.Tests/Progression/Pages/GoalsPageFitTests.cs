using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Shell;
using Sunstand.Game.Tests.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression.Pages;

/// <summary>
/// Every goal card's title and description fit the card in each language, and the whole page
/// keeps one title size and one description size.
/// </summary>
public sealed class GoalsPageFitTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        I18n.LoadLanguage();
    }

    /// <summary>With no goal reached the secret cards show their placeholder; with all reached every goal shows its own texts.</summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("de", false)]
    [InlineData("de", true)]
    public void Every_card_fits_at_one_title_and_one_description_size(string lang, bool allReached)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        for (var i = 0; i < GoalData.GoalCount; i++)
        {
            Game_Variables.goalsAchived[i] = allReached;
        }
        _f.Open();
        _f.Host.Press("Goals");
        _f.Host.Step(30);

        var problems = new List<string>();
        TextFit.Collect(_f.World, problems);
        TextFit.AssertNone(problems);

        var cards = _f.World.Find<GoalMenu>()!.Cards;
        Assert.NotEmpty(cards);
        Assert.Single(cards.Select(c => c.goalTitle!.FontSize).Distinct());
        Assert.Single(cards.Select(c => c.goalDescription!.FontSize).Distinct());
    }
}
