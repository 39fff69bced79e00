using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Dad;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Goals;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Services;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Autoplay;

/// <summary>The bot could not get on: a screen it waited for never came. Says where it stood.</summary>
public sealed class AutoplayStuckException(string message) : Exception(message);

/// <summary>A day could not be saved: a headless run stops there rather than play on unsaved.</summary>
public sealed class AutoplaySaveFailedException(SaveFailure failure)
    : Exception($"day {Game_Variables.day} could not be saved to {failure.Folder}: {failure.Reason}");

/// <summary>
/// A bot player. It starts the program on the headless host and plays through the real screens:
/// it clicks what a player clicks (the manager screen's menus, the start control, the stand's
/// opening and speed, the report, its bonus, the goal screens, the dad's dialogues) and reads the
/// game's state only to decide. A strategy makes the decisions; a screen that is not there is
/// skipped, once said.
/// </summary>
public sealed partial class Autoplayer
{
    // How long the bot waits, in seconds of the display's frames, before it calls itself stuck.
    private const float SceneSeconds = 300f;
    private const float DaySeconds = RunRecordDomains.LongestDaySeconds;

    private readonly HeadlessHost _host;
    private readonly IAutoplayStrategy _strategy;
    private readonly AutoplayMemory _memory = new();
    private readonly List<AutoplayDay> _days = [];
    private readonly List<string> _notes = [];
    private readonly List<long> _daySteps = [];
    private int _loads;
    private int _target;
    private bool _gameOver;
    private AutoplayDay? _pending;
    private float _spentOnManager;
    private int _spoiledSoFar;
    private int _meltedSoFar;
    private int _loans;
    private int _bonuses;

    public Autoplayer(HeadlessHost host, IAutoplayStrategy strategy)
    {
        _host = host;
        _strategy = strategy;
        host.World.SceneLoaded += _ => _loads++;
    }

    /// <summary>Continue the game saved in this slot instead of starting a new one.</summary>
    public int? ContinueSlot { get; init; }

    /// <summary>Play this challenge code instead of a normal new game (its run is recorded beside the save).</summary>
    public string? Challenge { get; init; }

    /// <summary>The new game's name (default: the bot's and its strategy's).</summary>
    public string? ChallengeName { get; init; }

    /// <summary>Raised after each day, once its goals have paid out and the game has been saved.</summary>
    public event Action<AutoplayDay>? DayPlayed;

    /// <summary>The world's steps of each selling day, from the press that opens the stand to the day's end.</summary>
    public IReadOnlyList<long> DaySteps => _daySteps;

    private World World => _host.World;

    // Waits are counted in the display's frames, whatever its rate.
    private int SceneFrames => FramesFor(SceneSeconds);
    private int DayFrames => FramesFor(DaySeconds);
    private int MenuFrames => FramesFor(MenuSeconds);

