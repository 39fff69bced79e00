using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Autoplay;

/// <summary>A slot's journal played again in the running world, headless, between two of its frames.</summary>
public static class JournalReplay
{
    // The replay's pretend display: the journal counts world steps, so any rate plays the same.
    private const int DisplayRate = 60;

    /// <summary>Plays the actions from the morning's save, just loaded; false when they do not play as written.</summary>
    public static bool Play(World world, IReadOnlyList<RunAction> actions)
    {
        var recorder = RunRecorder.For(world);
        // The host pretends its own screen; the window's comes back afterwards.
        var screen = world.Input.ScreenSize;
        var host = HeadlessHost.AtDisplayRate(DisplayRate, world);
        world.Input.ScreenSize = screen;
        recorder.Replaying = true;
        try
        {
            new Autoplayer(host, AutoplayStrategies.Create(AutoplayStrategies.Default)!).ReplayJournal(actions);
            return true;
        }
        catch (Exception e) when (e is ReplayMismatchException or AutoplayStuckException)
        {
            EngineLog.Warning("The journal could not be played again: " + e.Message);
            return false;
        }
        finally
        {
            recorder.Replaying = false;
        }
    }
}
