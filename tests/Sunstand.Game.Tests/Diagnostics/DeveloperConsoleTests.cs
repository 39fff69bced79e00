/*
 * Runs the developer consoles in a headless host by clicking their controls and pressing keys,
 * then checks both the objects in the world and the static game state behind them. Most tests
 * begin with Install, which puts the consoles into the host's world and runs one step before
 * anything is clicked. Installing gives null while VesperConsole.isReleased is true, so the
 * constructor first turns KeepInRelease on. The log, the channels and Game_Variables are static,
 * so a test that needs a known starting point sets or clears it itself, on top of what the base
 * fixture provides.
 */
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Diagnostics;

/// <summary>The consoles over the game: the log panel, its freeze and cheats, the channel console and the version label.</summary>
public sealed class DeveloperConsoleTests : GameStateFixture
{
    /// <summary>
    /// xUnit builds a new test class instance for each test case, so each case gets a world of its
    /// own without consoles from the one before.
    /// </summary>
    private readonly HeadlessHost _host = new();

    // As a developer build, or a released one started with --dev, keeps the log.
    public DeveloperConsoleTests() => VesperConsole.KeepInRelease = true;

    /// <summary>
    /// Fails at once if the consoles were refused, so that a later missing button can't be mistaken
    /// for a broken click.
    /// </summary>
    private VesperConsole Install()
    {
        var console = DeveloperConsoles.Install(_host.World);
        Assert.NotNull(console);
        _host.Step();
        return console;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Freezing_twice_gives_back_the_time_scale_the_game_had(float scale)
    {
        // The scale is set after installing and before the freeze, because the second click must
        // bring back the value found at the first. With 0.5 the clock goes 0.5, 0, 0.5; a freeze
        // that simply returned to 1 would pass only the first row.
        var console = Install();
        _host.World.Clock.TimeScale = scale;
        Assert.True(_host.Click("ConsoleButton"));
        Assert.True(_host.Click("ConsoleFreeze"));
        Assert.Equal((0f, true), (_host.World.Clock.TimeScale, console.isFreezed));
        Assert.True(_host.Click("ConsoleFreeze"));
        Assert.Equal((scale, false), (_host.World.Clock.TimeScale, console.isFreezed));
    }

    [Fact]
    public void The_popularity_cheat_sets_only_the_current_area()
    {
        // S1L3 stands for index 2 of the popularity array. Its neighbours 1 and 3 get values of
        // their own, 10 and 20, so a cheat that is off by one or writes to the whole array shows
        // up in the comparison.
        var console = Install();
        Game_Variables.currentArea = "S1L3";
        Game_Variables.popularity[1] = 10f;
        Game_Variables.popularity[3] = 20f;
        _host.Click("ConsoleButton");
        Assert.True(_host.Click("Cheat4"));
        Assert.Equal([0f, 10f, 95f, 20f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f], Game_Variables.popularity);
        Assert.EndsWith("<color=lime>pop = 95</color>", VesperConsole.ConsoleText);
        Assert.Equal(5, console.Cheats.Count);
    }

    public static TheoryData<int, Func<bool>, string> Cheats => new()
    {
        // The money cheats are booked, so a day's money still adds up in the history and simulate's columns.
        { 0, () => Game_Variables.money == 1050f && Cashbook.InPeriod(MoneyFlow.Cheat) == 1000f, "+1000$" },
        { 1, () => Game_Variables.money == 0f && Cashbook.InPeriod(MoneyFlow.Cheat) == -50f, "0$" },
        { 2, () => Game_Variables.LVLUnlocked == 8, "Alle lvl Freigeschalten" },
        { 3, () => Game_Variables.day == 99 && !Game_Variables.dadReviewd, "Day Changed" },
    };

    /// <summary>
    /// The condition is passed as a function because it has to be read after the cheat has run. The
    /// player starts with 50, so cheat 0 ends at 1050 with 1000 booked, and cheat 1 ends at 0 with
    /// -50 booked. dadReviewd is set to true first, so that cheat 3 has something to reset.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cheats))]
    public void Each_cheat_does_its_one_thing_and_logs_it(int cheat, Func<bool> done, string line)
    {
        var console = Install();
        Game_Variables.dadReviewd = true;
        console.CheatButton(cheat);
        Assert.True(done());
        Assert.EndsWith("<color=lime>" + line + "</color>", VesperConsole.ConsoleText);
    }

    [Fact]
    public void A_cheat_number_that_names_no_cheat_does_nothing()
    {
        // There are five cheats, 0 to 4, so 5 is the first number past the end and -1 the first
        // below the start. Clearing the log beforehand lets the last check prove that not even a
        // line was written.
        var console = Install();
        VesperConsole.ClearConsole();
        console.CheatButton(5);
        console.CheatButton(-1);
        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal(VesperConsole.ClearedText, VesperConsole.ConsoleText);
    }

    [Fact]
    public void A_released_build_without_the_developer_switch_offers_no_console_and_no_cheat()
    {
        // Set after the constructor has turned the developer switch on, so this assignment is what
        // makes the build count as released here.
        VesperConsole.isReleased = true;
        Assert.Null(DeveloperConsoles.Install(_host.World));
        // The step gives anything created late the chance to appear before its absence is checked.
        _host.Step();
        Assert.Null(_host.World.FindObjectNamed("ConsoleButton"));
        Assert.Null(_host.World.FindObjectNamed("Cheat0"));
        Assert.Null(_host.World.Find<DeCon>(includeInactive: true));

        // Even a panel built by hand refuses its cheats there.
        var panel = _host.World.CreateObject("Panel").Add<VesperConsole>();
        // The cheats are handed over by hand, so the refusal must come from CheatButton itself and
        // not from an empty list. Money staying at 50 instead of 1050 shows that cheat 0 did not
        // run.
        panel.Cheats = DeveloperCheats.All;
        panel.CheatButton(0);
        Assert.Equal(50f, Game_Variables.money);

        // The developer switch makes a released build keep its log, and with it the consoles.
        VesperConsole.KeepInRelease = true;
        Assert.False(VesperConsole.isReleased);
        Assert.NotNull(DeveloperConsoles.Install(_host.World));
    }

    [Fact]
    public void The_panel_opens_shows_the_log_and_closes_with_its_title()
    {
        Install();
        // The title is changed after installing, and the label is read only at the end, so the
        // panel has to pick up the new text while it runs.
        VesperConsole.titleText = "Linux";
        Assert.False(_host.World.FindObjectNamed("ConsoleScreen")!.ActiveInHierarchy);
        _host.Click("ConsoleButton");
        VesperConsole.LogYellow("hello");
        // The line is logged while the panel is open; the step lets the panel copy the log into
        // its text before that is read.
        _host.Step();
        Assert.True(_host.World.FindObjectNamed("ConsoleScreen")!.ActiveInHierarchy);
        Assert.False(_host.World.FindObjectNamed("ConsoleButton")!.ActiveInHierarchy);
        Assert.EndsWith("<color=yellow>hello</color>", _host.World.FindObjectNamed("ConsoleShowText")!.Get<UiText>()!.Text);
        _host.Click("ConsoleClose");
        Assert.False(_host.World.FindObjectNamed("ConsoleScreen")!.ActiveInHierarchy);
        Assert.True(_host.World.FindObjectNamed("ConsoleButton")!.ActiveInHierarchy);
        Assert.Equal("Vesper Console : Linux", _host.World.FindObjectNamed("Title")!.Get<UiText>()!.Text);
    }

    [Fact]
    public void The_consoles_outlive_a_scene_load()
    {
        // The consoles are installed before the scene load, since only objects that already exist
        // can show that they survive it.
        Install();
        GameBootstrap.Configure(_host.World);
        _host.LoadScene("StartMenu");
        _host.Step(2);
        Assert.NotNull(_host.World.FindObjectNamed("ConsoleButton"));
    }

    [Fact]
    public void The_channel_console_has_channels_0_to_its_highest_and_ignores_any_other()
    {
        Install();
        // The search includes inactive objects because the channel console starts hidden.
        var decon = _host.World.Find<DeCon>(includeInactive: true)!;
        Assert.Equal(DeveloperConsoles.Channels, decon.Channels);
        Assert.Equal(3, DeCon.statChannel);

        // Three channels exist, so 0 and 2 are the ends of the range and 3 and -1 fall just
        // outside it; messages to those are dropped without an exception. The braces in the first
        // message must come out as written, not be taken for a format placeholder, and 42 shows
        // that a value other than a string is accepted.
        DeCon.Debug(0, "zero", "{0} stays");
        DeCon.Debug(2, "two", 42);
        DeCon.Debug(3, "three", "lost");
        DeCon.Debug(-1, "minus", "lost");
        Assert.Equal(3, DeCon.txtString.Length);
        Assert.EndsWith("</color>  - <color=yellow>zero</color> \n -> {0} stays", DeCon.txtString[0]);
        Assert.Equal("", DeCon.txtString[1]);
        Assert.EndsWith("-> 42", DeCon.txtString[2]);

        decon.ChangeChannel(2);
        Assert.Equal(2, DeCon.activeChannel);
        // Both numbers are out of range, so the channel chosen before, 2, has to stay active.
        decon.ChangeChannel(3);
        decon.ChangeChannel(-1);
        Assert.Equal(2, DeCon.activeChannel);
    }

    [Fact]
    public void The_backquote_key_shows_and_hides_the_channel_console_and_space_does_not()
    {
        // The message is written while the canvas is still hidden, so opening it must show what
        // was buffered earlier.
        Install();
        var canvas = _host.World.FindObjectNamed("DeConCanvas")!;
        DeCon.Debug(0, "note", "first");
        _host.PressKey(Key.Space);
        Assert.False(canvas.ActiveSelf);

        _host.PressKey(Key.Backquote);
        Assert.True(canvas.ActiveSelf);
        var text = _host.World.FindObjectNamed("debugText")!.Get<UiText>()!;
        Assert.EndsWith("-> first", text.Text);

        // A clear blanks it for one tick; then the buffer shows again.
        DeCon.Clear();
        _host.Step();
        Assert.Equal("", text.Text);
        _host.Step();
        Assert.EndsWith("-> first", text.Text);

        _host.PressKey(Key.Backquote);
        Assert.False(canvas.ActiveSelf);
    }

    [Theory]
    [InlineData("1.4.2", "", "v. 1.4.2")]
    [InlineData("1.4.2", "beta", "v. 1.4.2 beta")]
    public void The_version_label_reads_v_and_the_version(string version, string extra, string label) =>
        Assert.Equal(label, getVersion.LabelFor(version, extra));

    [Fact]
    public void The_start_menu_and_the_options_show_the_version_in_every_build()
    {
        // Released is set before the scene loads, so the labels have to appear without the
        // developer consoles. The last check accepts a label two levels below OptionsCard, or one
        // named Version whose parent is not Screen; it looks at inactive objects too, so the
        // options need not be open.
        VesperConsole.isReleased = true;
        GameBootstrap.Configure(_host.World);
        _host.LoadScene("StartMenu");
        _host.Step(3);
        var expected = "v. " + Sunstand.Engine.Platform.AppInfo.Version;
        Assert.Equal(expected, _host.TextOf("Screen/Version"));
        // The options card carries its own label.
        Assert.Contains(_host.World.FindAll<getVersion>(includeInactive: true), v => v.Object.Parent?.Parent?.Name == "OptionsCard" || v.Object.Name == "Version" && v.Object.Parent?.Name != "Screen");
    }
}
