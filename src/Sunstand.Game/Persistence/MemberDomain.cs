using System.Globalization;
using System.Text;

namespace Sunstand.Game.Persistence;

/// <summary>Reaches one member of a save record, for reading and writing.</summary>
public delegate ref T RecordMember<T>(SaveGame record);

/// <summary>
/// What a member of a save record may hold, and how a value read from a file is brought into
/// that domain. Each kind below is one line in <see cref="SaveGameDomains.Table"/>.
/// </summary>
public sealed class MemberDomain
{
    private readonly Action<SaveGame, int> _bringIn;
    private readonly Func<SaveGame, bool> _holds;

    private MemberDomain(string member, string domain, Action<SaveGame, int> bringIn, Func<SaveGame, bool> holds)
    {
        Member = member;
        Domain = domain;
        _bringIn = bringIn;
        _holds = holds;
    }

    /// <summary>The record member's name, as in the file.</summary>
    public string Member { get; }

    /// <summary>The domain in words, with what a value outside it becomes.</summary>
    public string Domain { get; }

    /// <summary>Brings the member into its domain; <paramref name="slot"/> is the slot the file was read from.</summary>
    public void BringIn(SaveGame record, int slot) => _bringIn(record, slot);

    /// <summary>Whether the member is inside its domain now.</summary>
    public bool Holds(SaveGame record) => _holds(record);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; clamped.</summary>
    public static MemberDomain Whole(string member, RecordMember<int> at, int min, int max) =>
        new(member, Invariant($"{min} to {max}, clamped"),
            (r, _) => at(r) = Math.Clamp(at(r), min, max),
            r => at(r) >= min && at(r) <= max);

    /// <summary>A count: 0 or more (up to a bound that keeps sums from overflowing); clamped.</summary>
    public static MemberDomain Count(string member, RecordMember<int> at) =>
        Whole(member, at, 0, SaveGameDomains.CountLimit);

    /// <summary>A finite number from <paramref name="min"/> to <paramref name="max"/>; clamped, NaN and infinities become <paramref name="fallback"/>.</summary>
    public static MemberDomain Real(string member, RecordMember<float> at, float min, float max, float fallback) =>
        new(member, Invariant($"{min} to {max}, clamped; not a number: {fallback}"),
            (r, _) => at(r) = InRange(at(r), min, max, fallback),
            r => float.IsFinite(at(r)) && at(r) >= min && at(r) <= max);

    /// <summary>A true/false flag: every value a file can hold is one.</summary>
    public static MemberDomain Flag(string member) => new(member, "true or false", (_, _) => { }, _ => true);

    /// <summary>One of <paramref name="known"/>; anything else becomes <paramref name="fallback"/>.</summary>
    public static MemberDomain OneOf(string member, RecordMember<string> at, IReadOnlyList<string> known, string fallback) =>
        new(member, "one of " + string.Join(", ", known) + "; else " + fallback,
            (r, _) => at(r) = at(r) is { } value && known.Contains(value) ? value : fallback,
            r => at(r) is { } value && known.Contains(value));

    /// <summary>The player's own text: at most <paramref name="maxLength"/> characters, none of them control or format characters.</summary>
    public static MemberDomain Name(string member, RecordMember<string> at, int maxLength) =>
        new(member, Invariant($"at most {maxLength} characters, no control or format characters"),
            (r, _) => at(r) = CleanName(at(r), maxLength),
            r => at(r) is { } value && value == CleanName(value, maxLength));

    /// <summary>A save slot's number: always the slot the file's name says, whatever the file stores (a file copied into another slot is that slot's game).</summary>
    public static MemberDomain Slot(string member, RecordMember<int> at, int slots) =>
        new(member, Invariant($"0 to {slots - 1}: the slot the file was read from, whatever it stores"),
            (r, slot) => at(r) = Math.Clamp(slot, 0, slots - 1),
            r => at(r) >= 0 && at(r) < slots);

    /// <summary>A rule over several members (a relation between them), kept after every member's own line.</summary>
    public static MemberDomain Relation(string name, string domain, Action<SaveGame> bringIn, Func<SaveGame, bool> holds) =>
        new(name, domain, (r, _) => bringIn(r), holds);

