/*
 * Checks what happens when the player starts a selling day: the day opens, or one of five
 * dialogues appears, depending on stock, money, earlier help from the dad and a running loan.
 * Tests first set the static Game_Variables, then load the manager scene, let frames pass and
 * press the start button. Others cover the expected number of buyers, the dialogues' own buttons
 * and pages, and the fade that leads to the chosen area. The constructor resets the variables, so
 * a test states only what differs from a new game.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Presentation.Windows;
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

    /// <summary>
    /// SellingDay means the area's scene has loaded; the other names match the panel objects that
    /// Shown looks up.
    /// </summary>
    public enum Outcome
    {
        SellingDay,
        ShortStock,
        Warning,
        DadHelp,
        LoanWarning,
        DadGameOver,
    }

    // A new game's recipe (3/3/3, five cups a pitcher) in Linden Lane on a Monday: 7 buyers expected.
    public static TheoryData<string, int[], float, bool, int, Outcome> Cases => new()
    {
        { "stock for every expected buyer", [21, 21, 21, 7], 0, false, 0, Outcome.SellingDay },
        { "a new game's stock: 3 cups for 7 buyers", [10, 10, 10, 10], 50, false, 0, Outcome.ShortStock },
        { "exactly one pitcher and a cup", [3, 3, 3, 1], 0, false, 0, Outcome.ShortStock },
        { "no cup", [3, 3, 3, 0], 2, false, 0, Outcome.Warning },
        { "short of everything, 9 dollars", [2, 3, 0, 0], 9, false, 0, Outcome.Warning },
        { "short of everything, 8 dollars", [2, 3, 0, 0], 8, false, 0, Outcome.DadHelp },
        { "broke and in debt", [0, 0, 0, 0], -20, false, 0, Outcome.DadHelp },
        { "dad helped, but money buys the stock", [0, 0, 0, 0], 14, true, 0, Outcome.Warning },
        { "short again after dad helped, the bank lends", [2, 3, 0, 0], 8, true, 0, Outcome.LoanWarning },
        { "short again after dad helped, a loan runs", [2, 3, 0, 0], 8, true, 4, Outcome.DadGameOver },
        { "dad helped, the largest loan covers the debt and the stock", [0, 0, 0, 0], 14 - Game_Variables.LargestLoan, true, 0, Outcome.LoanWarning },
        { "dad helped, too deep in debt for the largest loan", [0, 0, 0, 0], 13 - Game_Variables.LargestLoan, true, 0, Outcome.DadGameOver },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_start_control_opens_the_day_only_with_stock_otherwise_the_fitting_dialogue(
        string situation, int[] stock, float money, bool dadHelped, int loanDays, Outcome expected)
    {
        Game_Variables.ItemsInStorage = stock;
        Game_Variables.money = money;
        Game_Variables.dadHelped = dadHelped;
        // The sum is ten times the days, so 4 gives a loan of 40; 0 gives a loan of nothing, after
        // which the bank is still expected to lend.
        Game_Variables.TakeLoan(loanDays * 10f, loanDays);
        _f.Load(FlowScenes.ManagerMenu);
        // At 60 frames a second the opening fade takes 40 frames, so 45 get past it before the
        // press.
        _f.Host.Step(45);

        TestSteps.Step("start the day with " + situation, () => _f.Host.Press("Rail/StartDay"));
        _f.Host.Step(60);

        Assert.Equal(expected == Outcome.SellingDay, _f.World.CurrentScene!.Name == "S1L1");
        // The panels belong to the manager scene. Once the selling day has loaded, Shown would
        // find no object and throw, so they are checked only when the player stays.
        if (expected != Outcome.SellingDay)
        {
            Assert.Equal(expected == Outcome.ShortStock, Shown("ShortStock"));
            Assert.Equal(expected == Outcome.Warning, Shown("Warning"));
            Assert.Equal(expected == Outcome.DadHelp, Shown("DadHelp"));
            Assert.Equal(expected == Outcome.LoanWarning, Shown("LoanWarning"));
            Assert.Equal(expected == Outcome.DadGameOver, Shown("DadGameOver"));
        }
    }

    /// <summary>
    /// Weekdays count from 0 for Monday, so 5 is Saturday and 6 Sunday. Results are whole buyers: 7
    /// × 1.2 is 8.4 and gives 8. The last row reaches the area's head count, which caps the result.
    /// </summary>
    public static TheoryData<string, string, int, int, float, int> Crowds => new()
    {
        // area, weekday, popularity, marketing: the spawner's buyers with no variation.
        { "Linden Lane, a new game", "S1L1", 0, 0, 0f, 7 },
        { "Linden Lane at 50 %: 7 + 4 (3.5 rounds to even)", "S1L1", 0, 50, 0f, 11 },
        { "Linden Lane at 50 % with $15 marketing: 11 + 5", "S1L1", 0, 50, 15f, 16 },
        { "Linden Lane on a Saturday: 7 × 1.2", "S1L1", 5, 0, 0f, 8 },
        { "Market Square at full popularity: 15 + 15", "S1L4", 2, 100, 0f, 30 },
        { "Market Square, full, $20 marketing on a Sunday: cut to the 60 people", "S1L4", 6, 100, 20f, 60 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void The_expected_buyers_are_the_spawners_count_without_the_days_variation(
        string situation, string area, int weekday, int popularity, float marketing, int buyers)
    {
        Game_Variables.currentArea = area;
        Game_Variables.Weekday = weekday;
        // Popularity is stored per area, so the area's name must first be turned into its index.
        Game_Variables.popularity[Game_Variables.lvlStringToInt(area)] = popularity;
        Game_Variables.Advertising_Money = marketing;
        // Seeds, asks for the estimate and takes the next draw, then seeds alike and draws again.
        // Had the estimate used the generator, the first of these draws would be the second number
        // of the sequence and the two would differ.
        RandomSource.Game.Seed(5);
        var expected = DayCrowd.Expected();
        var nextDraw = RandomSource.Game.Range(0, 1_000_000);
        RandomSource.Game.Seed(5);

        Assert.Equal(buyers, expected.Buyers);
        Assert.True(expected.Buyers <= expected.People, situation);
        // The estimate draws no chance: the day's draws stay where they were.
        Assert.Equal(RandomSource.Game.Range(0, 1_000_000), nextDraw);
    }

    [Fact]
    public void The_short_stock_question_names_the_figures_and_lets_the_player_open_shop_or_stay()
    {
        Game_Variables.ItemsInStorage = [10, 10, 10, 10];
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);
        // Used three times, since each answer closes the question: Escape stays on the manager
        // screen, No opens the buy menu and Yes starts the day.
        void Ask()
        {
            _f.Host.Press("Rail/StartDay");
            _f.Host.Step(5);
            Assert.True(Shown("ShortStock"));
        }

        Ask();
        // Three cups come from the ice: 10 cubes at 3 a cup. The 10 lemons and 10 sugar would each
        // fill 3 pitchers, or 15 cups.
        Assert.StartsWith("Your stock makes 3 cups; about 7 buyers are expected.", _f.Host.TextOf("ShortStock/Card/Text"), StringComparison.Ordinal);
        _f.Host.PressKey(Key.Escape);
        _f.Host.Step(5);
        Assert.False(Shown("ShortStock"));
        Assert.Equal(FlowScenes.ManagerMenu, _f.World.CurrentScene!.Name);

        Ask();
        _f.Host.Press("ShortStock/Card/ShortStockNo");
        _f.Host.Step(5);
        Assert.False(Shown("ShortStock"));
        Assert.True(_f.World.Find<BuyMenu>() is { IsActive: true });

        _f.Host.Press("Rail/MainButton");
        _f.Host.Step(5);
        Ask();
        _f.Host.Press("ShortStock/Card/ShortStockYes");
        _f.RunUntilLoaded("S1L1", 100);
    }

    [Fact]
    public void The_loan_warning_leads_to_the_loan_page_and_a_loan_lets_the_player_shop_again()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 1;
        // With the dad's help used up and 1 dollar left, only the bank can still pay for the
        // stock, which is what brings up the loan warning.
        Game_Variables.dadHelped = true;
        _f.Load(FlowScenes.ManagerMenu);
        _f.Host.Step(45);
        _f.Host.Press("Rail/StartDay");
        _f.Host.Step(5);
        Assert.Equal(I18n.Fields[TextKeys.GateLoanText], _f.Host.TextOf("LoanWarning/Card/Text"));
        Assert.Contains(I18n.Fields[TextKeys.IngredientKeys[0]], _f.Host.TextOf("LoanWarning/Card/Missing"), StringComparison.Ordinal);

        _f.Host.Press("LoanWarning/Card/Loans");
        _f.Host.Step(30);
        Assert.False(Shown("LoanWarning"));
        Assert.True(_f.World.FindObjectNamed("TakeLoan") is { } take && _f.Host.IsClickable(take));
        _f.Host.Press("TakeLoan");
        _f.Host.Step(5);
        _f.Host.Press(ConfirmGate.DialogName + "Yes");
        Assert.False(Game_Variables.CanTakeLoan());

        _f.Host.Press("Rail/StartDay");
        _f.Host.Step(5);
        // The bank lends no more now, but the borrowed money covers the missing goods, so the
        // player gets the plain warning and not the end of the game.
        Assert.True(Shown("Warning"));
        Assert.False(Shown("DadGameOver"));
    }

    [Fact]
    public void The_stock_check_says_what_it_found()
    {
        var gate = _f.World.CreateObject("Gate").Add<TransitionManager>();
        Game_Variables.ItemsInStorage = [2, 3, 0, 0];
        Assert.False(gate.hasIngredientsForDay());
        Game_Variables.ItemsInStorage = [3, 3, 3, 1];
        Assert.True(gate.hasIngredientsForDay());

        // The log may hold other messages, so it is filtered by the shared word; both the texts
        // and their order must match the two checks.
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
            // Waits until the page's text is complete before pressing, so that the press turns the
            // page.
            _f.Host.RunUntil(() => _f.Host.TextOf("DadHelp/Card/Text") == pageText, 400, "dad's page " + page);
            _f.Host.Press("DadHelp/Card/Next");
            // Turning any page but the last must not pay yet.
            Assert.Equal(1, Game_Variables.money);
        }
        _f.Host.RunUntil(() => _f.Host.TextOf("DadHelp/Card/Text") == I18n.Fields[TextKeys.DadHelp(TextKeys.DadHelpPages)], 400, "dad's last page");
        _f.Host.Press("DadHelp/Card/Next");

        // The 1 dollar from the start plus the dad's 50.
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
        // A loan runs: the bank lends no more.
        Game_Variables.TakeLoan(20f, 2);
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
        // Two thirds of a second is 40 frames at 60 a second, 20 at 30 and 96 at 144.
        var frames = (int)MathF.Round(40f / 60f / frame);
        Assert.InRange(opening, frames - 1, frames + 1);

        fade.LoadLVL();
        // The second call comes while the fade is already running; it must neither restart it nor
        // load the scene twice, which the timing and the count below check.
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
        // After the failed load the manager must be back at rest: same scene, no black screen and
        // no departure pending.
        Assert.False(fade.IsLeaving);
        Assert.Contains(_f.Log, e => e.Level == LogLevel.Error && e.Message.Contains("S2L1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds hidden panels too and asks whether the panel and its parents are active. A name that
    /// matches nothing throws, so a misspelt panel can't pass as hidden.
    /// </summary>
    private bool Shown(string panel) => _f.World.FindObjectNamed(panel)!.ActiveInHierarchy;
}
