namespace Sunstand.Desktop;

/// <summary>Process-wide switches from the command line that the game reads later.</summary>
public static class DesktopOptions
{
    /// <summary>Set by <c>--dev</c>: keep the diagnostic log and developer tools in a release build.</summary>
    public static bool Dev { get; set; }
}
