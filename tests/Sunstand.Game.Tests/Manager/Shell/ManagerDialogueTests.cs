/*
 * Follows the dialogues that open over the manager screen: help topics, the stock warning and the
 * dad's two conversations. What pressing StartDay brings up depends on stock, money, the dadHelped
 * flag and running loans in Game_Variables, so each of those tests sets up its shortage first. The
 * dad's text is typed over several frames, and his pages must be clicked through to the last
 * before money is paid or the game ends.
 */
using Sunstand.Game.Dad;
using Sunstand.Game.Ending;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

public sealed class ManagerDialogueTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public ManagerDialogueTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_help_button_opens_the_topic_of_its_page()
    {
        _f.Open();

        _f.Host.Press("DayCard/HelpButton");

        Assert.True(_f.Shown("HelpPanel"));
        Assert.Equal(I18n.Fields["HelpTitle0"], _f.Host.TextOf("HelpPanel/Card/Title"));
        Assert.Equal(I18n.Fields["HelpInfo0"], _f.Host.TextOf("HelpPanel/Card/Info"));
        Assert.Same(_f.Help.icons[0], _f.Help.Icon!.Sprite);
        Assert.Contains(_f.Flow.Log, e => e.Message == "<color=red> HELP :0</color>");

        _f.Host.Press("HelpPanel/Card/Close");
        Assert.False(_f.Shown("HelpPanel"));
    }

    [Fact]
    public void Every_help_topic_has_its_texts_and_its_icon()
    {
        _f.Open();
        // Topics index this array directly, so the two lengths must match.
        Assert.Equal(TextKeys.HelpTopicCount, _f.Help.icons.Length);

        for (var topic = 0; topic < TextKeys.HelpTopicCount; topic++)
        {
            _f.Help.OpenHelpMenu(topic);
            Assert.Equal(I18n.Fields["HelpTitle" + topic], _f.Help.Title!.Text);
            Assert.Equal(I18n.Fields["HelpInfo" + topic], _f.Help.Info!.Text);
            Assert.Same(_f.Help.icons[topic], _f.Help.Icon!.Sprite);
        }
        // Compares the pictures themselves, so two topics sharing one would lower the count.
        Assert.Equal(TextKeys.HelpTopicCount, _f.Help.icons.Distinct().Count());
    }

    [Fact]
    public void A_topic_without_a_picture_opens_without_one()
    {
        _f.Open();

        // One past the last topic, so there is no picture for it. Opening topic 3 next shows that
        // the hidden icon comes back.
        _f.Help.OpenHelpMenu(TextKeys.HelpTopicCount);

        Assert.True(_f.Shown("HelpPanel"));
        Assert.False(_f.Help.Icon!.Object.ActiveSelf);
        _f.Help.OpenHelpMenu(3);
        Assert.True(_f.Help.Icon.Object.ActiveSelf);
        Assert.Same(_f.Help.icons[3], _f.Help.Icon.Sprite);
    }

    [Fact]
    public void The_warnings_shop_button_opens_the_buy_menu()
    {
        // Lemons are missing but $30 is there to buy some, so the day's start brings the warning
        // and not the dad.
        Game_Variables.ItemsInStorage = [0, 10, 10, 10];
        Game_Variables.money = 30;
        _f.Open();

        _f.Host.Press("StartDay");
        _f.Host.Step();
        Assert.True(_f.Shown("Warning"));
        _f.Host.Press("Warning/Card/Shop");

        Assert.False(_f.Shown("Warning"));
        Assert.Equal(["BuyMenu"], _f.OpenScreens());
        Assert.True(_f.Shown("ButtonBack"));
        Assert.Equal(ManagerScreenUIHandler.RailBackChosen, _f.Ui.ButtonBacks[1].Colour);
    }

    [Fact]
    public void The_dad_types_his_pages_one_character_a_frame()
    {
        // Nothing in stock and no money: this is the shortage that brings the dad.
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 0;
        _f.Open();
        _f.Host.Press("StartDay");
        var page = I18n.Fields[TextKeys.DadHelp(1)];
        var dad = _f.World.FindObjectNamed("DadHelp")!.Get<DadHelp>()!;

        // Typing may have begun by the time the button press returns, so the test counts on from
        // here instead of from zero.
        var shown = dad.zeichen;
        _f.Host.Step(10);

        Assert.Equal(shown + 10, dad.zeichen);
        // The box shows the first zeichen characters of the page, while test holds the whole of
        // it.
        Assert.Equal(page[..dad.zeichen], _f.Host.TextOf("DadHelp/Card/Text"));
        Assert.Equal(page, dad.test);
        _f.WaitForText("DadHelp/Card/Text", page);
    }

    [Fact]
    public void Dad_helps_once_with_fifty_dollars_and_the_next_shortage_ends_the_game()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 0;
        _f.Open();

        _f.Host.Press("StartDay");
        for (var page = 1; page <= TextKeys.DadHelpPages; page++)
        {
            // Checked before each press of Next, so the money must still be unpaid even while the
            // last page is open; the press that leaves that page pays the $50 and sets the flag.
            Assert.Equal(0, Game_Variables.money);
            Assert.False(Game_Variables.dadHelped);
            _f.WaitForText("DadHelp/Card/Text", I18n.Fields[TextKeys.DadHelp(page)]);
            _f.Host.Press("DadHelp/Card/Next");
        }

        Assert.Equal(50, Game_Variables.money);
        Assert.True(Game_Variables.dadHelped);
        Assert.False(_f.Shown("DadHelp"));
        Assert.Equal("50.00", _f.Host.TextOf("TopBar/Money/Amount"));

        // The money is gone again and a loan already runs: this time dad ends it.
        Game_Variables.money = 3;
        Game_Variables.TakeLoan(20f, 2);
        _f.Host.Press("StartDay");
        _f.Host.Step();
        Assert.True(_f.Shown("DadGameOver"));
        Assert.False(_f.Shown("DadHelp"));
        for (var page = 1; page <= TextKeys.DadGameOverPages; page++)
        {
            _f.WaitForText("DadGameOver/Card/Text", I18n.Fields[TextKeys.DadGameOver(page)]);
            // The scene may not change before the last page has been clicked away; the change
            // itself is checked one frame after that click.
            Assert.Equal(ManagerMenuScene.Name, _f.World.CurrentScene!.Name);
            // A click anywhere on the dialogue moves him on.
            _f.Host.Press("DadGameOver/Dimmer");
        }
        _f.Host.Step();

        Assert.Equal(GameOverScene.Name, _f.World.CurrentScene!.Name);
        // Still the 3 set above: neither the TakeLoan call nor the ending has altered the money.
        Assert.Equal(3, Game_Variables.money);
    }

    [Fact]
    public void Leaving_the_help_before_its_last_page_pays_nothing_and_it_starts_over_next_time()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 0;
        _f.Open();
        _f.Host.Press("StartDay");
        _f.Host.Press("DadHelp/Card/Next");
        _f.Host.Press("DadHelp/Card/Next");

        // Opening the screen again drops the half-read conversation, so currentText is back at 1,
        // the first page.
        _f.Open();
        _f.Host.Press("StartDay");

        Assert.Equal(0, Game_Variables.money);
        Assert.False(Game_Variables.dadHelped);
        Assert.Equal(1, _f.World.FindObjectNamed("DadHelp")!.Get<DadHelp>()!.currentText);
    }
}
