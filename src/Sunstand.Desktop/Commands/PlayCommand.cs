using System.Globalization;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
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
        // A hand-edited or damaged value is put right in the file too, before anything reads it.
        PreferenceRule.BringIn(preferences, [.. PreferenceDomains.Table, .. WindowGeometry.Rules]);
        // One game per data folder, held for the whole session; leftovers of cut-off saves are ours to remove only then.
        using var folderLock = TakeDataFolder(out var inUse);
        if (inUse)
        {
            Console.Error.WriteLine(InUseLine);
            return ExitCodes.DataFolderInUse;
        }
        if (folderLock != null)
        {
            InterruptedWrites.RemoveLeftovers(UserFolders.DataFolderPath(), preferences.FilePath);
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
            var quit = false;
            void Quit(PosixSignalContext context)
            {
                context.Cancel = true;
                quit = true;
            }
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
            while (!quit && !AppExit.Requested && !Raylib.WindowShouldClose())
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

    // Null and not in use: the folder can't be made (the saves will say so when they fail); the game still starts.
    private static DataFolderLock? TakeDataFolder(out bool inUse)
    {
        var folder = UserFolders.DataFolderPath();
        try
        {
            var taken = DataFolderLock.TryTake(folder);
            inUse = taken == null;
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The save folder {folder} can't be locked ({e.Message}).");
            inUse = false;
            return null;
        }
    }
}
