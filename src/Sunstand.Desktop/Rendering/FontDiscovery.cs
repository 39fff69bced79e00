/*
 * Yields the font file paths that FontLibrary loads, or null when no usable family turns up. Find
 * tries the file named in the environment variable first; only if that gives nothing does it index
 * the platform's font folders by file name and walk the candidate families in order. Files enter
 * the index by extension alone, and their contents are checked later, when Pick or the sibling
 * lookup is about to choose one. A family needs only a regular face, so its other styles may be
 * null. Nothing is cached between calls.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Rendering;

/// <summary>The files of one font family: a regular face and, where the family has them, bold and italic faces.</summary>
internal sealed record FontFamilyFiles(string Family, string Regular, string? Bold, string? Italic, string? BoldItalic);

/// <summary>
/// Finds a TrueType family on the system: <c>SUNSTAND_FONT</c> first (a .ttf/.otf file), then a
/// few well-known sans families in the usual font folders. Every file is checked
/// (<see cref="FontFileCheck"/>) before it is picked: one that is no real font is passed over for
/// the next candidate, and the log says so once.
/// </summary>
internal static class FontDiscovery
{
    public const string EnvironmentVariable = "SUNSTAND_FONT";

    /// <summary>
    /// Each array holds alternative file names for one style, tried from left to right.
    /// </summary>
    private sealed record Candidate(string Family, string[] Regular, string[] Bold, string[] Italic, string[] BoldItalic);

    /// <summary>
    /// Order is preference: the first family with a usable regular face wins, even if a later one
    /// has more styles.
    /// </summary>
    private static readonly Candidate[] Candidates =
    [
        new("DejaVu Sans", ["DejaVuSans.ttf"], ["DejaVuSans-Bold.ttf"], ["DejaVuSans-Oblique.ttf"], ["DejaVuSans-BoldOblique.ttf"]),
        new("Noto Sans", ["NotoSans-Regular.ttf"], ["NotoSans-Bold.ttf"], ["NotoSans-Italic.ttf"], ["NotoSans-BoldItalic.ttf"]),
        new("Liberation Sans", ["LiberationSans-Regular.ttf"], ["LiberationSans-Bold.ttf"], ["LiberationSans-Italic.ttf"], ["LiberationSans-BoldItalic.ttf"]),
        new("Segoe UI", ["segoeui.ttf"], ["segoeuib.ttf"], ["segoeuii.ttf"], ["segoeuiz.ttf"]),
        new("Arial", ["arial.ttf", "Arial.ttf"], ["arialbd.ttf", "Arial Bold.ttf"], ["ariali.ttf", "Arial Italic.ttf"], ["arialbi.ttf", "Arial Bold Italic.ttf"]),
        new("Helvetica", ["Helvetica.ttf"], ["Helvetica-Bold.ttf", "Helvetica Bold.ttf"], ["Helvetica-Oblique.ttf"], ["Helvetica-BoldOblique.ttf"]),
    ];

    /// <summary>
    /// On null, FontLibrary falls back to raylib's built-in font.
    /// </summary>
    public static FontFamilyFiles? Find()
    {
        var fromEnvironment = FromEnvironment(Environment.GetEnvironmentVariable(EnvironmentVariable));
        if (fromEnvironment != null)
        {
            return fromEnvironment;
        }
        var index = IndexFontFolders(FontFolders());
        foreach (var c in Candidates)
        {
            // The regular face decides alone; a family with only a bold file installed is skipped.
            var regular = Pick(index, c.Regular);
            if (regular != null)
            {
                return new FontFamilyFiles(c.Family, regular, Pick(index, c.Bold), Pick(index, c.Italic), Pick(index, c.BoldItalic));
            }
        }
        return null;
    }

    /// <summary>A font file named by the user; its bold sibling is guessed from the usual naming ("X-Regular" → "X-Bold").</summary>
    internal static FontFamilyFiles? FromEnvironment(string? path)
    {
        // An unset or blank variable is normal and stays silent, while a bad path is logged below.
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        // The extension is tested first, so a file of another type is never read. A damaged .ttf
        // logs its exact problem in IsFont and then this warning too.
        if (!IsLoadable(path) || !IsFont(path))
        {
            EngineLog.Warning($"{EnvironmentVariable}={path} is not a usable .ttf or .otf file; looking for a system font instead.");
            return null;
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var ext = Path.GetExtension(path);
        var stem = Path.GetFileNameWithoutExtension(path);
        // The empty suffix must stay last because it matches every stem. "Foo-Regular.ttf" gives
        // the base "Foo" and so looks for "Foo-Bold.ttf"; plain "Foo.ttf" reaches the empty suffix
        // and looks for the same file.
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
                // Existence is tested first so that a style the family simply lacks causes no
                // warning from IsFont.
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
    /// Name order outranks folder order: every copy of the first name is tried before the second
    /// name. FirstOrDefault stops at the first good file, so later copies are not read.
    /// </summary>
    internal static string? Pick(Dictionary<string, List<string>> index, string[] names)
    {
        foreach (var n in names)
        {
            if (index.TryGetValue(n, out var paths) && paths.FirstOrDefault(IsFont) is { } path)
            {
                return path;
            }
        }
        return null;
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

    /// <summary>
    /// Judges the name only; collections such as .ttc are left out.
    /// </summary>
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