    /// <summary>Whole numbers, exactly <paramref name="length"/> of them (missing ones are <paramref name="min"/>, extra ones go), each clamped.</summary>
    public static MemberDomain Wholes(string member, RecordMember<int[]> at, int length, int min, int max) =>
        new(member, Invariant($"{length} entries (filled up or cut), each {min} to {max}, clamped"),
            (r, _) =>
            {
                var values = Exactly(at(r), length, min);
                for (var i = 0; i < values.Length; i++)
                {
                    values[i] = Math.Clamp(values[i], min, max);
                }
                at(r) = values;
            },
            r => at(r) is { } values && values.Length == length && values.All(v => v >= min && v <= max));

    /// <summary>Counts: exactly <paramref name="length"/> of them, each 0 or more.</summary>
    public static MemberDomain Counts(string member, RecordMember<int[]> at, int length) =>
        Wholes(member, at, length, 0, SaveGameDomains.CountLimit);

    /// <summary>Finite numbers, exactly <paramref name="length"/> of them (missing ones are <paramref name="min"/>, extra ones go), each clamped; NaN becomes <paramref name="min"/>.</summary>
    public static MemberDomain Reals(string member, RecordMember<float[]> at, int length, float min, float max) =>
        new(member, Invariant($"{length} entries (filled up or cut), each {min} to {max}, clamped; not a number: {min}"),
            (r, _) =>
            {
                var values = Exactly(at(r), length, min);
                for (var i = 0; i < values.Length; i++)
                {
                    values[i] = InRange(values[i], min, max, min);
                }
                at(r) = values;
            },
            r => at(r) is { } values && values.Length == length && values.All(v => float.IsFinite(v) && v >= min && v <= max));

    /// <summary>Flags, exactly <paramref name="length"/> of them (missing ones are false, extra ones go).</summary>
    public static MemberDomain Flags(string member, RecordMember<bool[]> at, int length) =>
        new(member, Invariant($"{length} entries (filled up or cut)"),
            (r, _) => at(r) = Exactly(at(r), length, false),
            r => at(r) is { } values && values.Length == length);

    /// <summary>
    /// Sums of money by name: only the <paramref name="known"/> names stay, each a finite sum
    /// clamped to <paramref name="limit"/> either way (NaN and infinities become 0); null is none.
    /// </summary>
    public static MemberDomain Sums(string member, RecordMember<Dictionary<string, double>> at, IReadOnlyList<string> known, double limit) =>
        new(member, Invariant($"sums by name ({string.Join(", ", known)}), each -{limit} to {limit}, clamped; not a number: 0; other names dropped"),
            (r, _) => at(r) = (at(r) ?? []).Where(s => known.Contains(s.Key))
                .ToDictionary(s => s.Key, s => double.IsFinite(s.Value) ? Math.Clamp(s.Value, -limit, limit) : 0d),
            r => at(r) is { } sums && sums.All(s => known.Contains(s.Key) && double.IsFinite(s.Value) && Math.Abs(s.Value) <= limit));

    /// <summary>The name without control or format characters (line breaks, bidirectional marks), cut to the length on a character boundary.</summary>
    public static string CleanName(string? value, int maxLength)
    {
        if (string.IsNullOrEmpty(value))
        {
            return "";
        }
        var clean = new StringBuilder(Math.Min(value.Length, maxLength * 2));
        var letters = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (letters == maxLength)
            {
                break;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                || rune == Rune.ReplacementChar)
            {
                continue;
            }
            clean.Append(rune.ToString());
            letters++;
        }
        return clean.ToString();
    }

    private static float InRange(float value, float min, float max, float fallback) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    // A hand-edited or damaged file may hold null, too short or endless arrays; the game indexes
    // them freely up to the record's length, so they are filled up or cut to it (stored entries
    // stay). Always a copy: a member the file lacked still shares the running game's array.
    private static T[] Exactly<T>(T[]? values, int length, T filler)
    {
        var exact = new T[length];
        Array.Fill(exact, filler);
        if (values != null)
        {
            Array.Copy(values, exact, Math.Min(values.Length, length));
        }
        return exact;
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