    private int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / _host.FrameDelta);

    /// <summary>Starts the program and plays until <paramref name="days"/> selling days are done or the game is over.</summary>
    public AutoplayResult Play(int days, int seed)
    {
        _target = days;
        World.LoadScene(0);
        _host.Step();
        var idle = 0;
        while (_days.Count < days && !_gameOver)
        {
            var loads = _loads;
            var scene = World.CurrentScene?.Name ?? "";
            if (scene == FlowScenes.ManagerMenu)
            {
                ManagerScreen();
            }
            else if (lvl_params.AreaKeys.Contains(scene))
            {
                SellingDay();
            }
            else if (scene == FlowScenes.Transition)
            {
                DayTransition();
            }
            else if (scene == StartMenuScene.Name)
            {
                StartMenu();
            }
            else if (scene == TutorialScene.Name)
            {
                Tutorial();
            }
            else if (scene == FlowScenes.EndGame)
            {
                EndOfGame();
            }
            else if (scene == FlowScenes.GameOver)
            {
                _gameOver = true;
            }
            else
            {
                // The splash and the first menu go on by themselves.
                _host.Step();
            }
            idle = _loads == loads ? idle + 1 : 0;
            if (idle > SceneFrames)
            {
                throw Stuck("nothing happened on \"" + scene + "\"");
            }
        }
        if (!_gameOver)
        {
            LookBack();
        }
        return Result(seed);
    }

    private int? _statisticsCups;
    private int? _goalsPageReached;

    /// <summary>
    /// After the last day: on to the manager screen, where the statistics page and the goals page
    /// show how the summer went, read as a player reads them (and checked against the game).
    /// </summary>
    private void LookBack()
    {
        var scene = "";
        _host.RunUntil(() =>
        {
            scene = World.CurrentScene?.Name ?? "";
            return scene is FlowScenes.ManagerMenu or FlowScenes.EndGame or FlowScenes.GameOver;
        }, SceneFrames, "the manager screen after the last day");
        if (scene == FlowScenes.EndGame)
        {
            EndOfGame();
        }
        if (World.CurrentScene?.Name != FlowScenes.ManagerMenu)
        {
            return;
        }
        _host.RunUntil(() => Clickable(StartControl), SceneFrames, "the manager screen's start control");
        const string served = "CustomersAndStaff/Content/Served/Value";
        if (Press("Statistics"))
        {
            _host.RunUntil(() => Visible(served), MenuFrames, "the statistics page");
            _host.Step();
            if (int.TryParse(_host.PlainTextOf(served), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var cups))
            {
                _statisticsCups = cups;
                if (cups != Game_Variables.servedCostumersTotal)
                {
                    Note($"the statistics page shows {cups} cups sold, the game counted {Game_Variables.servedCostumersTotal}");
                }
            }
            ToMainPage();
        }
        if (Press("Goals") && World.Find<GoalMenu>() is { } goals)
        {
            _host.Step();
            _goalsPageReached = goals.Cards.Count(c => c.checkMark is { ActiveSelf: true });
            var reached = Game_Variables.goalsAchived.Take(GoalData.GoalCount).Count(g => g);
            if (_goalsPageReached != reached)
            {
                Note($"the goals page ticks {_goalsPageReached} goals, the game has {reached}");
            }
            ToMainPage();
        }
    }

    private AutoplayResult Result(int seed)
    {
        var score = FinalScore.FromGame();
        var summary = new AutoplaySummary(
            _strategy.Name,
            seed,
            _days.Count,
            Game_Variables.money,
            Game_Variables.earnedMoneyTotal,
            Game_Variables.servedCostumersTotal,
            Game_Variables.boughtUpgrades(),
            Game_Variables.boughtStands(),
            Game_Variables.LVLUnlocked,
            Game_Variables.goalsAchived.Count(g => g),
            Game_Variables.serviceStaff,
            Game_Variables.entertaimentStaff,
            Math.Max(Game_Variables.totalHiredServiceStaff, Game_Variables.totalHiredEntertaimentStaff),
            _loans,
            _bonuses,
            _statisticsCups,
            _goalsPageReached);
        return new AutoplayResult([.. _days], score, _gameOver, [.. _notes], summary);
    }

    // ---- The selling day ---------------------------------------------------------------

    private void SellingDay()
    {
        var loads = _loads;
        _host.RunUntil(() => GameHandler.isGameRunning || Clickable("OpenStand"), SceneFrames, "the stand's opening control");
        var morning = Game_Variables.money;
        var opening = _host.Steps;
        if (!GameHandler.isGameRunning)
        {
            Press("OpenStand");
        }
        if (!GameHandler.isGameRunning)
        {
            throw Stuck("the stand did not open");
        }
        var morningCosts = morning - Game_Variables.money;
        if (GameTimeManager.TimeMultiplicator == 1 && Clickable("DayScreen/Speed"))
        {
            Press("DayScreen/Speed");
        }
        var setup = StandModel.Current();
        _host.RunUntil(() => !GameHandler.isGameRunning, DayFrames, "the end of the selling day");
        _daySteps.Add(_host.Steps - opening);
        ObserveDay(morningCosts, setup);
        Report();
        _host.RunUntil(() => _loads != loads, DayFrames, "the day transition");
    }

    private void ObserveDay(float morningCosts, StandPace setup)
    {
        // The report has opened with the clock's last tick: the night's losses are booked.
        var spoiled = Game_Variables.totalLemonsSpoiled - _spoiledSoFar;
        var melted = Game_Variables.totalIceMelted - _meltedSoFar;
        _spoiledSoFar = Game_Variables.totalLemonsSpoiled;
        _meltedSoFar = Game_Variables.totalIceMelted;
        var seen = DayObservation.FromState(setup.SecondsPerCup, setup.PatienceFactor) with
        {
            MorningCosts = morningCosts,
            LemonsSpoiled = spoiled,
            IceMelted = melted,
        };
        var target = _strategy is ProfileStrategy p ? p.Profile.TooExpensiveTarget : 0.05f;
        _memory.Observe(seen, target);
        _pending = new AutoplayDay(
            Day: Game_Variables.day,
            Area: seen.Area,
            Weather: seen.Weather,
            Temperature: seen.Temperature,
            Customers: seen.Buyers,
            CupsSold: seen.Served,
            Missed: seen.TooExpensive + seen.WaitedTooLong + seen.SoldOut + seen.QueueFull,
            Revenue: seen.Revenue,
            Costs: morningCosts + _spentOnManager,
            Money: 0f,
            Popularity: 0f,
            Goals: 0);
        _spentOnManager = 0f;
    }

    private void Report()
    {
        var stats = World.Find<EndDayStats>() ?? throw Stuck("the day ended without a report");
        // Panels come up one by one; the bonus offer follows the last of them.
        _host.RunUntil(() => stats.ShowWindows >= stats.windows.Length, SceneFrames, "the report's panels");
        _host.RunRealSeconds(EndDayStats.PanelStep + Clock.MaxRealDelta);
        if (stats.BonusButton is { ActiveInHierarchy: true }
            && _strategy.TakeBonus(View(), stats.AdvertisingProcent(), stats.BonusMoney)
            && Press("EndOfDayScreen/Report/Card/Scroll/Content/Foot/BonusSlot/Bonus"))
        {
            WatchAdvertisement();
            _bonuses++;
        }
        ClosePopup("EndOfDayScreen/Report/Card/BonusWindow/Ok");
        ClosePopup("EndOfDayScreen/Report/Card/BonusError/Ok");
        if (!Press("EndOfDayScreen/Report/Card/Scroll/Content/Foot/Actions/Continue"))
        {
            throw Stuck("the report's continue control did not answer");
        }
        // The goal stage shows what the day reached, if anything, then closes the day.
        var leaving = World.Find<TransitionManager>();
        _host.RunUntil(() =>
        {
            if (Clickable("EndOfDayScreen/GoalStage/Card/Ok"))
            {
                Press("EndOfDayScreen/GoalStage/Card/Ok");
            }
            return leaving == null || leaving.IsLeaving;
        }, DayFrames, "the end of the day");
    }

    private void WatchAdvertisement()
    {
        var runner = World.Find<RewardedAdRunner>();
        if (runner == null)
        {
            return;
        }
        // Watched to the end: the card goes by itself.
        _host.RunUntil(() => !runner.IsShowing, DayFrames, "the advertisement");
        _host.Step();
    }

    private void ClosePopup(string ok)
    {
        if (Exists(ok) && Find(ok)!.ActiveInHierarchy)
        {
            _host.RunUntil(() => Clickable(ok), 60, ok);
            Press(ok);
        }
    }

    // ---- The start menu ------------------------------------------------------------------------

    /// <summary>On a first start English is chosen; then a new game on the easy difficulty in the first free slot (else over slot 0).</summary>
    private void StartMenu()
    {
        var loads = _loads;
        _host.RunUntil(() => Clickable("LanguageOk") || Clickable("Fresh0") || Clickable("NewGame0"), SceneFrames, "the start menu");
        if (Clickable("LanguageOk"))
        {
            Press("ChooseEnglish");
            Press("LanguageOk");
            _host.RunUntil(() => _loads != loads, SceneFrames, "the start menu in the chosen language");
            return;
        }
        if (ContinueSlot is { } slot)
        {
            if (!Press("Load" + slot))
            {
                throw Stuck("slot " + slot + " holds no game to continue");
            }
            // A slot left after its save offers the day where it was left; the bot plans its mornings from their start.
            // A file of the slot that can't be opened right now leaves the slot as it is: nothing loads, the screen says why.
            _host.RunUntil(() => _loads != loads || Clickable(ResumeAgain) || UnavailableSlot(slot) != null, SceneFrames, "the continued game");
            if (_loads == loads && UnavailableSlot(slot) is { } read)
            {
                throw new AutoplayStuckException(
                    $"the game in slot {slot + 1} can't be opened right now: {Path.GetFileName(read.Path)} ({read.Reason}); it is left as it is.");
            }
            if (_loads == loads)
            {
                Press(ResumeAgain);
            }
            _host.RunUntil(() => _loads != loads, SceneFrames, "the continued game");
            return;
        }
        var free = Enumerable.Range(0, SaveGameFile.SlotCount).FirstOrDefault(i => Clickable("Fresh" + i), -1);
        if (free < 0)
        {
            Press("NewGame0");
            Press("OverwriteDialogYes");
        }
        else
        {
            Press("Fresh" + free);
        }
        _host.RunUntil(() => Clickable("NameInput"), SceneFrames, "the new-game dialogue");
        _host.TypeInto("NameInput", ChallengeName ?? "Autoplay " + _strategy.Name);
        if (Challenge is { } code)
        {
            // The code sets the difficulty; the run is recorded from the press that starts it.
            Press("ChallengeOpen");
            _host.RunUntil(() => Clickable("ChallengeCode"), SceneFrames, "the challenge card");
            _host.TypeInto("ChallengeCode", code);
            if (!Press("ChallengeStart"))
            {
                throw Stuck("the challenge \"" + code + "\" did not start");
            }
            _host.RunUntil(() => _loads != loads, SceneFrames, "the challenge's first scene");
            return;
        }
        // The easy difficulty: customers with the deepest pockets the new-game screen offers.
        _host.DragSlider("DifficultySlider", 0);
        if (!Press("NewGameStart"))
        {
            throw Stuck("the new game did not start");
        }
        _host.RunUntil(() => _loads != loads, SceneFrames, "the new game's first scene");
    }

    // ---- The day transition and the end of the game ---------------------------------------------------

    private void DayTransition()
    {
        var loads = _loads;
        var manager = World.Find<LvlTransitionManager>() ?? throw Stuck("the day transition has no manager");
        _host.RunUntil(() =>
        {
            if (manager.HasSaved)
            {
                return true;
            }
            if (Clickable("GoalUnlockedScreen/Confirm"))
            {
                Press("GoalUnlockedScreen/Confirm");
            }
            return manager.HasSaved;
        }, SceneFrames, "the goal screens");
        if (manager.UnansweredSaveFailure is { } failure)
        {
            throw new AutoplaySaveFailedException(failure);
        }
        FinishDay();
        if (_days.Count < _target)
        {
            _host.RunUntil(() => _loads != loads, SceneFrames, "the scene after the day transition");
        }
    }

    private void FinishDay()
    {
        if (_pending == null)
        {
            return;
        }
        var area = Math.Clamp(Game_Variables.lvlStringToInt(_pending.Area), 0, Game_Variables.popularity.Length - 1);
        // The transition has just recorded the day: its money by kind since the previous record.
        var record = DayHistory.Days.Count > 0 ? DayHistory.Days[^1] : null;
        var day = _pending with
        {
            Money = Game_Variables.money,
            Popularity = Game_Variables.popularity[area],
            Goals = Game_Variables.goalsAchived.Count(g => g),
            Opening = record?.CashOpening ?? Game_Variables.money,
            Flows = new MoneySums([.. MoneyFlows.All.Select(f => record?.MoneyOf(f) ?? 0f)]),
        };
        _pending = null;
        _days.Add(day);
        DayPlayed?.Invoke(day);
    }

    /// <summary>A new game's tutorial: the bot knows the game, so it declines dad's offer and reads his two closing pages.</summary>
    private void Tutorial()
    {
        var loads = _loads;
        var tutorial = World.Find<TutorialHandler>() ?? throw Stuck("the tutorial has no dad");
        for (var clicks = 0; _loads == loads; clicks++)
        {
            if (clicks > 20)
            {
                throw Stuck("dad's tutorial did not end");
            }
            _host.RunUntil(() => Clickable("AnswerNo") || Clickable("TutorialTextBox/Card/Clicker") || _loads != loads, SceneFrames, "dad's tutorial");
            if (!Press(tutorial.tutorialProgress == TextEFX.QuestionPage ? "AnswerNo" : "TutorialTextBox/Card/Clicker"))
            {
                // The last page is read and the scene fades out.
                _host.RunUntil(() => _loads != loads, SceneFrames, "the manager screen after the tutorial");
            }
        }
        Note("the bot declines dad's tutorial");
    }

    private void EndOfGame()
    {
        var loads = _loads;
        _host.RunUntil(() => Clickable("TutorialTextBox/Card/Next"), SceneFrames, "the end of the game");
        Note("after the hundredth day the bot hears dad's review out, declines the leaderboard and plays on");
        Press("TutorialTextBox/Card/Next");
        var review = World.Find<DadHelp>() ?? throw Stuck("the end of the game has no review");
        // Page by page, as a reader would: each one typed out before the next click.
        for (var clicks = 0; _loads == loads; clicks++)
        {
            if (clicks > 40)
            {
                throw Stuck("dad's review did not end");
            }
            _host.RunUntil(() => !review.IsTyping || _loads != loads, SceneFrames, "dad's page " + review.PageKey);
            if (!Press("DadEnd/Card/NoButton") && !Press("DadEnd/Clicker"))
            {
                // The review has ended and the scene fades out.
                _host.RunUntil(() => _loads != loads, SceneFrames, "the scene after the end of the game");
            }
        }
    }

    // ---- The manager screen ----------------------------------------------------------------

    private void ManagerScreen()
    {
        var loads = _loads;
        _host.RunUntil(() => Clickable(StartControl), SceneFrames, "the manager screen's start control");
        var catalogue = ReadCatalogue();
        var plan = _strategy.Plan(new AutoplayView(_memory, catalogue, _target - _days.Count));
        EngineLog.Info(Describe(plan));
        Carry(plan, catalogue);
        EngineLog.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: day {Game_Variables.day} opens with stock {string.Join("/", Game_Variables.ItemsInStorage)}, recipe {string.Join("/", Game_Variables.Rezept)}, price {Game_Variables.LemonadePrice:0.00}, marketing {Game_Variables.Advertising_Money:0.0}, money {Game_Variables.money:0.00}"));
        var gate = World.Find<TransitionManager>() ?? throw Stuck("the manager screen has no fade");
        for (var attempt = 0; attempt < 4; attempt++)
        {
            Press(StartControl);
            _host.Step();
            if (gate.IsLeaving)
            {
                _host.RunUntil(() => _loads != loads, SceneFrames, "the selling day's scene");
                return;
            }
            if (AnswerStartCheck(catalogue, plan))
            {
                _host.RunUntil(() => _loads != loads, SceneFrames, "the end of the game");
                return;
            }
        }
        throw Stuck("the start control did not let the stand open");
    }

    /// <summary>The start check said no: reads its dialogue and does what it asks. True when the game is over.</summary>
    private bool AnswerStartCheck(AutoplayCatalogue catalogue, ManagerPlan plan)
    {
        if (Visible("DialogueCanvas/Warning"))
        {
            Note("the start check found stock missing for the recipe");
            Press("DialogueCanvas/Warning/Card/Close");
            BuyMissingStock(catalogue, plan);
            return false;
        }
        if (Visible("DialogueCanvas/ShortStock"))
        {
            // The plan already weighed the stock against the crowd: the bot opens with what it has, as it always did.
            Press("DialogueCanvas/ShortStock/Card/ShortStockYes");
            return false;
        }
        if (Visible("DialogueCanvas/LoanWarning"))
        {
            Note("the bot ran out of money and stock after dad's help; the bank lent the smallest loan");
            Press("DialogueCanvas/LoanWarning/Card/Loans");
            TakeLoan(new LoanRequest(LoanSystem.SmallestAmount, (int)LoanSystem.LongestTerm));
            BuyMissingStock(catalogue, plan);
            return false;
        }
        if (Visible("DialogueCanvas/DadHelp"))
        {
            Note("the bot ran out of money and stock; dad helped with $50");
            ClickThroughDad("DialogueCanvas/DadHelp");
            BuyMissingStock(catalogue, plan);
            return false;
        }
        if (Visible("DialogueCanvas/DadGameOver"))
        {
            Note("the bot ran out of money and stock a second time: game over");
            ClickThroughDad("DialogueCanvas/DadGameOver");
            return true;
        }
        return false;
    }

    private void ClickThroughDad(string panel)
    {
        var dad = Find(panel)!.Get<DadHelp>()!;
        var next = panel + "/Card/Next";
        _host.RunUntil(() =>
        {
            if (!Visible(panel))
            {
                return true;
            }
            // The player reads each page to its end before moving on.
            if (!dad.IsTyping && Clickable(next))
            {
                Press(next);
            }
            return !Visible(panel) || World.PendingLoad != null;
        }, SceneFrames, "the end of dad's words");
    }

    private const string StartControl = "Rail/StartDay";

    /// <summary>"Start day N again" of the question a slot left after its save asks.</summary>
    private const string ResumeAgain = "ResumeDialogNo";

    private static string Describe(ManagerPlan plan) =>
        string.Create(CultureInfo.InvariantCulture, $"Autoplay: plan for day {Game_Variables.day} in {plan.Area}: recipe {string.Join("/", plan.Recipe)}, price {plan.Price:0.00}, ")
        + string.Create(CultureInfo.InvariantCulture, $"marketing {plan.Marketing:0.0}, stock {string.Join("/", plan.Stock)}, staff {plan.ServiceStaff}/{plan.EntertainmentStaff}")
        + (plan.Reasons.Count > 0 ? "; " + string.Join("; ", plan.Reasons) : "");

    // ---- Clicking ----------------------------------------------------------------------

    // Controls found once per scene: the bot asks for the same few every frame while it waits.
    private readonly Dictionary<string, SceneObject> _found = new(StringComparer.Ordinal);
    private int _foundFor = -1;

    private SceneObject? Find(string path)
    {
        if (_foundFor != _loads)
        {
            _found.Clear();
            _foundFor = _loads;
        }
        if (_found.TryGetValue(path, out var known) && !known.IsDestroyed)
        {
            return known;
        }
        SceneObject? found;
        try
        {
            found = _host.FindUi(path);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        _found[path] = found;
        return found;
    }

    private bool Exists(string path) => Find(path) != null;

    private bool Visible(string path) => Find(path) is { ActiveInHierarchy: true };

    private bool Clickable(string path) => Find(path) is { } obj && _host.IsClickable(obj);

    /// <summary>
    /// Clicks the control through the pointer, as a player would; false when the click did not reach
    /// it. A control that a click has just brought up is given the frame the pointer needs to see it.
    /// </summary>
    private bool Press(string path)
    {
        if (Find(path) is not { } obj)
        {
            return false;
        }
        if (!_host.IsClickable(obj) && obj.ActiveInHierarchy)
        {
            _host.Step();
        }
        var clicked = _host.IsClickable(obj) && _host.Click(obj);
        if (clicked && Find(ConfirmGate.DialogName) is { ActiveInHierarchy: true })
        {
            // The bot means what it clicks: it confirms a purchase, a loan or a dismissal; leaving
            // the shop by the rail drops a basket it could not pay, as it always has.
            Press(ConfirmGate.DialogName + (path.StartsWith("Rail/", StringComparison.Ordinal) ? "No" : "Yes"));
        }
        return clicked;
    }

    private void Note(string note)
    {
        if (!_notes.Contains(note))
        {
            _notes.Add(note);
            EngineLog.Info("Autoplay: " + note);
        }
    }

    private AutoplayView View() => new(_memory, ReadCatalogue(), _target - _days.Count);

    private SlotRead? UnavailableSlot(int slot) =>
        World.Find<SaveGameLoader>() is { } screen && screen.IsUnavailable(slot) ? screen.SlotReads[slot] : null;

    private AutoplayStuckException Stuck(string what) =>
        new($"The bot is stuck on day {Game_Variables.day} in \"{World.CurrentScene?.Name}\": {what}.");
}
