using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// Every text must read against what it is drawn on: 4.5 : 1, or 3 : 1 for large text (bold from
/// 28 canvas units, else from 36: at 1280×720 that is 18.7 px bold or 24 px, the usual "large").
/// </summary>
public sealed class ContrastTests : GameStateFixture
{
    private const double Normal = 4.5;
    private const double Large = 3.0;
    private const float LargeBold = 28f;
    private const float LargeRegular = 36f;

    /// <summary>
    /// Size and weight decide together: 28 units need 3 : 1 in bold but 4.5 : 1 in regular, which
    /// counts as large only from 36.
    /// </summary>
    private static double Needed(float fontSize, bool bold) =>
        fontSize >= (bold ? LargeBold : LargeRegular) ? Large : Normal;

    public static TheoryData<ButtonKind, bool> ButtonCases()
    {
        var data = new TheoryData<ButtonKind, bool>();
        foreach (var kind in Enum.GetValues<ButtonKind>())
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void A_button_label_reads_on_its_button_at_rest_hovered_and_pressed(ButtonKind kind, bool small)
    {
        // The label colour is chosen once, from the kind's background, and then measured on all
        // three states, so a hover or pressed colour that drifts too far fails here.
        var label = Palette.TextOn(UiKit.Background(kind));
        var size = UiKit.FontSize(small ? TextRole.Caption : TextRole.Body);
        var needed = Needed(size, bold: true);
        var colours = UiKit.ColoursFor(kind);
        foreach (var (state, back) in new[] { ("rest", colours.Normal), ("hover", colours.Hovered), ("pressed", colours.Pressed) })
        {
            var ratio = Palette.Contrast(label, back);
            Assert.True(ratio >= needed, $"{kind} {(small ? "small " : "")}button, {state}: label {label} on {back} is {ratio:0.00} : 1, needs {needed}");
        }
    }

    public static TheoryData<string> RichTextNames => new() { "leaf", "leafdark", "berry", "sky", "night", "inkgrey" };

    [Theory]
    [MemberData(nameof(RichTextNames))]
    public void A_rich_text_colour_reads_on_both_card_colours(string name)
    {
        // The names have to be registered before RichText can look them up.
        Palette.RegisterRichTextNames();
        Assert.True(RichText.TryGetNamedColour(name, out var colour));
        foreach (var card in new[] { Palette.Cream, Palette.Sand })
        {
            var ratio = Palette.Contrast(colour, card);
            // Rich text runs inside body text: the small-text threshold.
            var needed = name == "inkgrey" && card == Palette.Sand ? Large : Normal;
            Assert.True(ratio >= needed, $"<color={name}> {colour} on {card} is {ratio:0.00} : 1, needs {needed}");
        }
    }

    [Fact]
    public void Every_text_role_reads_in_its_default_colour_on_cards_and_secondary_cards()
    {
        foreach (var role in Enum.GetValues<TextRole>())
        {
            var needed = Needed(UiKit.FontSize(role), UiKit.IsBold(role));
            foreach (var (text, back) in new[] { (Palette.Night, Palette.Cream), (Palette.Night, Palette.Sand), (Palette.InkGrey, Palette.Cream), (Palette.InkGreyOnSand, Palette.Sand) })
            {
                var ratio = Palette.Contrast(text, back);
                Assert.True(ratio >= needed, $"{role}: {text} on {back} is {ratio:0.00} : 1, needs {needed}");
            }
        }
    }

    public static TheoryData<string, string[]> Screens => new()
    {
        { Sunstand.Game.Previews.UpgradePreviews.ManagerGame, [] },
        { Sunstand.Game.Areas.AreaSceneBuilder.BusyPreview, [] },
        { Sunstand.Game.Previews.EndGamePreview.ScorePage, [] },
        { Sunstand.Game.Previews.PreviewScenes.DayReport, [] },
        { Sunstand.Game.Previews.HistoryPreviews.StatisticsHistory, [] },
    };

    /// <summary>
    /// Walks a built screen: each visible text against the nearest plain, opaque box it sits in
    /// (texts over pictures or the 3D view have no single colour to measure and are left out).
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_a_screen_reads_on_the_box_it_sits_in(string scene, string[] clicks)
    {
        using var flow = new FlowFixture();
        flow.Host.LoadScene(scene);
        // Sixty frames pass before anything is measured, and ten after each click, so the screen
        // is checked as it stands after running a while.
        flow.Host.Step(60);
        foreach (var click in clicks)
        {
            flow.Host.Press(click);
            flow.Host.Step(10);
        }
        var offenders = new List<string>();
        var measured = 0;
        var texts = new List<UiText>();
        foreach (var root in flow.World.Roots)
        {
            root.CollectInChildren(texts);
        }
        foreach (var text in texts)
        {
            // Leaves out texts that are inactive, blank or noticeably see-through, and those for
            // which Behind finds no single colour.
            if (!text.IsActive || string.IsNullOrWhiteSpace(text.Text) || text.Colour.A < 200 || Behind(text) is not { } back)
            {
                continue;
            }
            measured++;
            // Judges the size after the layout's scaling: a bold 30 shrunk to 0.9 is drawn at 27,
            // below the limit of 28, and so needs 4.5 : 1.
            var needed = Needed(text.FontSize * text.Layout.FontScale, text.Bold);
            var ratio = Palette.Contrast(text.Colour, back);
            if (ratio < needed)
            {
                offenders.Add($"{text.Object.Path} \"{Short(text.Text)}\": {text.Colour} on {back} is {ratio:0.00} : 1, needs {needed}");
            }
        }
        // A walk that found nothing to measure would pass whatever the colours.
        Assert.True(measured >= 8, $"only {measured} texts measured on {scene}");
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    /// <summary>
    /// The colour under a text: the nearest opaque plain box, with every see-through plain box
    /// between it and the text laid over it (a striped row is a tint over its card).
    /// </summary>
    private static Rgba? Behind(UiText text)
    {
        var tints = new List<Rgba>();
        for (var o = text.Object; o != null; o = o.Parent)
        {
            if (o.Get<UiImage>() is not { IsActive: true } image || image.Colour.A == 0)
            {
                continue;
            }
            if (image.Sprite != null)
            {
                return null;
            }
            if (image.Colour.A < 230)
            {
                tints.Add(image.Colour);
                continue;
            }
            var back = image.Colour;
            for (var i = tints.Count - 1; i >= 0; i--)
            {
                back = Over(tints[i], back);
            }
            return back;
        }
        return null;
    }

    private static Rgba Over(Rgba tint, Rgba back)
    {
        var a = tint.A / 255f;
        static byte Mix(byte top, byte under, float a) => (byte)MathF.Round((top * a) + (under * (1 - a)));
        return new Rgba(Mix(tint.R, back.R, a), Mix(tint.G, back.G, a), Mix(tint.B, back.B, a));
    }

    /// <summary>
    /// Keeps the failure list readable: up to 30 characters stay whole, longer texts are cut there
    /// and get an ellipsis.
    /// </summary>
    private static string Short(string s) => s.Length <= 30 ? s : s[..30] + "…";
}
