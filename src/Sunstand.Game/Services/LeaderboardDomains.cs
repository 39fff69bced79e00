using Sunstand.Game.Persistence;

namespace Sunstand.Game.Services;

/// <summary>
/// What every member of the leaderboard file may hold once read: one line per member of the
/// file and of an entry. A hand-edited or damaged board must not show a name of a million
/// letters, a board of a million players or a score no game gives; a new member of
/// <see cref="LeaderboardFile"/> or <see cref="LeaderboardEntry"/> gets its line here too (a
/// test checks that none is missing).
/// </summary>
public static class LeaderboardDomains
{
    /// <summary>The highest score either way: far beyond any game's final score.</summary>
    public const long ScoreLimit = SaveGameDomains.CountLimit;

    /// <summary>Running numbers run below this; a board reported to a billion times is no board a player keeps.</summary>
    public const long OrderLimit = SaveGameDomains.CountLimit;

    /// <summary>Boards kept: the season's and one per challenge played; the ones reported to longest ago go first.</summary>
    public const int MaxBoards = 1000;

    public const int MaxIdLength = 64;
    public const int MaxAchievements = 200;

    public static IReadOnlyList<RecordRule<LeaderboardEntry>> EntryTable { get; } =
    [
        new(nameof(LeaderboardEntry.Name), $"a cleaned name of 1 to {LeaderboardStore.MaxNameLength} letters; an empty one drops the entry",
            e => e.Name = LeaderboardStore.CleanName(e.Name), e => e.Name is { Length: > 0 } n && n == LeaderboardStore.CleanName(n)),
        new(nameof(LeaderboardEntry.Score), $"-{ScoreLimit} to {ScoreLimit}, clamped",
            e => e.Score = Math.Clamp(e.Score, -ScoreLimit, ScoreLimit), e => Math.Abs(e.Score) <= ScoreLimit),
        new(nameof(LeaderboardEntry.Day), $"0 to {SaveGameDomains.CountLimit}, clamped",
            e => e.Day = Math.Clamp(e.Day, 0, SaveGameDomains.CountLimit), e => e.Day >= 0 && e.Day <= SaveGameDomains.CountLimit),
        new(nameof(LeaderboardEntry.Difficulty), $"0 (not told) to {SaveGameDomains.HighestDifficulty}, clamped; not a number: 0",
            e => e.Difficulty = float.IsFinite(e.Difficulty) ? Math.Clamp(e.Difficulty, 0f, SaveGameDomains.HighestDifficulty) : 0f,
            e => float.IsFinite(e.Difficulty) && e.Difficulty >= 0f && e.Difficulty <= SaveGameDomains.HighestDifficulty),
        new(nameof(LeaderboardEntry.Order), $"0 to {OrderLimit - 1}, clamped",
            e => e.Order = Math.Clamp(e.Order, 0, OrderLimit - 1), e => e.Order >= 0 && e.Order < OrderLimit),
    ];

    public static IReadOnlyList<RecordRule<LeaderboardFile>> FileTable { get; } =
    [
        new(nameof(LeaderboardFile.Version), $"{LeaderboardFile.CurrentVersion}, the version this game writes",
            f => f.Version = LeaderboardFile.CurrentVersion, f => f.Version == LeaderboardFile.CurrentVersion),
        new(nameof(LeaderboardFile.Boards), $"at most {MaxBoards} boards, ids of 1 to {MaxIdLength} characters, each at most {LeaderboardStore.MaxEntriesPerBoard} entries of different players in their domains",
            f => f.Boards = KeptBoards(f.Boards), f => f.Boards != null && BoardsHold(f.Boards)),
        // After the boards: a running number above every entry's, so a new report ranks after the equal scores before it.
        new(nameof(LeaderboardFile.NextOrder), $"above every entry's running number, at most {OrderLimit}",
            f => f.NextOrder = Math.Clamp(Math.Max(f.NextOrder, HighestOrder(f) + 1), 0, OrderLimit),
            f => f.NextOrder > HighestOrder(f) && f.NextOrder <= OrderLimit),
        new(nameof(LeaderboardFile.Achievements), $"at most {MaxAchievements} different ids of 1 to {MaxIdLength} characters",
            f => f.Achievements = [.. (f.Achievements ?? []).Where(IsId).Distinct(StringComparer.Ordinal).Take(MaxAchievements)],
            f => f.Achievements != null && f.Achievements.Count <= MaxAchievements && f.Achievements.All(IsId)
                && f.Achievements.Distinct(StringComparer.Ordinal).Count() == f.Achievements.Count),
    ];

