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
    // The press lands on the release, a step after the button goes down; a key on its first step.
    private const int PressLead = 2;
    private const int KeyLead = 1;

    private long _sceneStart;
    private float _moneyAtManager;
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

    private void OnReplaySceneLoaded(SceneDefinition scene)
    {
        _sceneStart = World.Clock.Frame;
        if (scene.Name == FlowScenes.ManagerMenu)
        {
            _moneyAtManager = Game_Variables.money;
        }
        else if (lvl_params.AreaKeys.Contains(scene.Name))
        {
            _spentOnManager = _moneyAtManager - Game_Variables.money;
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
        ReplayUntil(() => World.CurrentScene?.Name == action.Scene && World.PendingLoad == null, DayFrames, "the scene of " + what);
        if (action.Step is { } step)
        {
            var lead = action.Kind == RunActionKind.Key ? KeyLead : PressLead;
            ReplayUntil(() => World.Clock.Frame - _sceneStart >= step - lead, DayFrames, "the step of " + what);
        }
        switch (action.Kind)
        {
            case RunActionKind.Key:
                if (!Enum.TryParse<Key>(action.Text, out var key))
                {
                    throw new ReplayMismatchException($"The record does not match the game: {what} names no key.");
                }
                _host.PressKey(key);
                break;
            case RunActionKind.Press:
                PressRecorded(action, what);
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

    private void PressRecorded(RunAction action, string what)
    {
        var path = action.Path ?? "";
        if (action.Step == null)
        {
            // A click that did not reach the control (it was still coming up) did nothing: the
            // player, and the bot, simply clicked again.
            ReplayUntil(() => Find(path) is { } o && _host.IsClickable(o) && _host.Click(o), SceneFrames, what);
            return;
        }
        var obj = Find(path);
        if (obj == null || !_host.Click(obj))
        {
            var why = obj == null ? "there is no such control" : _host.WhyNotClickable(obj) ?? "the click went elsewhere";
            throw new ReplayMismatchException($"The record does not match the game: {what} could not be pressed ({why}).");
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
