namespace Sunstand.Engine.Platform;

/// <summary>Where the game keeps its settings and its saves on each platform.</summary>
public static class UserFolders
{
    public const string DataFolderVariable = "SUNSTAND_DATA_DIR";
    public const string ConfigFolderVariable = "SUNSTAND_CONFIG_DIR";

    /// <summary>The folder for save games: SUNSTAND_DATA_DIR, else the platform's data folder. Created when missing.</summary>
    public static string DataFolder() => Ensure(DataFolderPath());

    /// <summary>
    /// The same folder, not created: for reading (a missing folder holds no saves) and for writers
    /// that create it themselves and report when they can't.
    /// </summary>
    public static string DataFolderPath() => Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 } dir
        ? dir
        : PlatformFolder("XDG_DATA_HOME", Path.Combine(".local", "share"), Environment.SpecialFolder.LocalApplicationData);

    /// <summary>The folder for preferences: SUNSTAND_CONFIG_DIR, else the platform's config folder. Created when missing.</summary>
    public static string ConfigFolder() => Ensure(Environment.GetEnvironmentVariable(ConfigFolderVariable) is { Length: > 0 } dir
        ? dir
        : PlatformFolder("XDG_CONFIG_HOME", ".config", Environment.SpecialFolder.ApplicationData));

    private static string PlatformFolder(string xdgVariable, string xdgFallback, Environment.SpecialFolder windowsFolder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(windowsFolder), "Sunstand");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Sunstand");
        }
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, xdgFallback) : xdg, "sunstand");
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
