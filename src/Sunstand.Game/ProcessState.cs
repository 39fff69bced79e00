using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Options;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Services;
using Sunstand.Game.Settings;
using Sunstand.Game.State;

namespace Sunstand.Game;

/// <summary>
/// The one place that knows the program's process-wide state. Each class that keeps mutable
/// statics puts its own back in a <c>ResetToStartValues</c> listed here; <see cref="ResetAll"/>
/// runs them all, so a test or the bot player starts as a freshly started program would.
/// Settings a host makes once at start are listed apart and are left as the host set them.
/// A test finds every mutable static of the game and holds it to one list or the other.
/// </summary>
public static class ProcessState
{
    // Each reset only touches its own class, so the order does not matter.
    private static readonly Action[] Resets =
    [
        Game_Variables.ResetToStartValues,
        // The area tables, which a test may extend.
        AreaCatalogue.ResetToStartValues,
        AreaLooks.ResetToStartValues,
        AreaContent.ResetToStartValues,
        AreaLandmarks.ResetToStartValues,
        Cashbook.ResetToStartValues,
        DayCustomers.ResetToStartValues,
        DayHistory.ResetToStartValues,
        DayBook.ResetToStartValues,
        VesperConsole.ResetToStartValues,
        DeCon.ResetToStartValues,
        GameHandler.ResetToStartValues,
        GameTimeManager.ResetToStartValues,
        SpawnerMechanic.ResetToStartValues,
        WaitingQueue.ResetToStartValues,
        TimeTaker.ResetToStartValues,
        StaffMenu.ResetToStartValues,
        GlobalSoundManager.ResetToStartValues,
        PlayGames.ResetToStartValues,
        LeaderboardStore.ResetToStartValues,
        RewardedAds.ResetToStartValues,
        OptionsLanguage.ResetToStartValues,
        KeyBindings.ResetToStartValues,
        // Engine statics the game's preferences set.
        UiCanvas.ResetToStartValues,
        Motion.ResetToStartValues,
    ];

    /// <summary>
    /// What a host chooses once before its first frame (the command line, the test host): how
    /// days start, whether the log keeps entries and where their times come from, where
    /// preferences live, what the saves are written through, where the engine log echoes to, how
    /// text is measured.
    /// <see cref="ResetAll"/> leaves them alone.
    /// </summary>
    public static IReadOnlyList<HostSetting> HostSettings { get; } =
    [
        new(typeof(AreaSceneBuilder), nameof(AreaSceneBuilder.SimulationMode)),
        new(typeof(VesperConsole), nameof(VesperConsole.KeepInRelease)),
        new(typeof(VesperConsole), nameof(VesperConsole.isReleased)), // the field behind KeepInRelease
        new(typeof(VesperConsole), nameof(VesperConsole.TimeSource)),
        new(typeof(PreferencesStore), nameof(PreferencesStore.Current)),
        new(typeof(SaveGameFile), nameof(SaveGameFile.Writer)),
        new(typeof(EngineLog), nameof(EngineLog.Echo)),
        new(typeof(TextMeasure), nameof(TextMeasure.Current)),
        new(typeof(ChallengeCode), nameof(ChallengeCode.LocalDate)),
    ];

    /// <summary>The classes whose statics <see cref="ResetAll"/> puts back.</summary>
    internal static IEnumerable<Type> ResetOwners => Resets.Select(static r => r.Method.DeclaringType!);

    /// <summary>Back to a freshly started program: every registered reset, both random sources seeded.</summary>
    public static void ResetAll(int seed)
    {
        foreach (var reset in Resets)
        {
            reset();
        }
        RandomSource.Game.Seed(seed);
        RandomSource.Cosmetic.Seed(seed);
    }

    /// <summary>A static member a host sets once at start: the class that declares it and its name.</summary>
    public readonly record struct HostSetting(Type Owner, string Member);
}
