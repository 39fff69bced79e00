using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Services;

/// <summary>One player's best score on a leaderboard.</summary>
public sealed class LeaderboardEntry
{
    public string Name { get; set; } = "";
    public long Score { get; set; }

    /// <summary>The day of the game when the score was sent.</summary>
    public int Day { get; set; }

    public float Difficulty { get; set; }

    /// <summary>When it was recorded, as a running number: of equal scores the earlier one ranks first.</summary>
    public long Order { get; set; }
}

/// <summary>The leaderboard file: the boards by identifier and the achievements unlocked.</summary>
public sealed class LeaderboardFile
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    public long NextOrder { get; set; }
    public Dictionary<string, List<LeaderboardEntry>> Boards { get; set; } = new(StringComparer.Ordinal);
    public List<string> Achievements { get; set; } = [];
}

/// <summary>
/// The game's own leaderboard: the best score of every player name, per board, in one small JSON
/// file in the data folder. Nothing goes over the network. Every operation reads the file afresh,
/// so a second copy of the game or a restart sees the same board; writes are atomic. A file that
/// cannot be read is moved aside and the board starts empty.
/// </summary>
public static class LeaderboardStore
{
    public const string FileName = InterruptedWrites.LeaderboardFileName;
    public const string UnreadableSuffix = AsideFile.UnreadableSuffix;

    /// <summary>Longest player name kept (in letters as the player sees them).</summary>
    public const int MaxNameLength = 24;

    /// <summary>Players kept per board; the lowest scores drop off first.</summary>
    public const int MaxEntriesPerBoard = 200;

    public static string DefaultPath() => Path.Combine(UserFolders.DataFolder(), FileName);

    /// <summary>
    /// A typed name made fit for the board: control and formatting characters removed, runs of
    /// white space made one blank, trimmed and cut to <see cref="MaxNameLength"/> letters. It may
    /// still hold rich-text characters; escape it before showing it.
    /// </summary>
    public static string CleanName(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return "";
        }
        var sb = new StringBuilder(typed.Length);
        var blank = false;
        foreach (var c in typed)
        {
            if (char.IsWhiteSpace(c))
            {
                blank = sb.Length > 0;
                continue;
            }
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse)
            {
                continue;
            }
            if (blank)
            {
                sb.Append(' ');
                blank = false;
            }
            sb.Append(c);
        }
        var name = sb.ToString();
        var letters = new StringInfo(name);
        return letters.LengthInTextElements > MaxNameLength ? letters.SubstringByTextElements(0, MaxNameLength).TrimEnd() : name;
    }

    /// <summary>Two names are the same player whatever their case.</summary>
    public static bool SameName(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>The file's content; a missing file is empty, an unreadable one is kept aside and read as empty.</summary>
    public static LeaderboardFile Read(string path) => ReadForChange(path) ?? new LeaderboardFile();

    /// <summary>
    /// The file's content to change and write back; null when the file is there but can't be
    /// opened right now: the scores in it may come back with the disk, so nothing is written over it.
    /// </summary>
    private static LeaderboardFile? ReadForChange(string path)
    {
        if (!File.Exists(path))
        {
            return new LeaderboardFile();
        }
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The leaderboard {path} could not be opened ({ex.Message}); it shows as empty and is left as it is.");
            return null;
        }
        try
        {
            var file = JsonSerializer.Deserialize(json, LeaderboardJson.Default.LeaderboardFile)
                ?? throw new JsonException("The leaderboard file holds null.");
            return LeaderboardDomains.BringIn(file);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            return SetAside(path, ex.Message) ? new LeaderboardFile() : null;
        }
    }

    /// <summary>The board's entries, best first (equal scores: the earlier first).</summary>
    public static List<LeaderboardEntry> Board(string path, string board) => Ranked(Read(path), board);

    /// <summary>
    /// Records a score for a player: it replaces the player's entry only when it is higher. True
    /// when the board holds the score (or a better one of the same player) afterwards; false when
    /// the name is empty or the file could not be written.
    /// </summary>
    public static bool Report(string path, string board, string playerName, long score, int day = 0, float difficulty = 0f)
    {
        var name = CleanName(playerName);
        if (name.Length == 0 || board.Length == 0)
        {
            return false;
        }
        if (ReadForChange(path) is not { } file)
        {
            return false;
        }
        if (!file.Boards.TryGetValue(board, out var entries))
        {
            entries = [];
            file.Boards[board] = entries;
        }
        var mine = entries.Find(e => SameName(e.Name, name));
        if (mine != null && mine.Score >= score)
        {
            return true;
        }
        if (mine == null)
        {
            mine = new LeaderboardEntry();
            entries.Add(mine);
        }
        mine.Name = name;
        mine.Score = score;
        mine.Day = day;
        mine.Difficulty = difficulty;
        mine.Order = file.NextOrder++;
        file.Boards[board] = Trim(Ranked(file, board));
        return Write(path, file);
    }

    /// <summary>Marks an achievement as unlocked; true when it is recorded.</summary>
    public static bool Unlock(string path, string achievementId)
    {
        if (string.IsNullOrWhiteSpace(achievementId))
        {
            return false;
        }
        if (ReadForChange(path) is not { } file)
        {
            return false;
        }
        if (file.Achievements.Contains(achievementId, StringComparer.Ordinal))
        {
            return true;
        }
        file.Achievements.Add(achievementId);
        return Write(path, file);
    }

    /// <summary>The achievements unlocked, in the order they were reached.</summary>
    public static IReadOnlyList<string> Achievements(string path) => Read(path).Achievements;

    /// <summary>The 1-based place of a player on a ranked board, or 0 when not on it.</summary>
    public static int RankOf(IReadOnlyList<LeaderboardEntry> ranked, string playerName)
    {
        var name = CleanName(playerName);
        if (name.Length == 0)
        {
            return 0;
        }
        for (var i = 0; i < ranked.Count; i++)
        {
            if (SameName(ranked[i].Name, name))
            {
                return i + 1;
            }
        }
        return 0;
    }

    private static List<LeaderboardEntry> Ranked(LeaderboardFile file, string board) =>
        file.Boards.TryGetValue(board, out var entries)
            ? [.. entries.OrderByDescending(e => e.Score).ThenBy(e => e.Order)]
            : [];

    private static List<LeaderboardEntry> Trim(List<LeaderboardEntry> ranked) =>
        ranked.Count > MaxEntriesPerBoard ? ranked.GetRange(0, MaxEntriesPerBoard) : ranked;

    private static bool Write(string path, LeaderboardFile file)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(file, LeaderboardJson.Default.LeaderboardFile));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The leaderboard could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The name the last unreadable board was kept under, for the board's screen to say; empty while none was.</summary>
    public static string LastKeptAside { get; private set; } = "";

    public static void ResetToStartValues() => LastKeptAside = "";

    // True when the unreadable file is out of the way, so a new board may start in its place.
    private static bool SetAside(string path, string reason)
    {
        try
        {
            var aside = AsideFile.KeepAside(path);
            LastKeptAside = aside;
            EngineLog.Warning($"The leaderboard {path} could not be read ({reason}); it was moved to {aside} and a new board starts.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The unreadable leaderboard {path} could not be moved aside ({ex.Message}); it is left as it is.");
            return false;
        }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(LeaderboardFile))]
internal sealed partial class LeaderboardJson : JsonSerializerContext;
