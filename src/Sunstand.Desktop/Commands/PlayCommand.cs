using System.Globalization;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Presentation;
using Sunstand.Game.Settings;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;

namespace Sunstand.Desktop.Commands;

/// <summary>Plays the game in a resizable window at the monitor's refresh rate.</summary>
internal static class PlayCommand
{
    /// <param name="reportStartup">Print the time from process start to the first frame of the start menu, then quit.</param>
    public static int Run(bool reportStartup = false)
    {
        if (DesktopOptions.Dev)
        {
            EngineLog.Echo = Console.Out;
        }
        // The game reads no clock: the week's challenge comes from the local date handed in here.
        ChallengeCode.LocalDate = DateOnly.FromDateTime(DateTime.Now);
        var preferences = PreferencesStore.OpenUserFile();
        PreferencesStore.Current = preferences;
        // One game per data folder, held for the whole session.
        using var start = WindowStart.Take(UserFolders.DataFolderPath(), preferences);
        if (start.InUse)
        {
            Console.Error.WriteLine(InUseLine);
            return ShowInUse(start.ExitCode);
        }
        var geometry = new WindowGeometry(preferences);
        var (width, height) = geometry.StartSize();

        var problem = DesktopWindow.TryOpen(new WindowRequest(width, height));
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 3;
        }
        try
        {
            geometry.Restore();
            WindowIcon.Set();
            Raylib.SetTargetFPS(DesktopWindow.RefreshRate());
            using var session = GameSession.Start();
            UiScalePreference.Apply();
            MotionPreferences.Apply();
            DeveloperConsoles.Install(session.World);
            session.World.LoadScene(GameSession.FirstScene(session.World));
            // Ctrl+C or a polite kill ends the loop like closing the window, so settings are saved.
            using var stop = new StopSignals();
            while (!stop.Received && !AppExit.Requested && !Raylib.WindowShouldClose())
            {
                if (FullscreenRequested())
                {
                    if (Raylib.IsKeyPressed(KeyboardKey.Enter))
                    {
                        session.BlockEnterUntilReleased();
                    }
                    geometry.ToggleFullscreen();
                }
                var delta = Raylib.GetFrameTime();
                geometry.Track(delta);
                session.Frame(delta, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), target: null, liveInput: true);
                if (reportStartup && session.World.CurrentScene?.Name == StartMenuScene.Name)
                {
                    // The start menu takes clicks from its first frame (its fade from black lets them through).
                    var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start menu interactive after {since.TotalMilliseconds:0} ms"));
                    break;
                }
            }
            geometry.Save();
            return 0;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    private static bool FullscreenRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || ((Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) && Raylib.IsKeyPressed(KeyboardKey.Enter));

    private const string InUseLine = "sunstand: the games are open in another window of Sunstand; switch to that window, or close it and start again.";

    // The note's window: small, as a dialogue is. Its card is laid out for the reference screen and scaled down with it.
    private const int InUseWidth = 960;
    private const int InUseHeight = 540;

    /// <summary>A small window saying, in the game's look, that the games are open elsewhere; its Quit (or closing it) ends it. Without a display the line said so already.</summary>
    private static int ShowInUse(int exitCode)
    {
        if (DesktopWindow.TryOpen(new WindowRequest(InUseWidth, InUseHeight, Resizable: false)) != null)
        {
            return exitCode;
        }
        try
        {
            WindowIcon.Set();
            Raylib.SetTargetFPS(DesktopWindow.RefreshRate());
            using var session = GameSession.Start(audio: false);
            session.World.LoadScene(InUseElsewhereScene.Name);
            using var stop = new StopSignals();
            while (!stop.Received && !AppExit.Requested && !Raylib.WindowShouldClose())
            {
                session.Frame(Raylib.GetFrameTime(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), target: null, liveInput: true);
            }
            return exitCode;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }

    /// <summary>Ctrl+C or a polite kill, taken as a request to close the window.</summary>
    private sealed class StopSignals : IDisposable
    {
        private readonly PosixSignalRegistration _interrupt;
        private readonly PosixSignalRegistration _terminate;

        public StopSignals()
        {
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        }

        public bool Received { get; private set; }

        public void Dispose()
        {
            _interrupt.Dispose();
            _terminate.Dispose();
        }

        private void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            Received = true;
        }
    }
}
