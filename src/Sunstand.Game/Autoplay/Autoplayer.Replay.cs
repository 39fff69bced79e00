using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Autoplay;

/// <summary>A recorded action could not be done where the record says (the record was edited, or is of another build).</summary>
public sealed class ReplayMismatchException(string message) : Exception(message);

/// <summary>
/// Replaying a run's record through the real screens: the challenge is started from the start
/// menu as a player starts it, then each recorded action is done in turn, a selling day's at its
/// recorded step since the day's scene began, every other one as soon as its control can be
/// pressed. The days are read as the bot reads its own.
/// </summary>
public sealed partial class Autoplayer
{
    // A recorded press is its release, seen a step after the button went down; a key is seen on
    // the step it goes down. Input set between steps is seen by the next one.
    private const int PressLead = 2;
    private const int KeyLead = 1;

    private long _sceneStart;
    private int _rewinds;
    private float _spentAtManager;
    private float _moneyAtMorning;
    private bool _dayRunning;
    private float _morningCosts;
    private StandPace? _setup;

    /// <summary>Plays the record's challenge to the last day it saved and returns what happened.</summary>
    public AutoplayResult Replay(RunRecord record)
    {
        _target = record.Days;
        World.SceneLoaded += OnReplaySceneLoaded;
        try
        {
            World.LoadScene(0);
            _host.Step();
            _host.RunUntil(() => World.CurrentScene?.Name == StartMenuScene.Name, SceneFrames, "the start menu");
            // The bot's own way in: the language on a first start, then the challenge card.
            while (World.CurrentScene?.Name == StartMenuScene.Name)
            {
                StartMenu();
            }
            for (var i = 0; i < record.Actions.Count && _days.Count < record.Days; i++)
            {
                Perform(record.Actions[i], i);
            }
            ReplayUntil(() => _days.Count >= record.Days || _gameOver, DayFrames, $"day {record.Days}, the last day of the record");
            return Result(ChallengeCode.Seed(record.Code));
        }
        finally
        {
            World.SceneLoaded -= OnReplaySceneLoaded;
        }
    }

    /// <summary>
    /// Plays a journal again: from its morning's save, just loaded, the manager screen opens and
    /// each action is done at its step; returns once the last one is done, the game standing
    /// where the player left it.
    /// </summary>
    public void ReplayJournal(IReadOnlyList<RunAction> actions)
    {
        World.SceneLoaded += OnReplaySceneLoaded;
        try
        {
            World.LoadScene(FlowScenes.ManagerMenu);
            for (var i = 0; i < actions.Count; i++)
            {
                Perform(actions[i], i);
            }
        }
        finally
        {
            World.SceneLoaded -= OnReplaySceneLoaded;
        }
    }

    private void OnReplaySceneLoaded(SceneDefinition scene)
    {
        _sceneStart = World.Clock.Frame;
        if (scene.Name == FlowScenes.ManagerMenu)
        {
            _spentAtManager = Game_Variables.MoneySpentTotal;
        }
        else if (lvl_params.AreaKeys.Contains(scene.Name))
        {
            // What was paid out there, not the cash's change: a loan taken brings money in.
            _spentOnManager = Game_Variables.MoneySpentTotal - _spentAtManager;
            _moneyAtMorning = Game_Variables.money;
            _dayRunning = false;
        }
    }

