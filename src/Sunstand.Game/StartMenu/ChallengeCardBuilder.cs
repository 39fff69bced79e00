/*
 * Builds the challenge card as a hidden panel over the new-game dialogue and wires it to its
 * ChallengeCard component. Build lays out the widgets, hands the ones that change later to the
 * component, then connects the buttons and the input to its methods. Activating the returned panel
 * shows the card, and the component then empties the code and refreshes the status. Going back
 * only deactivates the panel, so the same card can be shown again.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The challenge card over the new-game dialogue:
/// <code>
///  Challenge
///  Everyone who plays a code meets the same summer …
///  Challenge code
///  [ LEMON-4821            ]   [This week's challenge]
///  Code LEMON-4821: normal (score x 1.0)
///  [← Back]                          [Start the challenge]
/// </code>
/// The game's name comes from the new-game card below it.
/// </summary>
public static class ChallengeCardBuilder
{
    public const float Width = 1200f;
    public const float Height = 660f;
    private const float Padding = 48f;
    private const float WeekWidth = 420f;

    public static SceneObject Build(SceneObject dialog, newGameHandler handler)
    {
        var text = I18n.Fields;
        var panel = Ui.Panel(dialog, "ChallengeCard");
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, Width, Height);
        // 1200 less 48 on each side leaves 1104 for the content.
        var inner = Width - (2 * Padding);

        var title = UiKit.Label(card.Object, "Title", text[TextKeys.ChallengeTitle], TextRole.Title);
        title.Wrap = false;
        // A longer translation shrinks to stay on its single line instead of wrapping into the
        // text below.
        title.AutoShrink = true;
        title.Rect.Place(Anchors.TopLeft, Padding, 36, inner, 72);
        var explain = UiKit.Label(card.Object, "Explain", text[TextKeys.ChallengeExplain], TextRole.Body);
        explain.LineSpacing = 1.1f;
        explain.AutoShrink = true;
        explain.Rect.Place(Anchors.TopLeft, Padding, 124, inner, 104);

        var label = UiKit.Label(card.Object, "CodeLabel", text[TextKeys.ChallengeCodeLabel], TextRole.Body);
        label.Bold = true;
        label.Wrap = false;
        label.AutoShrink = true;
        label.Rect.Place(Anchors.TopLeft, Padding, 252, inner, 44);
        // The length limit is four above ChallengeCode.MaxLength, so a slightly overlong entry can
        // still be typed and is then judged by ShowCode.
        var input = Ui.TextInput(card.Object, "ChallengeCode", text[TextKeys.ChallengeCodePlaceholder], Palette.Sand, Palette.Night, Palette.InkGrey,
            UiKit.FontSize(TextRole.Body), ChallengeCode.MaxLength + 4, padding: 24f);
        // The input takes what the week button and one grid gap leave of the row: 1104 - 420 =
        // 684, less the gap.
        input.Rect.Place(Anchors.TopLeft, Padding, 304, inner - WeekWidth - UiKit.Grid, UiKit.ButtonHeight);
        var inputBack = input.Object.Get<UiImage>()!;
        inputBack.CornerRadius = 20f;
        inputBack.Outline = new UiOutline(Palette.Night.WithAlpha(0.18f), 2f);
        var week = UiKit.Button(card.Object, "ChallengeWeek", text[TextKeys.ChallengeWeek], ButtonKind.Neutral);
        week.Rect.Place(Anchors.TopRight, -Padding, 304, WeekWidth, UiKit.ButtonHeight);

        var status = UiKit.Label(card.Object, "Status", "", TextRole.Body);
        status.Wrap = false;
        status.AutoShrink = true;
        // The top follows the button height, so the line stays 16 below the input. The 8 of indent
        // is taken off the width, which keeps the right edge at the padding.
        status.Rect.Place(Anchors.TopLeft, Padding + 8, 304 + UiKit.ButtonHeight + 16, inner - 8, 44);

        var back = UiKit.Button(card.Object, "ChallengeBack", "← " + text[TextKeys.CommonBack], ButtonKind.Neutral);
        // 240 is a minimum; a longer label keeps the wider size the button already has.
        back.Rect.Place(Anchors.BottomLeft, Padding, -40, MathF.Max(back.Rect.Size.X, 240f), UiKit.ButtonHeight);
        back.Clicked += () => panel.Object.SetActive(false);
        // Escape presses the back button, so both ways out run the same handler.
        panel.Object.Add<CloseOnEscape>().Close = back.Press;
        var start = UiKit.Button(card.Object, "ChallengeStart", text[TextKeys.ChallengeStart], ButtonKind.Positive);
        start.Rect.Place(Anchors.BottomRight, -Padding, -40, MathF.Max(start.Rect.Size.X, 380f), UiKit.ButtonHeight);

        var view = panel.Object.Add<ChallengeCard>();
        view.Code = input;
        view.Status = status;
        view.Week = week.Object;
        view.Start = start;
        view.Handler = handler;
        week.Clicked += view.TakeThisWeek;
        start.Clicked += view.StartChallenge;
        input.ValueChanged += _ => view.ShowCode();
        // Submitting does not pass through the start button, so its disabled state does not stop a
        // bad code here; the handler then has to refuse it, and the status keeps the message from
        // ShowCode.
        input.Submitted += _ => view.StartChallenge();

        panel.Object.SetActive(false);
        return panel.Object;
    }
}
