using System.Globalization;
using System.Text;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Diagnostics;

/// <summary>
/// The program-wide diagnostic log: one running rich-text log with coloured entry kinds, fed by
/// every part of the game and by the engine's errors. A released build keeps nothing unless the
/// developer switch asks for it. The component itself hooks the engine log when it is created;
/// the shared operations need no instance.
/// </summary>
public partial class VesperConsole : Component
{
    public const string ClearedText = "-- Cleared ---";

#if SUNSTAND_RELEASED
    /// <summary>This build is a release: by default the log keeps nothing.</summary>
    public const bool ReleasedBuild = true;
#else
    /// <summary>This build is a release: by default the log keeps nothing.</summary>
    public const bool ReleasedBuild = false;
#endif

    // The log grows all day in a developer run; a builder keeps each append cheap.
    private static readonly StringBuilder Text = new();
    private static string? _textCache = "";
    private static bool _listening;

    /// <summary>Platform name for the console's title.</summary>
    public static string titleText = "";

    /// <summary>While true, every append clears the log again.</summary>
    public static bool isReleased = ReleasedBuild;

    /// <summary>The developer switch (<c>--dev</c>): a release build keeps its log too.</summary>
    public static bool KeepInRelease
    {
        get => ReleasedBuild && !isReleased;
        set => isReleased = ReleasedBuild && !value;
    }

    /// <summary>Where the time of each entry comes from; tests pin it.</summary>
    public static TimeProvider TimeSource { get; set; } = TimeProvider.System;

    /// <summary>The whole log as rich text.</summary>
    public static string ConsoleText
    {
        get => _textCache ??= Text.ToString();
        set
        {
            Text.Clear().Append(value);
            _textCache = value;
        }
    }

    public static void Log(string message) => Append(" : ", message, "");

    public static void LogRed(string message) => Append(" : <color=red>", message, "</color>");

    public static void LogGreen(string message) => Append(" : <color=lime>", message, "</color>");

    public static void LogBlue(string message) => Append(" : <color=aqua>", message, "</color>");

    public static void LogPink(string message) => Append(" : <color=magenta>", message, "</color>");

    public static void LogYellow(string message) => Append(" : <color=yellow>", message, "</color>");

    public static void LogOrange(string message) => Append(" : <color=orange>", message, "</color>");

    public static void LogGrey(string message) => Append(" : <color=grey>", message, "</color>");

    /// <summary>A red entry that also goes to the engine log.</summary>
    public static void LogtoDebug(string message)
    {
        var entry = Entry(" : <color=red>", message, "</color>");
        AppendEntry(entry);
        EngineLog.Info(entry);
    }

    public static void ClearConsole() => ConsoleText = ClearedText;

    public static void ClearStatic() => ConsoleText = ClearedText;

    public static void CheckRelease()
    {
        if (isReleased)
        {
            ConsoleText = ClearedText;
        }
    }

    /// <summary>Takes the engine's errors and exceptions into the log; other kinds are ignored.</summary>
    public static void HandleError(string condition, string stackTrace, LogLevel type)
    {
        _ = stackTrace;
        if (type is LogLevel.Error or LogLevel.Exception)
        {
            LogRed(type + " : " + condition);
        }
    }

    /// <summary>Subscribes <see cref="HandleError"/> to the engine log, once per process.</summary>
    public static void ListenToEngineLog()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        EngineLog.MessageLogged += OnEngineMessage;
    }

    /// <summary>
    /// The log a run starts with: empty and untitled. Whether it keeps entries and where their
    /// times come from are the host's settings and stay as the host set them.
    /// </summary>
    internal static void ResetToStartValues()
    {
        ConsoleText = "";
        titleText = "";
    }

    /// <summary>A table lookup fell back to defaults: a warning in the engine log and a red entry here.</summary>
    internal static void LogFallback(string line)
    {
        EngineLog.Warning(line);
        LogRed(line);
    }

    protected override void OnCreated() => ListenToEngineLog();

    private static void OnEngineMessage(LogEntry entry) => HandleError(entry.Message, entry.StackTrace, entry.Level);

    private static void Append(string prefix, string message, string suffix)
    {
        // A log that keeps nothing is only cleared again: its entry, time text and all, would be thrown away.
        if (isReleased)
        {
            ConsoleText = ClearedText;
            return;
        }
        AppendEntry(Entry(prefix, message, suffix));
    }

    private static string Entry(string prefix, string message, string suffix)
    {
        var time = TimeSource.GetLocalNow().ToString("t", CultureInfo.CurrentCulture);
        return "\n " + time + prefix + message + suffix;
    }

    private static void AppendEntry(string entry)
    {
        Text.Append(entry);
        _textCache = null;
        CheckRelease();
    }
}
