using System.CommandLine;
using System.Globalization;
using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand shot SCENE OUT.png [--frames N] [--size WxH] [--lang CODE] [--weather N] [--click NAME]...</c>: renders a scene
/// after N frames to a PNG; each --click presses a button first (N frames apart), to show a menu or a state;
/// --weather sets the day's weather (0 hot … 5 stormy) that an area scene shows.
/// </summary>
internal static class ShotCommand
{
    public const int DefaultFrames = 30;

    /// <summary>
    /// A scene that plays on (a day transition saves) must never write into the player's slots:
    /// unless SUNSTAND_DATA_DIR names a folder, a shot keeps its files in a fresh temporary one.
    /// </summary>
    private static string? UseThrowAwayDataFolder()
    {
        if (Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable) is { Length: > 0 })
        {
            return null;
        }
        var folder = Path.Combine(Path.GetTempPath(), "sunstand-shot-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
        return folder;
    }

    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "Name of the scene to render" };
        var output = new Argument<FileInfo>("out") { Description = "PNG file to write" };
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run before the picture is taken",
            DefaultValueFactory = _ => DefaultFrames,
        };
        var size = new Option<string>("--size")
        {
            Description = "Picture size in pixels, e.g. 1920x1080",
            DefaultValueFactory = _ => $"{WindowGeometry.DefaultWidth}x{WindowGeometry.DefaultHeight}",
        };
        var lang = new Option<string?>("--lang")
        {
            Description = "Language code of the texts, e.g. de (the picture's own preferences only)",
        };
        var weather = new Option<int?>("--weather")
        {
            Description = "Weather of the day an area scene shows: 0 hot, 1 sunny, 2 mild, 3 cloudy, 4 rainy, 5 stormy",
        };
        weather.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is < 0 or > 5)
            {
                r.AddError("--weather must be between 0 and 5.");
            }
        });
        var clicks = new Option<string[]>("--click")
        {
            Description = "Press a button (by object name, or a path like Service/Post/Choose) before the picture; repeatable",
        };
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() is < 1 or > 100_000)
            {
                r.AddError("--frames must be between 1 and 100000.");
            }
        });
        size.Validators.Add(r =>
        {
            if (!TryParseSize(r.GetValueOrDefault<string>(), out _, out _))
            {
                r.AddError("--size must look like 1280x720 (each side 16 to 8192 pixels).");
            }
        });

        var command = new Command("shot", "Render a scene to a PNG file") { scene, output, frames, size, lang, weather, clicks };
        command.SetAction(result =>
        {
            DesktopCommandLine.ApplyGlobalOptions(result);
            var throwAway = UseThrowAwayDataFolder();
            TryParseSize(result.GetValue(size), out var w, out var h);
            if (result.GetValue(lang) is { Length: > 0 } code)
            {
                // The shot's store lives in memory: the player's own language setting stays as it is.
                PreferencesStore.Current.SetString(Sunstand.Game.Texts.I18n.LangKey, code);
                Sunstand.Game.Texts.I18n.LoadLanguage();
            }
            if (result.GetValue(weather) is { } forecast)
            {
                Sunstand.Game.State.Game_Variables.weatherForecast = forecast;
            }
            try
            {
                return Run(result.GetValue(scene)!, result.GetValue(output)!.FullName, result.GetValue(frames), w, h, result.GetValue(clicks) ?? []);
            }
            finally
            {
                if (throwAway != null && Directory.Exists(throwAway))
                {
                    Directory.Delete(throwAway, recursive: true);
                }
            }
        });
        return command;
    }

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

    private static int Run(string scene, string outPath, int frames, int width, int height, string[] clicks)
    {
        if (!outPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"sunstand shot: {outPath} must end in .png.");
            return 2;
        }
        if (DesktopOptions.Dev)
        {
            EngineLog.Echo = Console.Out;
        }
        var problem = DesktopWindow.TryOpen(new WindowRequest(Math.Min(width, 1280), Math.Min(height, 720), Hidden: true, Resizable: false, Vsync: false, Msaa: false));
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 3;
        }
        try
        {
            using var session = GameSession.Start(audio: false);
            if (!session.World.Scenes.Contains(scene))
            {
                var known = string.Join(", ", session.World.Scenes.All.Select(s => s.Name).Order(StringComparer.Ordinal));
                Console.Error.WriteLine($"sunstand shot: there is no scene \"{scene}\". Scenes: {known}.");
                return 2;
            }
            var image = clicks.Length == 0
                ? Screenshot.Take(session, scene, frames, width, height)
                : Screenshot.TakeAfterClicks(session, scene, frames, width, height, clicks);
            var dir = Path.GetDirectoryName(outPath);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var written = Raylib.ExportImage(image, outPath);
            Raylib.UnloadImage(image);
            if (!written)
            {
                Console.Error.WriteLine($"sunstand shot: {outPath} could not be written.");
                return 1;
            }
            Console.WriteLine($"{outPath} ({width}x{height}, {scene}, {frames} frames)");
            return 0;
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}