    private void Perform(RunAction action, int index)
    {
        var what = $"action {index + 1} ({action.Kind} {action.Path ?? action.Text} in \"{action.Scene}\" on day {action.Day.ToString(CultureInfo.InvariantCulture)})";
        if (action.Kind == RunActionKind.Resume)
        {
            Resume(action, what);
            return;
        }
        if (action.Kind == RunActionKind.Did)
        {
            // What the action before did, noted for taking it back: nothing to do.
            return;
        }
        if (action.Kind == RunActionKind.Rewound)
        {
            // The action before went back by the journal, between two steps: the replay must have gone back too before it goes on.
            _rewinds++;
            ReplayUntil(() => RunRecorder.For(World).RewindsRecorded >= _rewinds, SceneFrames, "the going back of " + what);
            return;
        }
        if (action.Step == null)
        {
            ReplayUntil(() => SceneReady(action), DayFrames, "the scene of " + what);
        }
        else
        {
            // The day's steps count from its scene's first: a whole frame past the load could run past an early action.
            StepWhile(() => !SceneReady(action), "the scene of " + what);
        }
        switch (action.Kind)
        {
            case RunActionKind.Key when action.Step is { } step:
                KeyAtStep(ParseKey(action, what), _sceneStart + step, what);
                break;
            case RunActionKind.Key:
                _host.PressKey(ParseKey(action, what));
                break;
            case RunActionKind.Press when action.Step is { } step:
                PressAtStep(action, _sceneStart + step, what);
                break;
            case RunActionKind.Press:
                PressRecorded(action, what);
                break;
            case RunActionKind.Reached when action.Step is { } step:
                StepUntil(_sceneStart + step, what);
                break;
            case RunActionKind.Slider:
                var slider = Control<UiSlider>(action, what);
                slider.Value = action.Value ?? slider.Value;
                _host.Step();
                break;
            case RunActionKind.Text:
            case RunActionKind.Submit:
                var input = Control<UiTextInput>(action, what);
                input.Value = action.Text ?? "";
                if (action.Kind == RunActionKind.Submit)
                {
                    _host.TypeInto(action.Path!, "", submit: true);
                }
                else
                {
                    _host.Step();
                }
                break;
        }
        // The record keeps the day as the game stood once it had taken the action.
        if (Game_Variables.day != action.Day)
        {
            throw new ReplayMismatchException($"The record does not match the game: after {what} the game is on day {Game_Variables.day.ToString(CultureInfo.InvariantCulture)}.");
        }
        Observe();
    }

    private static Key ParseKey(RunAction action, string what) =>
        Enum.TryParse<Key>(action.Text, out var key) ? key : throw new ReplayMismatchException($"The record does not match the game: {what} names no key.");

    // A click that did not reach the control (it was still coming up) did nothing: the player,
    // and the bot, simply clicked again.
    private void PressRecorded(RunAction action, string what)
    {
        var path = action.Path ?? "";
        if (action.Finished == true)
        {
            // It only showed the rest of a page still typing, which changes nothing the game keeps;
            // how far the typing has come here depends on the text speed, so the page is left to
            // finish itself, and the press that turns it waits for that.
            ReplayUntil(() => Clickable(path), SceneFrames, what);
            return;
        }
        ReplayUntil(() => Find(path) is { } o && _host.IsClickable(o) && !IsFinishing(o) && _host.Click(o), SceneFrames, what);
        if (Find(path)?.Get<UiButton>() is { LastPressFinished: true })
        {
            throw new ReplayMismatchException($"The record does not match the game: {what} only finished what was showing.");
        }
    }

    // A press of it now would only finish what its panel is still showing.
    private static bool IsFinishing(SceneObject control) => control.Get<UiButton>()?.Finishing?.Invoke() == true;

    /// <summary>A selling day's press, released on the world step the record gives (counted from the world's first step).</summary>
    private void PressAtStep(RunAction action, long release, string what)
    {
        StepUntil(release - PressLead, what);
        var path = action.Path ?? "";
        var obj = Find(path);
        var why = obj == null ? "there is no such control" : _host.WhyNotClickable(obj);
        if (why != null)
        {
            throw new ReplayMismatchException($"The record does not match the game: {what} could not be pressed ({why}).");
        }
        // The record holds the path of the control that worked: the same one must work here, on the same step.
        var worked = false;
        void OnWorked(UiControl control) => worked |= control.Object.Path == path && World.Clock.Frame == release;
        var router = PointerRouter.For(World);
        router.Worked += OnWorked;
        try
        {
            var at = _host.CentreOf(obj!.Path);
            _host.MovePointer(at.X, at.Y);
            _host.Input.SetPointerButton(true);
            Reach(release - 1);
            _host.Input.SetPointerButton(false);
            Reach(release);
        }
        finally
        {
            router.Worked -= OnWorked;
        }
        if (!worked)
        {
            throw new ReplayMismatchException($"The record does not match the game: {what} could not be pressed (the click went elsewhere).");
        }
        if ((obj.Get<UiButton>()?.LastPressFinished == true) != (action.Finished == true))
        {
            throw new ReplayMismatchException($"The record does not match the game: {what} did something else at its step.");
        }
    }

