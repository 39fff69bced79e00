using Sunstand.Engine.Core;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;




namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes that open the manager screen on the shop, on a tab of the lemonade card or
/// on the business menu's marketing page, with sample figures, for pictures of the screens; no player path leads to them.
/// </summary>
public static class PurchasingPreviews
{
    public const string Buy = "PreviewBuyMenu";
    public const string Recipe = "PreviewRecipeMenu";
    public const string Price = "PreviewPriceMenu";
    public const string Marketing = "PreviewMarketingMenu";

    public static void Register(World world)
    {
        world.Scenes.Register(Buy, w => Build(w, SampleShop, "BuyButton", "BuyMore0"));
        world.Scenes.Register(Recipe, w => Build(w, SampleLemonade, "LemonadeButton"));
        world.Scenes.Register(Price, w => Build(w, SampleLemonade, "LemonadeButton", "PriceTab"));
        world.Scenes.Register(Marketing, w => Build(w, SampleLemonade, "BusinessButton", "BusinessMarketingTab"));
    }

    private static void Build(World world, Action sample, params string[] presses)
    {
        sample();
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = presses;
    }

    private static void SampleShop()
    {
        Game_Variables.money = 42.5f;
        Game_Variables.tradingSkill = 2;
        Game_Variables.ItemsInStorage = [14, 22, 30, 40];
    }

    private static void SampleLemonade()
    {
        Game_Variables.Rezept = [4, 2, 5];
        Game_Variables.LemonadePrice = 1.2f;
        Game_Variables.Advertising_Money = 5f;
        Game_Variables.marketingSkill = 2;
    }
}
