using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

/// <summary>
/// Every text of the shop, the lemonade card, the business, upgrade and stand pages and the statistics fits its
/// place, in each language, with the long figures of a game far along.
/// </summary>
public sealed class MenuPagesFitTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        I18n.LoadLanguage();
    }

    /// <summary>The buttons that lead to each page, pressed in order from the main page.</summary>
    private static readonly string[][] Pages =
    [
        [ManagerMenus.Buy.ButtonName], [ManagerMenus.Buy.ButtonName, "BuyTab1"], [ManagerMenus.Buy.ButtonName, "BuyTab2"], [ManagerMenus.Buy.ButtonName, "BuyTab3"],
        [ManagerMenus.Lemonade.ButtonName], [ManagerMenus.Lemonade.ButtonName, "PriceTab"],
        [ManagerMenus.Business.ButtonName], [ManagerMenus.Business.ButtonName, "BusinessMarketingTab"], [ManagerMenus.Business.ButtonName, "LoanTab"], [ManagerMenus.Business.ButtonName, "ResearchTab"],
        [ManagerMenus.Upgrades.ButtonName], [ManagerMenus.Upgrades.ButtonName, "StandsTab"],
        ["Statistics"], ["Statistics", "Tab1"],
    ];

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var lang in new[] { "en", "de" })
        {
            for (var page = 0; page < Pages.Length; page++)
            {
                cases.Add(lang, page);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_of_the_page_is_cut_off(string lang, int page)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        FarAlong();
        _f.Open();

        foreach (var button in Pages[page])
        {
            _f.Host.Press(button);
            _f.Host.Step(30);
        }

        var problems = new List<string>();
        TextFit.Collect(_f.World, problems, string.Join(" > ", Pages[page]));
        TextFit.AssertNone(problems);
    }

    /// <summary>Figures with many digits: a rich game near its end.</summary>
    private static void FarAlong()
    {
        Game_Variables.day = 97;
        Game_Variables.money = 98765.43f;
        Game_Variables.earnedMoneyTotal = 123456.78f;
        // Every kind of money with many digits, and a developer's too, so its line shows.
        Game_Variables.MoneyBook = [.. MoneyFlows.All.Select(f => 123456.78f)];
        Game_Variables.servedCostumersTotal = 123456;
        Game_Variables.missedByMoney = 12345;
        Game_Variables.missedByTime = 23456;
        Game_Variables.missedByOutofBusiness = 3456;
        Game_Variables.costumerHighSatisfaction = 98765;
        Game_Variables.totalOutOfBusiness = 88;
        Game_Variables.paidForAdvertisingTotal = 12345;
        Game_Variables.totalIceMelted = 123456;
        Game_Variables.totalLemonsSpoiled = 12345;
        Game_Variables.totalHiredServiceStaff = 96;
        Game_Variables.totalHiredEntertaimentStaff = 96;
        Game_Variables.totalEmployeeMoney = 12345;
        Game_Variables.totalFeeMoney = 12345.5f;
        Game_Variables.Advertising_Money = 25;
    }
}
