/*
 * Builds the command that renders one scene to a PNG without a visible window. Create declares the
 * options and their validators, and its action checks the scene name, opens the output file,
 * redirects the data folder, applies the settings and seeds, then hands over to Run. Run opens a
 * hidden window, starts a session without sound, takes the picture and writes it. That order
 * matters: environment, settings and random seeds belong to the process, so they must be set
 * before the session starts. Cleanup goes in reverse: image, session, window, then the temporary
 * data folder.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Showcase;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game;
using Sunstand.Game.Previews;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand shot SCENE OUT.png [--frames N] [--size WxH] [--lang CODE] [--weather N] [--ui-scale PERCENT] [--click NAME]... [--hover NAME]</c>: renders a scene
/// after N frames to a PNG; each --click presses a button first (N frames apart), to show a menu or a state;
/// --weather sets the day's weather (0 hot … 5 stormy) that an area scene shows.
/// </summary>
internal static class ShotCommand
{
    public const int DefaultFrames = 30;
    /// <summary>
    /// Upper bound that the --frames parser enforces; the option's description repeats the number
    /// as plain text, so change both together.
    /// </summary>
    public const int MaxFrames = 100_000;
    public const int DefaultSeed = 1;

    /// <summary>
    /// A scene that plays on (a day transition saves) must never write into the player's slots:
    /// unless SUNSTAND_DATA_DIR names a folder, a shot keeps its files in a fresh temporary one.
    /// </summary>
    private static string? UseThrowAwayDataFolder()
    {
        // A variable that is set but empty counts as unset, so it gets the temporary folder as
        // well.
        if (Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable) is { Length: > 0 })
        {
            // Null tells the caller that the folder belongs to the user and must not be deleted
            // afterwards.
            return null;
        }
        // The process id keeps shots that run at the same time in separate folders. Only the path
        // is built here; the folder itself is not created, so the cleanup has to allow for it
        // being absent.
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-shot-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
        return folder;
    }

    public const string Name = "shot";

    /// <summary>Every scene a shot can show, registered as the game registers them.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        // This world serves only to collect the registrations; the picture is rendered by a
        // session that Run starts later. Ordinal sorting keeps the list the same under every
        // system culture.
        var world = new World();
        GameBootstrap.Configure(world);
        ShowcaseScene.Register(world);
        return [.. world.Scenes.All.Select(s => s.Name).Order(StringComparer.Ordinal)];
    }

    /// <summary>The scene names for the help, wrapped to lines of about <paramref name="width"/> characters.</summary>
    public static IEnumerable<string> SceneLines(int width = 90)
    {
        var line = new StringBuilder();
        foreach (var name in SceneNames())
        {
            // The 2 counts the separator ", ". With width 90, a line of 80 characters still takes
            // a name of 8 (80 + 8 + 2 = 90) but not one of 9. The trailing comma comes on top, so
            // a line can reach 91. A name longer than the width gets a line of its own, because an
            // empty line never breaks.
            if (line.Length > 0 && line.Length + name.Length + 2 > width)
            {
                // ToString copies the text before the builder is cleared and reused for the next
                // line.
                yield return line.Append(',').ToString();
                line.Clear();
            }
            line.Append(line.Length > 0 ? ", " : "").Append(name);
        }
        // The last line carries no trailing comma.
        yield return line.ToString();
    }

    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "Name of the scene to render (listed below)" };
        var output = new Argument<FileInfo>("out") { Description = "PNG file to write" };
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run before the picture is taken (1 to 100000)",
            DefaultValueFactory = _ => DefaultFrames,
            CustomParser = CommandLineValues.WholeNumber("--frames", 1, MaxFrames, 60),
        };
        var size = new Option<string>("--size")
        {
            Description = "Picture size in pixels, e.g. 1920x1080",
            DefaultValueFactory = _ => $"{WindowGeometry.DefaultWidth}x{WindowGeometry.DefaultHeight}",
        };
        var lang = new Option<string?>("--lang")
        {
            Description = $"Language of the texts: {string.Join(", ", CatalogueLanguages.Codes)} (the picture's own preferences only)",
        };
        var weather = new Option<int?>("--weather")
        {
            Description = "Weather of the day an area scene shows: 0 hot, 1 sunny, 2 mild, 3 cloudy, 4 rainy, 5 stormy",
            CustomParser = CommandLineValues.OptionalWholeNumber("--weather", 0, 5, 4),
        };
        var uiScale = new Option<int?>("--ui-scale")
        {
            Description = $"UI size in percent, as the options set it ({UiScalePreference.MinPercent} to {UiScalePreference.MaxPercent}; capped where the screens would not fit)",
            CustomParser = CommandLineValues.OptionalWholeNumber("--ui-scale", UiScalePreference.MinPercent, UiScalePreference.MaxPercent, 125),
        };
        var clicks = new Option<string[]>("--click")
        {
            Description = "Press a button (by object name, or a path like Service/Post/Choose) before the picture; repeatable",
        };
        var hover = new Option<string?>("--hover")
        {
            Description = "Rest the pointer on an object (by name or path) for the last frames, to show its tooltip",
        };
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the picture's random draws, the game's and the looks' (the same seed gives the same picture)",
            DefaultValueFactory = _ => DefaultSeed,
            CustomParser = CommandLineValues.WholeNumber("--seed", int.MinValue, int.MaxValue, 7),
        };
        // The size stays text in the option, so it is parsed twice: here to report a bad value as
        // a usage error, and again in the action to get the numbers.
        size.Validators.Add(r =>
        {
            if (!TryParseSize(r.GetValueOrDefault<string>(), out _, out _))
            {
                r.AddError("--size must look like 1280x720 (each side 16 to 8192 pixels).");
            }
        });
        lang.Validators.Add(r =>
        {
            // A null code means the option was not given, which passes.
            if (r.GetValueOrDefault<string?>() is { } code && !CatalogueLanguages.Codes.Contains(code))
            {
                r.AddError($"--lang {code} is not a language of the game; choose one of: {string.Join(", ", CatalogueLanguages.Codes)}.");
            }
        });
        output.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<FileInfo>() is { } file && !file.Name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                r.AddError($"{file.Name} must end in .png, e.g. shot.png.");
            }
        });

        var command = new Command(Name, "Render a scene to a PNG file") { scene, output, frames, size, lang, weather, uiScale, clicks, hover, seed };
        command.SetAction(result =>
        {
            DesktopCommandLine.ApplyGlobalOptions(result);
            var errors = result.InvocationConfiguration.Error;
            var sceneName = result.GetValue(scene)!;
            var known = SceneNames();
            // The comparison is case-sensitive: "startmenu" does not find StartMenu. It comes
            // before the output file is opened, so a mistyped scene never gets as far as the file.
            if (!known.Contains(sceneName))
            {
                errors.WriteLine($"sunstand shot: there is no scene \"{sceneName}\"; sunstand shot --help lists them (e.g. S1L1, StartMenu).");
                return ExitCodes.UnknownScene;
            }
            // Opened before any rendering, so a bad path fails before a window is opened; it is
            // disposed when the action returns.
            using var file = OutputFile.Open("sunstand shot:", result.GetValue(output)!.FullName, out var problem);
            if (file == null)
            {
                errors.WriteLine(problem);
                return ExitCodes.UsageOrIo;
            }
            // Called after the early returns above, so those have no folder to clean up.
            var throwAway = UseThrowAwayDataFolder();
            // The result can be ignored because the validator has already accepted the same text.
            TryParseSize(result.GetValue(size), out var w, out var h);
            // The shot's store lives in memory: the player's own language setting stays as it is.
            new ShotSetup { Language = result.GetValue(lang), Weather = result.GetValue(weather), UiScalePercent = result.GetValue(uiScale) }.Apply();
            // A fixed seed by default, so that two shots of one build can be compared byte for byte.
            RandomSource.Game.Seed(result.GetValue(seed));
            RandomSource.Cosmetic.Seed(result.GetValue(seed));
            try
            {
                return Run(sceneName, file, result.GetValue(frames), w, h, result.GetValue(clicks) ?? [], result.GetValue(hover), result.InvocationConfiguration);
            }
            finally
            {
                // A shot that saved nothing may have left no folder, and Directory.Delete throws
                // on a missing one. Being in the finally block, the removal also happens when Run
                // fails.
                if (throwAway != null && Directory.Exists(throwAway))
                {
                    Directory.Delete(throwAway, recursive: true);
                }
            }
        });
        return command;
    }

    /// <summary>
    /// Accepts "1920x1080" and "1920X1080", with blanks around the whole text. NumberStyles.None
    /// refuses signs and inner blanks, so "1280 x 720" and "-16x16" fail, and "1x2x3" fails for
    /// having three parts. On false the out values may still hold parsed numbers: "10x10" gives 10
    /// and 10 but is below 16. Use them only after true.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 16 and <= 8192 && height is >= 16 and <= 8192;
    }

    private static int Run(string scene, OutputFile file, int frames, int width, int height, string[] clicks, string? hover, InvocationConfiguration console)
    {
        if (DesktopOptions.Dev)
        {
            EngineLog.Echo = console.Output;
        }
        // The window is capped at 1280x720 while the picture keeps the requested size, passed
        // separately to Screenshot: 1920x1080 opens a 1280x720 window, 640x480 one of its own
        // size.
        var problem = DesktopWindow.TryOpen(new WindowRequest(Math.Min(width, 1280), Math.Min(height, 720), Hidden: true, Resizable: false, Vsync: false, Msaa: false));
        if (problem != null)
        {
            console.Error.WriteLine(problem);
            // Returns ahead of the try block, so Close runs only for a window that was opened.
            return ExitCodes.NoDisplay;
        }
        try
        {
            // Declared inside the try block so that the session is disposed before the finally
            // block closes the window.
            using var session = GameSession.Start(audio: false);
            string? missing = null;
            // With no click and no hover nothing can be missing, so the plain path leaves that
            // variable null.
            var image = clicks.Length == 0 && hover == null
                ? Screenshot.Take(session, scene, frames, width, height)
                : Screenshot.TakeAfterClicks(session, scene, frames, width, height, clicks, hover, out missing);
            try
            {
                // An image comes back even when a named object was not found; it is dropped
                // unwritten, and the finally block still unloads it.
                if (missing != null)
                {
                    console.Error.WriteLine(missing == hover
                        ? $"sunstand shot: no active object \"{missing}\" to rest the pointer on in {scene}; name one that is on screen at that moment."
                        : $"sunstand shot: no active button \"{missing}\" to press in {scene}; name one that is on screen at that moment.");
                    return ExitCodes.UsageOrIo;
                }
                file.Write(ImageFile.EncodePng(image));
            }
            finally
            {
                // Raylib holds the pixels in native memory that the garbage collector does not
                // free.
                Raylib.UnloadImage(image);
            }
            console.Output.WriteLine($"{file.Path} ({width}x{height}, {scene}, {frames} frames)");
            return ExitCodes.Ok;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}
