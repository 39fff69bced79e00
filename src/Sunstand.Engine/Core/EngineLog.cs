namespace Sunstand.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The engine's log: every message is raised as an event for anyone who listens.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>Where plain text lines go as well (the console in developer runs); null keeps quiet.</summary>
    public static TextWriter? Echo { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message, "");

    public static void Warning(string message) => Write(LogLevel.Warning, message, "");

    public static void Error(string message) => Write(LogLevel.Error, message, "");

    public static void Exception(Exception exception, string? context = null)
    {
        var message = context == null ? $"{exception.GetType().Name}: {exception.Message}" : $"{exception.GetType().Name} {context}: {exception.Message}";
        Write(LogLevel.Exception, message, exception.StackTrace ?? "");
    }

    private static void Write(LogLevel level, string message, string stackTrace)
    {
        Echo?.WriteLine($"[{level}] {message}");
        MessageLogged?.Invoke(new LogEntry(level, message, stackTrace));
    }
}
