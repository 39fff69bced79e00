/*
 * Drives the manager screen in a headless game and checks its navigation: which pages show, which
 * bottom button is up, how the rail buttons are coloured and where the camera stands. A test first
 * sets the Game_Variables it needs, then calls Open, which loads the scene and steps past the
 * opening fade. It then acts by a direct call or a press and reads the result back through the
 * fixture. Game_Variables and VesperConsole are static, so the constructor applies new game values
 * and tests that read the console clear it first.
 */
using System.Numerics;
using Sunstand.Engine.Audio;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

public sealed class ManagerScreenTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public ManagerScreenTests()
    {
        // The field initialiser has already built the fixture when this body runs, so the new game
        // values go in after the fixture's own set-up.
        Game_Variables.ApplyNewGameValues();
        Game_Variables.day = 3;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Keys match by case, so "buy" is wrong while "Buy-Lemons" is cut to "Buy" and accepted.
    /// "-Start" has nothing before its hyphen and fails like the empty and null keys. "Lemonade",
    /// "Upgrades" and "Settings" are accepted without an error but open no page here. A wrong key
    /// leaves the main page showing.
    /// </summary>
    public static TheoryData<string?, string[], bool> MenuKeys => new()
    {
        // key, the screens showing afterwards (the main page was open before), logged as wrong
        { "Start", ["MainPage"], false },
        { "Start-FromTheShop", ["MainPage"], false },
        { "Buy", ["MainPage", "BuyMenu"], false },
        { "Buy-Lemons", ["MainPage", "BuyMenu"], false },
        { "Business", ["MainPage", "BusinessMenu"], false },
        { "Lemonade", ["MainPage"], false },
        { "Upgrades", ["MainPage"], false },
        { "Settings", ["MainPage"], false },
        { "buy", ["MainPage"], true },
        { "Shop", ["MainPage"], true },
        { "-Start", ["MainPage"], true },
        { "", ["MainPage"], true },
        { null, ["MainPage"], true },
    };

    [Theory]
    [MemberData(nameof(MenuKeys))]
    public void OpenMenu_reads_the_text_before_the_first_hyphen(string? key, string[] showing, bool wrong)
    {
        _f.Open();
        // Clearing after Open makes sure that a "Wrong Menu String" in the console comes from the
        // call under test.
        VesperConsole.ClearConsole();

        _f.Ui.OpenMenu(key);

        Assert.Equal(showing, _f.OpenScreens());
        Assert.Equal(wrong ? 1 : 0, _f.Errors("Wrong Menu String"));
        Assert.Equal(wrong, VesperConsole.ConsoleText.Contains("Wrong Menu String", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_closes_every_screen_and_page_and_pops_the_main_page_up_with_its_sound()
    {
        _f.Open();
        foreach (var name in new[] { "BuyMenu", "RecipeMenu", "BusinessMenu", "UpgradesMenu", "OptionScreen", "GoalsPage" })
        {
            _f.World.FindObjectNamed(name)!.SetActive(true);
        }
        // Dropping the sounds played so far lets Assert.Single count only the effect from OpenMenu
        // and the frame after it.
        _f.Host.Sounds.Clear();

        _f.Ui.OpenMenu("Start-Back");
        _f.Host.Step();

        Assert.Equal(["MainPage"], _f.OpenScreens());
        Assert.Single(_f.Host.Sounds.PlayedOn(SoundChannel.Effects));
        Assert.Equal(GameSounds.Effects()[SoundCodes.WindowPopUp].Name, _f.Host.Sounds.LastPlayed!.Value.Clip);
    }

    /// <summary>
    /// The blur is measured by the focal length: 150 on the menus, 0 in the upgrade view. The view
    /// also changes from orthographic to perspective and moves to upgradeCameraPosition, and
    /// KillAllScreens has to undo all three. The home position is therefore recorded before the
    /// button is pressed.
    /// </summary>
    [Fact]
    public void The_upgrade_view_sharpens_the_stand_and_KillAllScreens_blurs_it_again_and_flies_home()
    {
        _f.Open();
        var camera = _f.Ui.camera!;
        var view = camera.View!;
        var home = view.Transform.Position;
        Assert.Equal(150f, camera.FocalLength);
        Assert.True(view.IsOrthographic);

        _f.Host.Press(ManagerMenus.Upgrades.ButtonName);
        _f.Host.Step(120);

        Assert.True(_f.Ui.isInUpgradeMode);
        Assert.Equal(0f, camera.FocalLength, 0.01f);
        Assert.False(view.IsOrthographic);
        Assert.True(Vector3.Distance(view.Transform.Position, camera.upgradeCameraPosition) <= 0.1f);

        _f.Ui.KillAllScreens();
        _f.Host.Step(120);

        Assert.Empty(_f.OpenScreens());
        Assert.False(_f.Ui.isInUpgradeMode);
        // The blur may still be up to 5 short of 150 after these 120 frames, whereas the
        // projection and zoom must already be back exactly and the position within 0.01.
        Assert.InRange(camera.FocalLength, 145f, 150f);
        Assert.True(view.IsOrthographic);
        Assert.Equal(ManagerStage.ManagerZoom, view.OrthographicSize);
        Assert.True(Vector3.Distance(view.Transform.Position, home) <= 0.01f);
    }

    [Fact]
    public void KillAllScreens_outside_the_upgrade_view_leaves_the_camera_alone()
    {
        _f.Open();
        var camera = _f.Ui.camera!;
        var at = camera.View!.Transform.Position;
        // Emptying the log removes what opening the screen wrote, so the search for "->" covers
        // only KillAllScreens and the 30 frames after it.
        _f.Flow.Log.Clear();

        _f.Ui.KillAllScreens();
        _f.Host.Step(30);

        Assert.Empty(_f.OpenScreens());
        Assert.Equal(at, camera.View.Transform.Position);
        Assert.Equal(150f, camera.FocalLength);
        Assert.DoesNotContain(_f.Flow.Log, e => e.Message.Contains("->", StringComparison.Ordinal));
    }

    /// <summary>
    /// The valid indices are 0 to 5. Both -1 and 6 lie just outside and expect lit to be -1, which
    /// equals no loop index, so all six backs must be dark and the call must not throw.
    /// </summary>
    public static TheoryData<int, int> ButtonIndices => new()
    {
        { 0, 0 },
        { 3, 3 },
        { 5, 5 },
        { -1, -1 },
        { 6, -1 },
    };

    [Theory]
    [MemberData(nameof(ButtonIndices))]
    public void ColorButtonBacks_lights_the_chosen_button_and_darkens_the_rest(int button, int lit)
    {
        _f.Open();

        _f.Ui.ColorButtonBacks(button);

        var backs = _f.Ui.ButtonBacks;
        Assert.Equal(6, backs.Length);
        for (var i = 0; i < backs.Length; i++)
        {
            var expected = i == lit ? ManagerScreenUIHandler.RailBackChosen : ManagerScreenUIHandler.RailBack;
            Assert.Equal(expected, backs[i].Colour);
            // Opaque: the street behind must not show through.
            Assert.Equal(255, backs[i].Colour.A);
        }
    }

    /// <summary>
    /// Codes match by case, and an unknown or null code falls back to the main menu button with a
    /// console message. "Start" is a valid key for OpenMenu but not a code here.
    /// </summary>
    public static TheoryData<string?, string, bool> ButtonCodes => new()
    {
        { "Main", "ButtonMainMenu", false },
        { "Back", "ButtonBack", false },
        { "back", "ButtonMainMenu", true },
        { "Start", "ButtonMainMenu", true },
        { null, "ButtonMainMenu", true },
    };

    [Theory]
    [MemberData(nameof(ButtonCodes))]
    public void ShowButton_shows_one_of_the_two_bottom_buttons(string? code, string shown, bool wrong)
    {
        _f.Open();
        VesperConsole.ClearConsole();

        _f.Bottom.ShowButton(code);

        Assert.Equal(shown == "ButtonMainMenu", _f.Shown("ButtonMainMenu"));
        Assert.Equal(shown == "ButtonBack", _f.Shown("ButtonBack"));
        Assert.Equal(wrong, VesperConsole.ConsoleText.Contains("Wrong Button Code to Button Handler", StringComparison.Ordinal));

        _f.Bottom.KillAllButtons();
        Assert.False(_f.Shown("ButtonMainMenu") || _f.Shown("ButtonBack"));
    }

    /// <summary>
    /// The cases come from ManagerMenus.All, so a menu added there is picked up by both theories
    /// below. Keys must be unique, because the tests look their menu up with Single, which throws
    /// on a duplicate.
    /// </summary>
    public static TheoryData<string> RailMenus => [.. ManagerMenus.All.Select(m => m.Key)];

    [Theory]
    [MemberData(nameof(RailMenus))]
    public void Each_menu_button_opens_its_page_alone_and_back_returns_to_the_main_page(string key)
    {
        var menu = ManagerMenus.All.Single(m => m.Key == key);
        _f.Open();
        // All screens are forced open first, so the press has to close the others itself; a page
        // it forgot would show up in OpenScreens. This is stricter than OpenMenu("Buy"), which
        // leaves the main page showing beside the shop.
        foreach (var other in _f.AllScreens)
        {
            _f.World.FindObjectNamed(other)!.SetActive(true);
        }

        _f.Host.Press(menu.ButtonName);

        Assert.Equal([menu.PageName], _f.OpenScreens());
        Assert.Same(_f.World.FindObjectNamed(menu.PageName), _f.Ui.Page(menu));
        Assert.All(_f.Ui.ButtonBacks, (b, i) => Assert.Equal(i == menu.Index ? ManagerScreenUIHandler.RailBackChosen : ManagerScreenUIHandler.RailBack, b.Colour));
        Assert.Equal(!menu.IsHome, _f.Shown("ButtonBack"));
        Assert.Equal(menu.IsHome, _f.Shown("ButtonMainMenu"));
        Assert.Equal(menu.EntersUpgradeView, _f.Ui.isInUpgradeMode);

        // The home menu shows no back button, so its own button is pressed a second time and must
        // leave the main page open.
        _f.Host.Press(menu.IsHome ? menu.ButtonName : "ButtonBack");

        Assert.Equal([ManagerMenus.Main.PageName], _f.OpenScreens());
        Assert.Equal(ManagerScreenUIHandler.RailBackChosen, _f.Ui.ButtonBacks[ManagerMenus.Main.Index].Colour);
        Assert.True(_f.Shown("ButtonMainMenu"));
        Assert.False(_f.Ui.isInUpgradeMode);
    }

    [Theory]
    [MemberData(nameof(RailMenus))]
    public void Each_menu_page_has_a_help_button_on_its_topic_and_its_label_on_the_rail(string key)
    {
        var menu = ManagerMenus.All.Single(m => m.Key == key);
        _f.Open();
        _f.Host.Press(menu.ButtonName);
        _f.Host.Step(30);

        // The search starts at the menu's own page because the pages share the name "HelpButton",
        // and a lookup across the world could return another page's button.
        var help = _f.Ui.Page(menu)!.FindDescendant("HelpButton")!;
        Assert.True(_f.Host.Click(help), menu.Key + ": its help button takes no click");
        _f.Host.Step();

        Assert.True(_f.Help.helpmenu!.ActiveInHierarchy);
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(menu.HelpTopic)], _f.Help.Title!.Text);
        Assert.Equal(I18n.Fields[menu.LabelKey], _f.Host.TextOf(menu.ButtonName + "/Label"));
    }

    /// <summary>
    /// Such a page replaces the main page instead of lying over it, so it is the only open screen,
    /// and the bottom button changes to Back.
    /// </summary>
    [Theory]
    [InlineData("Areas", "AreaChoice")]
    [InlineData("Goals", "GoalsPage")]
    [InlineData("Statistics", "StatisticsPage")]
    [InlineData("Score", "ScorePage")]
    public void The_main_page_leads_to_the_pages_behind_it(string link, string page)
    {
        _f.Open();

        _f.Host.Press(link);

        Assert.Equal([page], _f.OpenScreens());
        Assert.True(_f.Shown("ButtonBack"));
        Assert.Contains(_f.World.FindObjectNamed(page)!, _f.Ui.unterMenus);
    }

    [Fact]
    public void The_screen_opens_on_the_main_page_with_the_main_menu_button()
    {
        _f.Open();

        Assert.Equal(["MainPage"], _f.OpenScreens());
        Assert.True(_f.Shown("ButtonMainMenu"));
        Assert.False(_f.Shown("ButtonBack"));
        Assert.Equal(ManagerScreenUIHandler.RailBackChosen, _f.Ui.ButtonBacks[0].Colour);
        Assert.All(_f.Ui.ButtonBacks.Skip(1), b => Assert.Equal(ManagerScreenUIHandler.RailBack, b.Colour));
    }

    [Fact]
    public void Leaving_for_the_start_menu_asks_first()
    {
        _f.Open();

        _f.Host.Press("ButtonMainMenu");
        Assert.True(_f.Shown("LeaveDialog"));
        _f.Host.Press("LeaveDialog/Card/No");
        Assert.False(_f.Shown("LeaveDialog"));
        Assert.Equal(ManagerMenuScene.Name, _f.World.CurrentScene!.Name);

        _f.Host.Press("ButtonMainMenu");
        _f.Host.Press("LeaveDialog/Card/Yes");
        // The scene is compared only after one more frame, which gives the change requested by Yes
        // time to take place.
        _f.Host.Step();
        Assert.Equal("StartMenu", _f.World.CurrentScene!.Name);
    }

    /// <summary>
    /// The stand is chosen by whichStand, and all three values are set before Open so that the
    /// scene loads with them. Stand 4 is marked as bought as well, since a new game starts with
    /// only its first stand in use. Exactly one stand model may be active.
    /// </summary>
    [Theory]
    [InlineData("S1L1", 0)]
    [InlineData("S1L5", 4)]
    public void The_stand_in_use_stands_blurred_behind_the_menus(string area, int stand)
    {
        Game_Variables.currentArea = area;
        Game_Variables.whichStand = stand;
        Game_Variables.standBought[stand] = true;

        _f.Open();

        Assert.NotNull(_f.Ui.sManager);
        Assert.Same(_f.Ui.sManager!.LemonadeStands[stand], _f.Ui.sManager.ShownStand);
        Assert.Single(_f.Ui.sManager.LemonadeStands, s => s.ActiveSelf);
        Assert.Equal(150f, _f.Ui.camera!.FocalLength);
    }
}
