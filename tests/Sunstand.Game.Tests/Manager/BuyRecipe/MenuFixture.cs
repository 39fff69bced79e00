using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Marketing;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

/// <summary>
/// A small manager screen for the shop, the lemonade card and the marketing page: a canvas with
/// the top bar, the switchboard, a main page and the three menus built by their builders. The state starts at
/// its start values (seeded); optionally the catalogue is loaded in another language.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string SceneName = "BuyRecipeTest";

    private readonly PreferencesStore _previousStore = PreferencesStore.Current;

    public MenuFixture(string language = "en")
    {
        GameStateFixture.BeginTest();
        PreferencesStore.Current = new PreferencesStore();
        PreferencesStore.Current.SetString(I18n.LangKey, language);
        I18n.LoadLanguage();
        Host = new HeadlessHost();
        Host.World.Scenes.Register(SceneName, Build);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ManagerScreenUIHandler Ui { get; private set; } = null!;
    public TopUIVisualize Top { get; private set; } = null!;
    public BuyMenu Buy { get; private set; } = null!;
    public RecipeMenu Recipe { get; private set; } = null!;
    public SceneObject MainPage { get; private set; } = null!;
    public SceneObject BuyObject { get; private set; } = null!;
    public SceneObject RecipeObject { get; private set; } = null!;
    public SceneObject BusinessObject { get; private set; } = null!;

    /// <summary>Builds the screen with the current state and runs it until its fades have settled.</summary>
    public MenuFixture Load()
    {
        Host.LoadScene(SceneName);
        Host.Step(5);
        return this;
    }

    /// <summary>Opens the shop as its menu button does.</summary>
    public void OpenBuy()
    {
        Ui.KillAllScreens();
        Ui.OpenMenu(ManagerMenus.Buy.Key);
        Host.Step(2);
    }

    /// <summary>Opens the lemonade card and waits for its fade-in.</summary>
    public void OpenLemonade()
    {
        Ui.KillAllScreens();
        RecipeObject.SetActive(true);
        Settle();
    }

    /// <summary>Opens the business menu on its marketing page and waits for the fades.</summary>
    public void OpenMarketing()
    {
        Ui.KillAllScreens();
        Ui.OpenMenu(ManagerMenus.Business.Key);
        Settle();
        Tab("BusinessMarketingTab");
    }

    /// <summary>Clicks a tab and waits for the cross-fade.</summary>
    public void Tab(string tab)
    {
        Host.Press(tab);
        Settle();
    }

    public string Text(string name) => Host.PlainTextOf(name);

    /// <summary>How often an effect was played since the last <see cref="ForgetSounds"/>.</summary>
    public int Played(int soundCode) => Host.Sounds.Count(GameSounds.Effect(soundCode)!.Name);

    public void ForgetSounds() => Host.Sounds.Clear();

    public Rgba ColourOf(string name) => Host.FindUi(name).Get<UiText>()!.Colour;

    public void Dispose()
    {
        PreferencesStore.Current = _previousStore;
        I18n.LoadLanguage();
        GameStateFixture.Reset();
    }

    // Window fades take 20 steps of at least a frame each.
    private void Settle() => Host.Step(30);

    private void Build(World world)
    {
        SoundRig.ForManagerScreen(world).WantPlayMusic = false;
        var canvas = Sunstand.Engine.UI.Ui.Canvas(world);
        Top = TopBarBuilder.Build(canvas.Object);
        Ui = canvas.Object.Add<ManagerScreenUIHandler>();
        SceneObject Menu(string name)
        {
            var panel = Sunstand.Engine.UI.Ui.Panel(canvas.Object, name);
            panel.Stretch();
            return panel.Object;
        }
        SceneObject Page(ManagerMenu menu)
        {
            var page = Menu(menu.PageName);
            Ui.SetPage(menu, page);
            return page;
        }
        Ui.UseMenus(ManagerMenus.All);
        MainPage = Page(ManagerMenus.Main);
        BuyObject = Page(ManagerMenus.Buy);
        RecipeObject = Page(ManagerMenus.Lemonade);
        BusinessObject = Page(ManagerMenus.Business);
        Buy = BuyMenuBuilder.Build(BuyObject, Ui);
        Recipe = RecipeMenuBuilder.Build(RecipeObject, Ui);
        BusinessMenuBuilder.Build(BusinessObject, Ui);
        MarketingMenuBuilder.Build(BusinessObject, Ui);
        BuyObject.SetActive(false);
        RecipeObject.SetActive(false);
        BusinessObject.SetActive(false);
    }
}
