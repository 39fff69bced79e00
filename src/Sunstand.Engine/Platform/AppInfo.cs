/*
 * Reads the version once from assembly metadata, and tests the operating system on each read of
 * the name.
 */
using System.Reflection;

namespace Sunstand.Engine.Platform;

/// <summary>The application's version and the platform it runs on.</summary>
public static class AppInfo
{
    public static string Version { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly).GetName().Version?.ToString(3) ?? "0.0.0";

    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : "Desktop";
}
