using Sunstand.Engine.Core;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

public sealed class StartGateTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public StartGateTests()
    {
        Game_Variables.ApplyNewGameValues();
        _f.Stand("S1L1");
        _f.Stand("S1L4");
    }

    public void Dispose() => _f.Dispose();

    public enum Outcome
    {
        SellingDay,
        Warning,
        DadHelp,
        DadGameOver,
    }

    public static TheoryData<string, int[], float, bool, Outcome> Cases => new()
    {
        { "a new game's stock", [10, 10, 10, 10], 50, false, Outcome.SellingDay },
        { "exactly one pitcher and a cup", [3, 3, 3, 1], 0, false, Outcome.SellingDay },
        { "no cup", [3, 3, 3, 0], 2, false, Outcome.Warning },
        { "short of everything, 9 dollars", [2, 3, 0, 0], 9, false, Outcome.Warning },
        { "short of everything, 8 dollars", [2, 3, 0, 0], 8, false, Outcome.DadHelp },
        { "short again after dad helped", [2, 3, 0, 0], 8, true, Outcome.DadGameOver },
        { "broke and in debt", [0, 0, 0, 0], -20, false, Outcome.DadHelp },
        { "dad helped, but money buys the stock", [0, 0, 0, 0], 14, true, Outcome.Warning },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_start_control_opens_the_day_only_with_stock_otherwise_the_fitting_dialogue(
        string situation, int[] stock, float money, bool dadHelped, Outcome expected)
    {
        Game_Variables.ItemsInStorage = stock;
        Game_Variables.money = money;
        Game_Variables.dadHelped = dadHelped;
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);

        TestSteps.Step("start the day with " + situation, () => _f.Host.Press("Rail/StartDay"));
        _f.Host.Step(60);

        Assert.Equal(expected == Outcome.SellingDay, _f.World.CurrentScene!.Name == "S1L1");
        if (expected != Outcome.SellingDay)
        {
            Assert.Equal(expected == Outcome.Warning, Shown("Warning"));
            Assert.Equal(expected == Outcome.DadHelp, Shown("DadHelp"));
            Assert.Equal(expected == Outcome.DadGameOver, Shown("DadGameOver"));
        }
    }

    [Fact]
    public void The_stock_check_says_what_it_found()
    {
        var gate = _f.World.CreateObject("Gate").Add<TransitionManager>();
        Game_Variables.ItemsInStorage = [2, 3, 0, 0];
        Assert.False(gate.hasIngredientsForDay());
        Game_Variables.ItemsInStorage = [3, 3, 3, 1];
        Assert.True(gate.hasIngredientsForDay());

        Assert.Equal(["nicht genügend zutaten", "Genügend zutaten"], _f.Log.Select(e => e.Message).Where(m => m.Contains("zutaten", StringComparison.Ordinal)));
    }

    [Fact]
    public void Dad_pays_fifty_once_the_last_page_of_his_help_is_clicked()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 1;
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);
        _f.Host.Press("Rail/StartDay");
        _f.Host.Step();

        for (var page = 1; page < TextKeys.DadHelpPages; page++)
        {
            var pageText = I18n.Fields[TextKeys.DadHelp(page)];
            _f.Host.RunUntil(() => _f.Host.TextOf("DadHelp/Card/Text") == pageText, 400, "dad's page " + page);
            _f.Host.Press("DadHelp/Card/Next");
            Assert.Equal(1, Game_Variables.money);
        }
        _f.Host.RunUntil(() => _f.Host.TextOf("DadHelp/Card/Text") == I18n.Fields[TextKeys.DadHelp(TextKeys.DadHelpPages)], 400, "dad's last page");
        _f.Host.Press("DadHelp/Card/Next");

        Assert.Equal(51, Game_Variables.money);
        Assert.True(Game_Variables.dadHelped);
        Assert.False(Shown("DadHelp"));
        Assert.Equal("51.00", _f.Host.TextOf("TopBar/Money/Amount"));
    }

    [Fact]
    public void Dads_game_over_ends_in_the_game_over_scene()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 0;
        Game_Variables.dadHelped = true;
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);
        _f.Host.Press("Rail/StartDay");
        _f.Host.Step();

        // Each page: the first press shows it whole, the second turns it.
        for (var page = 1; page <= TextKeys.DadGameOverPages; page++)
        {
            _f.Host.Press("DadGameOver/Card/Next");
            Assert.Equal(I18n.Fields[TextKeys.DadGameOver(page)], _f.Host.TextOf("DadGameOver/Card/Text"));
            _f.Host.Press("DadGameOver/Card/Next");
        }
        _f.Host.Step();

        Assert.Equal(FlowScenes.GameOver, _f.World.CurrentScene!.Name);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_fade_takes_two_thirds_of_a_second_whatever_the_frame_rate(float frame)
    {
        _f.Host.FrameDelta = frame;
        _f.Load(FlowScenes.ManagerMenu);
        var fade = _f.World.Find<TransitionManager>()!;
        var opening = _f.Host.RunUntil(() => !fade.TransitionScreen!.ActiveSelf, 200, "the opening fade");
        var frames = (int)MathF.Round(40f / 60f / frame);
        Assert.InRange(opening, frames - 1, frames + 1);

        fade.LoadLVL();
        fade.LoadLVL();
        var closing = _f.Host.RunUntil(() => _f.World.CurrentScene!.Name == "S1L1", 200, "the closing fade");

        Assert.InRange(closing, frames, frames + 2);
        Assert.Equal(1, _f.Loaded.Count(name => name == "S1L1"));
    }

    [Fact]
    public void The_fade_leads_to_the_scene_of_the_chosen_area()
    {
        Game_Variables.currentArea = "S1L4";
        _f.Load(FlowScenes.ManagerMenu);
        _f.World.Find<TransitionManager>()!.LoadLVL();
        _f.RunUntilLoaded("S1L4", 100);
    }

    [Fact]
    public void A_fade_towards_a_missing_scene_clears_again_instead_of_staying_black()
    {
        Game_Variables.currentArea = "S2L1"; // a season whose areas have no scenes
        _f.Load(FlowScenes.ManagerMenu);
        var fade = _f.World.Find<TransitionManager>()!;
        fade.LoadLVL();
        _f.Host.Step(100);

        Assert.Equal(FlowScenes.ManagerMenu, _f.World.CurrentScene!.Name);
        Assert.False(fade.TransitionScreen!.ActiveSelf);
        Assert.False(fade.IsLeaving);
        Assert.Contains(_f.Log, e => e.Level == LogLevel.Error && e.Message.Contains("S2L1", StringComparison.Ordinal));
    }

    private bool Shown(string panel) => _f.World.FindObjectNamed(panel)!.ActiveInHierarchy;
}
