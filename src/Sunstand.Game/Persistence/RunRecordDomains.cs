using System.Globalization;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Persistence;

/// <summary>What one member of a run record may hold; <see cref="Problem"/> says how a record breaks it, or null.</summary>
public sealed record RunRule<T>(string Member, string Domain, Func<T, string?> Problem);

/// <summary>
/// What a run record must hold to be replayed: one line per member of the record, an action
/// and a save. A record is the player's claim, so nothing is clamped: a record outside these
/// bounds (an unknown kind of action, a path of a million characters, a day of a million
/// presses) is one no game wrote and cannot be confirmed, and is refused before any replay. A
/// new member of <see cref="RunRecord"/>, <see cref="RunAction"/>, <see cref="RunSave"/> or <see cref="RunGap"/> gets
/// its line here too (a test checks that none is missing).
/// </summary>
public static class RunRecordDomains
{
    /// <summary>The largest record file: a hundred-day game's is under half a megabyte.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The most days a record may claim (the game ends after a hundred).</summary>
    public const int MaxDays = 1000;

    /// <summary>The most actions of one day: the bot takes under a hundred.</summary>
    public const int MaxActionsPerDay = 2000;

    /// <summary>A control's path (the bot's longest is under a hundred characters).</summary>
    public const int MaxPathLength = 512;

    /// <summary>What a text field, key or load holds: a name, a challenge code, a key's or slot's name.</summary>
    public const int MaxTextLength = 256;

    public const int MaxSceneLength = 64;
    public const int MaxCodeLength = 64;

    /// <summary>The longest a selling day's scene may run before its action: what the replay waits for at most.</summary>
    public const float LongestDaySeconds = 1_000f;

    public static long LongestDaySteps => (long)MathF.Ceiling(LongestDaySeconds / World.StepSeconds);

    public static IReadOnlyList<RunRule<RunGap>> GapTable { get; } =
    [
        new(nameof(RunGap.Day), $"0 to {MaxDays}", g => g.Day >= 0 && g.Day <= MaxDays ? null : $"its day {g.Day} is not 0 to {MaxDays}"),
        new(nameof(RunGap.Actions), "0 or more", g => g.Actions >= 0 ? null : $"it follows {g.Actions} actions"),
    ];

    public static IReadOnlyList<RunRule<RunRecord>> RecordTable { get; } =
    [
        new(nameof(RunRecord.Version), $"{RunRecord.CurrentVersion}, the version this game reads",
            r => r.Version == RunRecord.CurrentVersion ? null : $"it is of version {r.Version}; this game reads version {RunRecord.CurrentVersion}"),
        new(nameof(RunRecord.Code), $"a challenge code of 1 to {MaxCodeLength} characters, none a control character",
            r => IsPlainText(r.Code, 1, MaxCodeLength) ? null : $"its challenge code is not one of 1 to {MaxCodeLength} plain characters"),
        new(nameof(RunRecord.Name), $"a game's name: at most {SaveGameDomains.NameMaxLength} characters, no control or format characters",
            r => r.Name != null && r.Name == MemberDomain.CleanName(r.Name, SaveGameDomains.NameMaxLength) ? null
                : $"its name is not a game's name (at most {SaveGameDomains.NameMaxLength} characters, no control or format characters)"),
        new(nameof(RunRecord.Slot), $"0 to {SaveGameFile.SlotCount - 1}",
            r => r.Slot >= 0 && r.Slot < SaveGameFile.SlotCount ? null : $"its slot {r.Slot} is none of the game's {SaveGameFile.SlotCount}"),
        new(nameof(RunRecord.Days), $"0 to {MaxDays}",
            r => r.Days >= 0 && r.Days <= MaxDays ? null : $"it claims {r.Days} days; a record holds 0 to {MaxDays}"),
        new(nameof(RunRecord.Score), "any whole number: the replay checks it", _ => null),
        new(nameof(RunRecord.Actions), $"every action in its domain, at most {MaxActionsPerDay} a day, a day's steps never going back",
            r => r.Actions == null ? "it holds no list of actions" : ActionsProblem(r.Actions)),
        new(nameof(RunRecord.Saves), "every save in its domain, days and actions never going back",
            r => r.Saves == null ? "it holds no list of saves" : SavesProblem(r)),
        new(nameof(RunRecord.Gap), "none, or a gap in its domain",
            r => r.Gap is not { } gap ? null : GapTable.Select(rule => rule.Problem(gap)).FirstOrDefault(p => p != null) is { } problem ? "its gap: " + problem : null),
    ];

