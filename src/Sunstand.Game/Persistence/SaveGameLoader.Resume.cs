using Sunstand.Engine.Core;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Persistence;

/// <summary>A day cut short: the slot's journal goes past its save, and the player chooses to go on or start the day again.</summary>
public partial class SaveGameLoader
{
    private const int OpeningHour = 11;
    private const int MinutesPerHour = 60;

    private CutShortDay? _cutShort;

    /// <summary>Asks the player about a day cut short: the question's day and the clock where it was left (set by the start menu).</summary>
    public Action<int, string>? OfferResume;

    /// <summary>The morning of a loaded slot: a journal that goes past the save is offered, otherwise the morning begins.</summary>
    private void OpenMorning(string path, SaveGame record)
    {
        var morning = new JournalMorning(record.day, record.DaySeed);
        var journal = SlotJournal.Read(path);
        if (journal.GoesPast(record.day, record.DaySeed) && OfferResume != null && RunRecorder.For(World).ReplayJournal != null)
        {
            _cutShort = new CutShortDay(path, morning, journal.Actions);
            OfferResume(record.day, LeftAt(journal.Actions));
            return;
        }
        BeginMorning(path, morning);
    }

    /// <summary>"Start day N again": the journal is left behind and the day starts from its morning.</summary>
    public void StartDayAgain()
    {
        if (_cutShort is { } day)
        {
            _cutShort = null;
            BeginMorning(day.SavePath, day.Morning);
        }
    }

    /// <summary>"Continue day N where you left it": the journal is played again headless to its last action.</summary>
    public void ContinueDay()
    {
        if (_cutShort is not { } day)
        {
            return;
        }
        _cutShort = null;
        var recorder = RunRecorder.For(World);
        World.BetweenSteps(() =>
        {
            if (recorder.ReplayJournal!(day.Actions))
            {
                recorder.Journal.Continue(day.SavePath, day.Morning, day.Actions);
                return;
            }
            // The journal does not play as it was written (another build): the day starts from its morning.
            EngineLog.Warning($"The journal beside {day.SavePath} does not play again; day {day.Morning.Day} starts from its morning.");
            SaveGameFile.ReadSlot(day.SavePath).Record?.LoadGame();
            BeginMorning(day.SavePath, day.Morning);
        });
    }

    private void BeginMorning(string path, JournalMorning morning) => BeginMorning(World, path, morning);

    /// <summary>The morning as it was saved: a journal from nothing, the manager screen.</summary>
    internal static void BeginMorning(World world, string path, JournalMorning morning)
    {
        RunRecorder.For(world).Journal.Begin(path, morning);
        world.LoadScene(ManagerScene);
    }

    private const string ManagerScene = "ManagerMenu";

    /// <summary>The clock at the journal's last selling-day action ("2:40 PM"), or the morning.</summary>
    internal static string LeftAt(IReadOnlyList<RunAction> actions)
    {
        if (actions.LastOrDefault(a => a.Minute != null)?.Minute is not { } minute || actions[^1].Minute == null)
        {
            return I18n.Fields[TextKeys.ResumeMorning];
        }
        // The clock as the day's screen shows it: twelve hours where the player and the language read it so.
        return Figures.ClockTime(OpeningHour + (minute / MinutesPerHour), minute % MinutesPerHour, Game_Variables.UsTimeShow && Figures.TwelveHourClock);
    }

    private sealed record CutShortDay(string SavePath, JournalMorning Morning, IReadOnlyList<RunAction> Actions);
}
