/*
 * Reads two texts from the repository, the suppression file and the architecture document, and
 * compares them with the game assembly through reflection. Exemptions turns each suppression entry
 * into a record, and GlossaryNames pulls the names out of the glossary table. Each test gathers
 * its mismatches into a list and asserts that it is empty, so one failure names all the offenders
 * it found. Both readers fail when they find nothing, since an empty list would let the
 * comparisons pass without checking anything.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>
/// The naming rule's exemptions (src/Sunstand.Game/GlobalSuppressions.cs), the code and the
/// glossary in docs/architecture.md's "Names" section are kept in step: an exemption names
/// something that still exists and still breaks the rule, for a known reason, and an odd name is
/// explained by the glossary; the glossary's examples are names the code really has.
/// </summary>
public sealed partial class DesignNamesTests
{
    /// <summary>
    /// Both reasons are compared with the whole justification text, so a suppression must repeat
    /// one of them letter for letter.
    /// </summary>
    private const string DesignReason = "Name fixed by the design";
    private const string SaveFormatReason = "Name fixed by the save format";

    /// <summary>
    /// Inherited members are left out, so an exemption must name the type that declares the member.
    /// Private and static members count as well.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Assembly Game = typeof(Game_Variables).Assembly;

    /// <summary>
    /// Kind is the letter before the colon in a documentation name. For a type (T), TypeName holds
    /// the namespace or enclosing type and Name the type itself. ParameterCount is null when the
    /// target has no brackets.
    /// </summary>
    private sealed record Exemption(string Reason, char Kind, string TypeName, string Name, int? ParameterCount, string Target);

    [Fact]
    public void Every_exemption_names_a_type_or_member_that_still_exists()
    {
        var stale = Exemptions().Where(e => !Exists(e)).Select(e => e.Target).ToList();
        Assert.True(stale.Count == 0, "exempted but not in the code: " + string.Join(", ", stale));
    }

    [Fact]
    public void Every_exempted_name_still_breaks_the_naming_rule_and_is_exempted_once()
    {
        var all = Exemptions();
        var plain = all.Where(e => FollowsRule(e.Name)).Select(e => e.Target);
        // Grouping is by the full target including its signature, so overloads exempted one by one
        // are not duplicates.
        var twice = all.GroupBy(e => e.Target).Where(g => g.Count() > 1).Select(g => g.Key);
        var problems = plain.Select(t => "follows the rule, needs no exemption: " + t)
            .Concat(twice.Select(t => "exempted twice: " + t)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_save_format_reason_covers_exactly_the_save_records_rule_breaking_fields()
    {
        var saveRecord = typeof(SaveGame).FullName!;
        var all = Exemptions();
        // The second query compares two yes-or-no answers, so it catches both directions: the save
        // format reason used elsewhere, and a save record field with another reason. A save field
        // with an unknown reason is therefore listed twice.
        var problems = all.Where(e => e.Reason is not (DesignReason or SaveFormatReason)).Select(e => "unknown reason \"" + e.Reason + "\": " + e.Target)
            .Concat(all.Where(e => (e.Reason == SaveFormatReason) != (e.Kind == 'F' && e.TypeName == saveRecord))
                .Select(e => "the save format is the reason for the save record's fields and nothing else: " + e.Target))
            .ToList();
        var exempted = all.Where(e => e.TypeName == saveRecord).Select(e => e.Name).ToHashSet();
        // The opposite check starts from the code: a public instance field that breaks the rule
        // must appear among the exempted names.
        problems.AddRange(typeof(SaveGame).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !FollowsRule(f.Name) && !exempted.Contains(f.Name))
            .Select(f => "a save record field breaks the rule without the save format's exemption: " + f.Name));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void An_exempted_name_odder_than_a_lower_case_first_letter_has_a_glossary_entry()
    {
        // The ellipsis that marks a word part is cut off before matching. Parts of a single
        // character are dropped, as they would be found in nearly any name and explain too much.
        var parts = GlossaryNames().Select(n => n.Name.TrimEnd('…')).Where(p => p.Length > 1).ToList();
        // Capitalising the first letter forgives that one oddity: "val_Upgrades" becomes
        // "Val_Upgrades" and passes, while "_windows" is unchanged and needs an entry. A glossary
        // part counts wherever it occurs in the name, in any case.
        var unexplained = Exemptions()
            .Where(e => !FollowsRule(char.ToUpperInvariant(e.Name[0]) + e.Name[1..]))
            .Where(e => !parts.Any(p => e.Name.Contains(p, StringComparison.OrdinalIgnoreCase)))
            .Select(e => e.Name)
            .Distinct()
            .ToList();
        Assert.True(unexplained.Count == 0, "no glossary entry explains: " + string.Join(", ", unexplained));
    }

    [Fact]
    public void Every_example_the_glossary_gives_is_a_name_in_the_code()
    {
        // One set holds type names and member names together, so an example may be either, but its
        // upper and lower case must match exactly.
        var names = Game.GetTypes().SelectMany(t => t.GetMembers(Declared).Select(m => m.Name).Append(t.Name)).ToHashSet(StringComparer.Ordinal);
        var missing = GlossaryNames().Where(n => n.IsExample && !names.Contains(n.Name)).Select(n => n.Name).ToList();
        Assert.True(missing.Count == 0, "the glossary's examples are not in the code: " + string.Join(", ", missing));
    }

    /// <summary>
    /// The rule's Pascal case: every part between underscores begins with a capital letter
    /// (so <c>Game_Variables</c> passes and <c>val_Upgrades</c>, <c>_windows</c> do not).
    /// </summary>
    private static bool FollowsRule(string name) =>
        name.Length > 0 && name.Split('_').All(part => part.Length > 0 && char.IsUpper(part[0]));

    private static bool Exists(Exemption e)
    {
        // For a type the two halves of the path are joined again, because the name to look up is
        // the type's own.
        var type = FindType(e.Kind == 'T' ? e.TypeName + "." + e.Name : e.TypeName);
        if (type == null)
        {
            return false;
        }
        var members = type.GetMember(e.Name, Declared);
        // Methods are matched by name and number of parameters, not by parameter types. A target
        // without brackets counts as having none, which is how documentation names write such
        // methods.
        return e.Kind switch
        {
            'T' => true,
            'F' => members.OfType<FieldInfo>().Any(),
            'P' => members.OfType<PropertyInfo>().Any(),
            'E' => members.OfType<EventInfo>().Any(),
            'M' => members.OfType<MethodBase>().Any(m => m.GetParameters().Length == (e.ParameterCount ?? 0)),
            _ => false,
        };
    }

    /// <summary>A type by its documentation name, where nested types are joined by dots too.</summary>
    private static Type? FindType(string dotted)
    {
        // Reflection puts "+" before a nested type, so the dots are replaced from the right until
        // a type is found. "A.B.C.D" is tried as it stands, then as "A.B.C+D" and "A.B+C+D". Each
        // swap keeps the length, so the index stays valid for the next search.
        var name = dotted;
        for (var nesting = name.LastIndexOf('.'); nesting > 0; nesting = name.LastIndexOf('.', nesting - 1))
        {
            var type = Game.GetType(name);
            if (type != null)
            {
                return type;
            }
            name = name[..nesting] + "+" + name[(nesting + 1)..];
        }
        // Reached with the last dot replaced too ("A+B+C+D"), or with a name that had no dot.
        return Game.GetType(name);
    }

    private static List<Exemption> Exemptions()
    {
        var text = File.ReadAllText(Path.Combine(GameSources.RepoRoot, "src", "Sunstand.Game", "GlobalSuppressions.cs"));
        var list = new List<Exemption>();
        foreach (Match m in SuppressionLine().Matches(text))
        {
            var target = m.Groups["target"].Value;
            var call = target.IndexOf('(');
            // The signature is cut off before the last dot is sought, since parameter types
            // contain dots as well. "N.T.Do(System.Int32,System.String)" gives type "N.T", name
            // "Do" and 2 parameters.
            var path = call < 0 ? target : target[..call];
            int? parameters = call < 0 ? null : CountParameters(target[(call + 1)..^1]);
            var dot = path.LastIndexOf('.');
            list.Add(new Exemption(m.Groups["reason"].Value, m.Groups["kind"].Value[0], path[..dot], path[(dot + 1)..], parameters, target));
        }
        Assert.True(list.Count > 0, "no exemptions were read");
        return list;
    }

    /// <summary>Parameters of a documentation signature: commas outside generic braces.</summary>
    private static int CountParameters(string signature)
    {
        // Counting starts at one, so empty brackets need their own answer of zero.
        if (signature.Length == 0)
        {
            return 0;
        }
        var depth = 0;
        var count = 1;
        foreach (var c in signature)
        {
            // Square brackets are skipped as well as braces, because array bounds contain commas:
            // "Dictionary{System.String,System.Int32},System.Int32[0:,0:]" counts as 2.
            depth += c switch { '{' or '[' => 1, '}' or ']' => -1, _ => 0 };
            count += c == ',' && depth == 0 ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// The names in the first column of the glossary's table; those in brackets are examples
    /// of full names, the others are names or word parts.
    /// </summary>
    private static List<(string Name, bool IsExample)> GlossaryNames()
    {
        var doc = File.ReadAllText(Path.Combine(GameSources.RepoRoot, "docs", "architecture.md"));
        var start = doc.IndexOf("\n## Names", StringComparison.Ordinal);
        Assert.True(start >= 0, "docs/architecture.md has no Names section");
        // The search starts one character on, so it cannot find the Names heading again. Deeper
        // headings do not end the section, because "###" has no space after its second sign.
        var end = doc.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var section = doc[start..(end < 0 ? doc.Length : end)];
        var names = new List<(string, bool)>();
        // Only rows whose first cell opens with a backtick are read, which passes over the table's
        // header and separator rows.
        foreach (var line in section.Split('\n').Where(l => l.StartsWith("| `", StringComparison.Ordinal)))
        {
            // Splitting leaves an empty piece before the leading bar, so index 1 is the first
            // column.
            var cell = line.Split('|')[1];
            var depth = 0;
            var inName = false;
            var name = "";
            foreach (var c in cell)
            {
                // Backticks switch between name and surrounding text, and brackets count only
                // outside a name. "`val_` (`val_Upgrades`)" yields "val_" as a word part and
                // "val_Upgrades" as an example.
                if (c == '`')
                {
                    if (inName)
                    {
                        names.Add((name, depth > 0));
                        name = "";
                    }
                    inName = !inName;
                }
                else if (inName)
                {
                    name += c;
                }
                else
                {
                    depth += c switch { '(' => 1, ')' => -1, _ => 0 };
                }
            }
        }
        Assert.True(names.Count > 0, "the glossary has no names");
        return names;
    }

    /// <summary>
    /// An entry is matched only with justification, scope and target in this order and spacing, so
    /// keep new suppressions in the same form.
    /// </summary>
    [GeneratedRegex("""Justification = "(?<reason>[^"]*)", Scope = "[a-z]+", Target = "~(?<kind>[A-Z]):(?<target>[^"]+)"\)\]""")]
    private static partial Regex SuppressionLine();
}