    public static IReadOnlyList<RunRule<RunAction>> ActionTable { get; } =
    [
        new(nameof(RunAction.Kind), "one of " + string.Join(", ", Enum.GetNames<RunActionKind>()),
            a => Enum.IsDefined(a.Kind) ? null : $"its kind {(int)a.Kind} is none the game records"),
        new(nameof(RunAction.Scene), $"a scene's name of 1 to {MaxSceneLength} characters",
            a => IsPlainText(a.Scene, 1, MaxSceneLength) ? null : $"its scene is not a name of 1 to {MaxSceneLength} plain characters"),
        new(nameof(RunAction.Day), $"0 to {MaxDays}", a => a.Day >= 0 && a.Day <= MaxDays ? null : $"its day {a.Day} is not 0 to {MaxDays}"),
        new(nameof(RunAction.Step), "none, or 0 to the steps of the longest day",
            a => a.Step is not { } s || (s >= 0 && s <= LongestDaySteps) ? null : $"its step {a.Step} is not 0 to {LongestDaySteps}"),
        new(nameof(RunAction.Path), $"a control's path of 1 to {MaxPathLength} characters; none only for a key or a load",
            a => a.Path == null ? (a.Kind is RunActionKind.Key or RunActionKind.Resume ? null : "it names no control")
                : IsPlainText(a.Path, 1, MaxPathLength) ? null : $"its path is {a.Path.Length} characters long; a control's is 1 to {MaxPathLength} plain characters"),
        new(nameof(RunAction.Value), "none, or a finite number",
            a => a.Value is not { } v || float.IsFinite(v) ? null : "its value is not a number"),
        new(nameof(RunAction.Text), $"none, or at most {MaxTextLength} characters",
            a => a.Text == null || a.Text.Length <= MaxTextLength ? null : $"its text is {a.Text.Length} characters long; at most {MaxTextLength}"),
        new(nameof(RunAction.Finished), "true, false or none", _ => null),
    ];

    public static IReadOnlyList<RunRule<RunSave>> SaveTable { get; } =
    [
        new(nameof(RunSave.Day), $"0 to {MaxDays}", s => s.Day >= 0 && s.Day <= MaxDays ? null : $"its day {s.Day} is not 0 to {MaxDays}"),
        new(nameof(RunSave.Actions), "0 or more", s => s.Actions >= 0 ? null : $"it follows {s.Actions} actions"),
        new(nameof(RunSave.Score), "any whole number: the replay checks the last", _ => null),
    ];

    /// <summary>Why the record cannot be confirmed, or null when it is inside every domain.</summary>
    public static string? Problem(RunRecord record) => RecordTable.Select(rule => rule.Problem(record)).FirstOrDefault(p => p != null);

    private static string? ActionsProblem(List<RunAction> actions)
    {
        var perDay = new Dictionary<int, int>();
        RunAction? previous = null;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var what = string.Create(CultureInfo.InvariantCulture, $"action {i + 1}");
            if (action == null)
            {
                return what + " is empty";
            }
            if (ActionTable.Select(rule => rule.Problem(action)).FirstOrDefault(p => p != null) is { } problem)
            {
                return $"{what}: {problem}";
            }
            perDay[action.Day] = perDay.GetValueOrDefault(action.Day) + 1;
            if (perDay[action.Day] > MaxActionsPerDay)
            {
                return string.Create(CultureInfo.InvariantCulture, $"it holds more than {MaxActionsPerDay} actions on day {action.Day}");
            }
            // A day's steps count from its scene's start: within one visit of the scene they never go back.
            if (action.Step is { } step && previous is { Step: { } before } && previous.Day == action.Day && previous.Scene == action.Scene && step < before)
            {
                return string.Create(CultureInfo.InvariantCulture, $"{what} comes at step {step}, before the step {before} of the action before it on the same day");
            }
            previous = action.Kind == RunActionKind.Resume ? null : action;
        }
        return null;
    }

    private static string? SavesProblem(RunRecord record)
    {
        // The replay reads no save; they only say where a restored backup cuts the record back to.
        RunSave? previous = null;
        for (var i = 0; i < record.Saves.Count; i++)
        {
            var save = record.Saves[i];
            var what = string.Create(CultureInfo.InvariantCulture, $"save {i + 1}");
            if (save == null)
            {
                return what + " is empty";
            }
            if (SaveTable.Select(rule => rule.Problem(save)).FirstOrDefault(p => p != null) is { } problem)
            {
                return $"{what}: {problem}";
            }
            if (previous != null && (save.Day < previous.Day || save.Actions < previous.Actions))
            {
                return what + " goes back before the save before it";
            }
            previous = save;
        }
        return null;
    }

    private static bool IsPlainText(string? text, int min, int max) =>
        text != null && text.Length >= min && text.Length <= max && !text.Any(char.IsControl);
}