    /// <summary>A selling day's key, seen on the world step the record gives; the game must act on it there.</summary>
    private void KeyAtStep(Key key, long seen, string what)
    {
        StepUntil(seen - KeyLead, what);
        var used = false;
        void OnUsed(Key k) => used |= k == key;
        _host.Input.KeyUsed += OnUsed;
        try
        {
            _host.Input.SetKey(key, true);
            Reach(seen);
            _host.Input.SetKey(key, false);
            Reach(seen + 1);
        }
        finally
        {
            _host.Input.KeyUsed -= OnUsed;
        }
        if (!used)
        {
            throw new ReplayMismatchException($"The record does not match the game: {what} was not taken by the game at its step.");
        }
    }

    // The frames up to a step a few steps off (a frame of a fast display may take no step).
    private void Reach(long step)
    {
        while (World.Clock.Frame < step)
        {
            _host.FrameUpTo(step);
        }
    }

    private bool SceneReady(RunAction action) => World.CurrentScene?.Name == action.Scene && World.PendingLoad == null;

    // Single world steps while the condition holds, reading the days on the way.
    private void StepWhile(Func<bool> condition, string what)
    {
        var most = (long)MathF.Ceiling(DaySeconds / World.StepSeconds);
        for (long step = 0; condition(); step++)
        {
            if (step >= most)
            {
                throw new ReplayMismatchException($"The record does not match the game: {what} never came.");
            }
            _host.FrameUpTo(World.Clock.Frame + 1);
            Observe();
        }
    }

    // Frames (split at the end) until the world has taken exactly this many steps, reading the days on the way.
    private void StepUntil(long step, string what)
    {
        if (World.Clock.Frame > step)
        {
            throw new ReplayMismatchException($"The record does not match the game: the step of {what} had passed when its scene was ready.");
        }
        for (var frame = 0; World.Clock.Frame < step; frame++)
        {
            if (frame >= DayFrames)
            {
                throw new ReplayMismatchException($"The record does not match the game: the step of {what} never came.");
            }
            _host.FrameUpTo(step);
            Observe();
        }
    }

    private T Control<T>(RunAction action, string what) where T : UiControl
    {
        var path = action.Path ?? "";
        ReplayUntil(() => Find(path)?.Get<T>() is { IsInteractable: true }, SceneFrames, what);
        return Find(path)!.Get<T>()!;
    }

    /// <summary>The player went back to the start menu (or started the program again) and loaded the slot.</summary>
    private void Resume(RunAction action, string what)
    {
        // The day the player left was saved between the day and the manager screen: the replay
        // leaves once it has come that far too, not while the day's end still loads and saves.
        ReplayUntil(() => World.PendingLoad == null && (World.CurrentScene?.Name is FlowScenes.ManagerMenu or StartMenuScene.Name || World.Find<LvlTransitionManager>() is { HasSaved: true }),
            SceneFrames, "the screen left before " + what);
        if (World.CurrentScene?.Name != StartMenuScene.Name)
        {
            World.LoadScene(StartMenuScene.Name);
        }
        // The replay plays in a slot of its own; the record's slot was the player's.
        var load = "Load" + Game_Variables.SaveGameNumber.ToString(CultureInfo.InvariantCulture);
        ReplayUntil(() => Clickable(load), SceneFrames, what);
        var loads = _loads;
        Press(load);
        ReplayUntil(() => _loads != loads, SceneFrames, "the loaded game of " + what);
    }

    /// <summary>Steps (at the frames of the scene's kind) until the condition holds, reading the days on the way.</summary>
    private void ReplayUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames)
            {
                throw new ReplayMismatchException($"The record does not match the game: {what} never came.");
            }
            _host.Step();
            Observe();
        }
    }

    // The same readings the bot takes of its own days.
    private void Observe()
    {
        if (GameHandler.isGameRunning && !_dayRunning && lvl_params.AreaKeys.Contains(World.CurrentScene?.Name ?? ""))
        {
            _dayRunning = true;
            _morningCosts = _moneyAtMorning - Game_Variables.money;
            _setup = StandModel.Current();
        }
        else if (!GameHandler.isGameRunning && _dayRunning)
        {
            _dayRunning = false;
            ObserveDay(_morningCosts, _setup!.Value);
        }
        if (_pending != null && World.Find<LvlTransitionManager>() is { HasSaved: true })
        {
            FinishDay();
        }
        if (World.CurrentScene?.Name == FlowScenes.GameOver)
        {
            _gameOver = true;
        }
    }
}
