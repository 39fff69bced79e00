using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Sunstand.Game.Tests.Architecture;

namespace Sunstand.Game.Tests.Texts;

/// <summary>
/// Screens write figures only through <c>Figures</c>: a number format or a "$" or "%" stuck on
/// by hand elsewhere is how one kind of figure came to read two ways. Log lines, the bot's
/// command-line report and the developer tools are not the game's screens and may write theirs.
/// </summary>
public sealed partial class FigureSourceTests
{
    private const string GameFolder = "src/Sunstand.Game/";

    // Files that format numbers that are no figures on a screen.
    private static readonly string[] Exempt =
    [
        GameFolder + "Texts/Figures.cs",
        GameFolder + "Autoplay/", // the bot's report on the command line
        GameFolder + "Diagnostics/", // the developer log
        GameFolder + "State/ChallengeCode.cs", // the week's code is a name, not a figure
        GameFolder + "Presentation/CameraControl/CameraMovement.cs", // positions for its log lines
    ];

    private static readonly string[] Loggers = ["EngineLog", "VesperConsole"];

    [GeneratedRegex(@"^(?:[0#.,]+|[FfNnPp]\d*)$")]
    private static partial Regex NumberFormat();

    [GeneratedRegex(@"\{\d+:[^}]+\}")]
    private static partial Regex FormatItemWithFormat();

    // A sign put on by hand: "$" before or "%" after a number.
    private static readonly HashSet<string> Signs = new(StringComparer.Ordinal) { "$", "$ ", "+ $", "+$", "%", " %" };

    /// <summary>Each place in <paramref name="code"/> that formats a figure by hand, as "line: text".</summary>
    internal static List<string> HandMadeFigures(SyntaxNode code)
    {
        var found = new List<string>();
        foreach (var node in code.DescendantNodes())
        {
            var handMade = node switch
            {
                InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "ToString" } } call
                    => call.ArgumentList.Arguments.FirstOrDefault()?.Expression is LiteralExpressionSyntax { Token.Value: string format }
                        && NumberFormat().IsMatch(format),
                InterpolationFormatClauseSyntax => true,
                LiteralExpressionSyntax { Token.Value: string text } literal
                    => FormatItemWithFormat().IsMatch(text)
                        || (Signs.Contains(text) && literal.Parent is BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression }),
                _ => false,
            };
            if (handMade && !InLogLine(node))
            {
                var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                found.Add($"{line}: {node}");
            }
        }
        return found;
    }

    private static bool InLogLine(SyntaxNode node) =>
        node.Ancestors().OfType<InvocationExpressionSyntax>().Any(call =>
            call.Expression is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax owner } && Loggers.Contains(owner.Identifier.Text));

    [Fact]
    public void Screens_write_figures_only_through_Figures()
    {
        var faults = new List<string>();
        var scanned = 0;
        foreach (var tree in GameSources.For(release: false).GameFiles)
        {
            var path = GameSources.RelativePath(tree);
            if (Exempt.Any(path.StartsWith))
            {
                continue;
            }
            scanned++;
            faults.AddRange(HandMadeFigures(tree.GetRoot()).Select(f => path + ":" + f));
        }
        Assert.True(scanned > 100, $"only {scanned} files scanned: the wrong sources");
        Assert.True(faults.Count == 0, "format these through Figures:\n" + string.Join("\n", faults));
    }

    // Each snippet is a method body; whether the scan calls it a hand-made figure.
    public static TheoryData<string, bool> Snippets => new()
    {
        { "var s = \"$\" + money;", true },
        { "var s = \"$ \" + price.ToString(c);", true },
        { "var s = n + \"%\";", true },
        { "var s = \"+ $\" + bonus;", true },
        { "var s = money.ToString(\"0.00\", c);", true },
        { "var s = money.ToString(\".00\");", true },
        { "var s = n.ToString(\"F1\");", true },
        { "var s = $\"{money:0.00}\";", true },
        { "var s = string.Format(c, \"{0:00}:{1:00}\", h, m);", true },
        { "EngineLog.Info(\"left \" + money.ToString(\"0.00\", c));", false },
        { "var s = Figures.Dollars(money) + \" · \" + days;", false },
        { "var s = n.ToString(c) + \" / \" + max.ToString(c);", false },
        { "var s = \"$\";", false },
    };

    [Theory]
    [MemberData(nameof(Snippets))]
    public void The_scan_tells_a_hand_made_figure_from_the_rest(string body, bool handMade)
    {
        var code = CSharpSyntaxTree.ParseText("class C { void M() { " + body + " } }").GetRoot();
        Assert.Equal(handMade, HandMadeFigures(code).Count > 0);
    }
}
