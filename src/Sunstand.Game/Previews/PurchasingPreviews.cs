using Sunstand.Engine.Core;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;

namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes that open the manager screen on the shop (also refusing a pack), on the start
/// check's warning about missing stock, on a tab of the lemonade card or
/// on the business menu's marketing page, with sample figures, for pictures of the screens; no player path leads to them.
/// </summary>
public static class PurchasingPreviews
{
    public const string Buy = "PreviewBuyMenu";
    public const string Recipe = "PreviewRecipeMenu";
    public const string Price = "PreviewPriceMenu";
    public const string Marketing = "PreviewMarketingMenu";
    public const string BuyRefused = "PreviewBuyRefused";
    public const string StartGate = "PreviewStartGate";
    public const string LoanGate = "PreviewLoanGate";

    public static void Register(World world)
    {
        world.Scenes.Register(Buy, w => Build(w, SampleShop, ManagerMenus.Buy.ButtonName, "BuyMore0"));
        world.Scenes.Register(Recipe, w => Build(w, SampleLemonade, ManagerMenus.Lemonade.ButtonName));
        world.Scenes.Register(Price, w => Build(w, SampleLemonade, ManagerMenus.Lemonade.ButtonName, "PriceTab"));
        world.Scenes.Register(Marketing, w => Build(w, SampleLemonade, ManagerMenus.Business.ButtonName, "BusinessMarketingTab"));
        // A small pack that costs more than the purse holds, then a large one that does not fit.
        world.Scenes.Register(BuyRefused, w => Build(w, SampleShortShop, ManagerMenus.Buy.ButtonName, "BuyMore0", "BuyMore2"));
        world.Scenes.Register(StartGate, w => Build(w, SampleShortStock, "StartDay"));
        world.Scenes.Register(LoanGate, w => Build(w, SampleBrokeAfterHelp, "StartDay"));
    }

    private static void Build(World world, Action sample, params string[] presses)
    {
        sample();
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = presses;
    }

    private static void SampleShop()
    {
        SampleGames.Shopping();
    }

    private static void SampleShortShop()
    {
        SampleShop();
        SampleGames.WithMoney(3f);
    }

    // Too few lemons and no ice for the recipe's first cup.
    private static void SampleShortStock()
    {
        SampleLemonade();
        SampleGames.WithStock([2, 22, 0, 40]);
    }

    // Stock short, a dollar left, the dad's help spent: the bank is the way on.
    private static void SampleBrokeAfterHelp()
    {
        SampleShortStock();
        SampleGames.WithMoney(1f);
        Game_Variables.DadHasHelped();
    }

    private static void SampleLemonade()
    {
        SampleGames.OwnLemonade();
    }
}