    /// <summary>Brings every member of a file read into its domain.</summary>
    public static LeaderboardFile BringIn(LeaderboardFile file)
    {
        foreach (var rule in FileTable)
        {
            rule.BringIn(file);
        }
        return file;
    }

    /// <summary>The members of the file and its entries outside their domains (none once <see cref="BringIn"/> ran).</summary>
    public static IEnumerable<string> Outside(LeaderboardFile file) =>
        FileTable.Where(rule => !rule.Holds(file)).Select(rule => rule.Member)
            .Concat((file.Boards ?? []).Values.Where(b => b != null).SelectMany(b => b).Where(e => e != null)
                .SelectMany(e => EntryTable.Where(rule => !rule.Holds(e)).Select(rule => nameof(LeaderboardEntry) + "." + rule.Member)))
            .Distinct();

    /// <summary>An identifier a file may hold: not blank, of bounded length.</summary>
    public static bool IsId(string? id) => !string.IsNullOrWhiteSpace(id) && id.Length <= MaxIdLength;

    private static long HighestOrder(LeaderboardFile file) =>
        (file.Boards ?? []).Values.Where(b => b != null).SelectMany(b => b).Where(e => e != null).Select(e => e.Order).DefaultIfEmpty(-1).Max();

    private static bool BoardsHold(Dictionary<string, List<LeaderboardEntry>> boards) =>
        boards.Count <= MaxBoards && boards.All(b => IsId(b.Key) && b.Value != null && b.Value.Count <= LeaderboardStore.MaxEntriesPerBoard
            && b.Value.All(e => e != null && EntryTable.All(rule => rule.Holds(e)))
            && b.Value.Select(e => e.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count() == b.Value.Count);

    // Each entry in its domain, one per player (the best score; of equal ones the first), the best
    // players of each board, and the boards reported to most recently.
    private static Dictionary<string, List<LeaderboardEntry>> KeptBoards(Dictionary<string, List<LeaderboardEntry>>? boards)
    {
        var kept = new List<(string Id, List<LeaderboardEntry> Entries)>();
        foreach (var (id, entries) in boards ?? [])
        {
            if (!IsId(id) || entries == null)
            {
                continue;
            }
            var best = new List<LeaderboardEntry>();
            foreach (var entry in entries)
            {
                if (entry == null)
                {
                    continue;
                }
                foreach (var rule in EntryTable)
                {
                    rule.BringIn(entry);
                }
                if (entry.Name.Length == 0)
                {
                    continue;
                }
                var same = best.FindIndex(e => LeaderboardStore.SameName(e.Name, entry.Name));
                if (same < 0)
                {
                    best.Add(entry);
                }
                else if (entry.Score > best[same].Score)
                {
                    best[same] = entry;
                }
            }
            kept.Add((id, [.. best.OrderByDescending(e => e.Score).ThenBy(e => e.Order).Take(LeaderboardStore.MaxEntriesPerBoard)]));
        }
        var latest = kept.OrderByDescending(b => b.Entries.Select(e => e.Order).DefaultIfEmpty(-1).Max()).Take(MaxBoards).Select(b => b.Id).ToHashSet(StringComparer.Ordinal);
        var result = new Dictionary<string, List<LeaderboardEntry>>(StringComparer.Ordinal);
        foreach (var (id, entries) in kept.Where(b => latest.Contains(b.Id)))
        {
            result[id] = entries;
        }
        return result;
    }
}
