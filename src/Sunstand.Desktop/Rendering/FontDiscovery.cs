using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Rendering;

/// <summary>The files of one font family: a regular face and, where the family has them, bold and italic faces.</summary>
internal sealed record FontFamilyFiles(string Family, string Regular, string? Bold, string? Italic, string? BoldItalic);

/// <summary>
/// Finds font files: the family a player names in <c>SUNSTAND_FONT</c> (a .ttf/.otf file), and
/// the system fonts that stand in for characters the game's own font lacks, in the usual font
/// folders: wide-coverage sans families first, then Chinese, Japanese and Korean ones. Every file
/// is checked before use (<see cref="FontFileCheck"/>): one that is no real font is passed over
/// for the next, and the log says so once.
/// </summary>
internal static class FontDiscovery
{
    public const string EnvironmentVariable = "SUNSTAND_FONT";

    /// <summary>File names of stand-in fonts, most wanted first (a collection, .ttc, gives its first face).</summary>
    private static readonly string[] StandInNames =
    [
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf",
        "segoeui.ttf", "arial.ttf", "Arial.ttf", "Helvetica.ttc", "Arial Unicode.ttf",
        "ipag.ttf", "NotoSansCJK-Regular.ttc", "NotoSansCJKjp-Regular.otf", "DroidSansFallbackFull.ttf",
        "YuGothR.ttc", "msgothic.ttc", "msyh.ttc", "malgun.ttf",
        "ヒラギノ角ゴシック W3.ttc", "Hiragino Sans GB.ttc", "PingFang.ttc", "AppleSDGothicNeo.ttc",
    ];

    /// <summary>Every stand-in file found in the font folders, in the order they are tried.</summary>
    public static IReadOnlyList<string> FallbackFiles() => FallbackFiles(IndexFontFolders(FontFolders()));

    /// <summary>Stand-ins in an index: by name in the wanted order, each name's copies in folder order (a damaged copy first must not hide a good one).</summary>
    internal static IReadOnlyList<string> FallbackFiles(Dictionary<string, List<string>> index) =>
        [.. StandInNames.SelectMany(name => index.TryGetValue(name, out var paths) ? paths : [])];

    /// <summary>A font file named by the user; its bold sibling is guessed from the usual naming ("X-Regular" → "X-Bold").</summary>
    internal static FontFamilyFiles? FromEnvironment(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        if (!IsLoadable(path) || !IsFont(path))
        {
            EngineLog.Warning($"{EnvironmentVariable}={path} is not a usable .ttf or .otf file; the game's own font is used instead.");
            return null;
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var ext = Path.GetExtension(path);
        var stem = Path.GetFileNameWithoutExtension(path);
        foreach (var suffix in new[] { "-Regular", "-Book", "-Roman", "" })
        {
            if (suffix.Length > 0 && !stem.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            var baseName = stem[..^suffix.Length];
            string? Sibling(string style)
            {
                var p = Path.Combine(dir, baseName + style + ext);
                return File.Exists(p) && IsFont(p) ? p : null;
            }
            return new FontFamilyFiles(stem, path, Sibling("-Bold"), Sibling("-Italic") ?? Sibling("-Oblique"), Sibling("-BoldItalic") ?? Sibling("-BoldOblique"));
        }
        return new FontFamilyFiles(stem, path, null, null, null);
    }

    /// <summary>
    /// The order matters: among files of the same name, the copy from an earlier folder is tried
    /// first. Folders that may not exist are yielded too; IndexFontFolders skips them.
    /// </summary>
    internal static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            yield return Path.Combine(local, "Microsoft", "Windows", "Fonts");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/System/Library/Fonts/Supplemental";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
            yield break;
        }
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share", "fonts") : Path.Combine(dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
        // A colon-separated list. With the default, "/usr/local/share/fonts" comes before
        // "/usr/share/fonts".
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        foreach (var d in (string.IsNullOrEmpty(dataDirs) ? "/usr/local/share:/usr/share" : dataDirs).Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            yield return Path.Combine(d, "fonts");
        }
    }

    /// <summary>File name (case-insensitive) → every full path found, in folder order (a damaged copy first must not hide a good one).</summary>
    internal static Dictionary<string, List<string>> IndexFontFolders(IEnumerable<string> folders)
    {
        var index = new Dictionary<string, List<string>>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        // A folder listed twice would enter its files twice, and a damaged one would be checked
        // and logged again.
        foreach (var folder in folders.Distinct())
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            // Enumeration is lazy, so a failure can come midway; files indexed by then are kept.
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*", options))
                {
                    if (IsLoadable(file))
                    {
                        var name = Path.GetFileName(file);
                        if (!index.TryGetValue(name, out var paths))
                        {
                            index[name] = paths = [];
                        }
                        paths.Add(file);
                    }
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A folder we cannot read holds nothing we can use.
            }
        }
        return index;
    }

    /// <summary>
    /// Reads the file and logs a warning on each failure, so call it only for files about to be
    /// used.
    /// </summary>
    private static bool IsFont(string path)
    {
        if (FontFileCheck.Problem(path) is not { } problem)
        {
            return true;
        }
        EngineLog.Warning($"The font file {path} is passed over: {problem}.");
        return false;
    }

    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
}
