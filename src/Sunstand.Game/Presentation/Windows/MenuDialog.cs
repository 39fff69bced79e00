using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>The parts of a yes/no dialogue its callers use: the panel over the screen, its heading, its text and its two answers.</summary>
public readonly record struct MenuDialog(SceneObject Panel, UiText Text, UiButton No, UiText Title, UiButton Yes);

/// <summary>
/// The yes/no dialogues of the start menu and the options: a dimmer that swallows clicks behind
/// it, a card with a heading, a text and two answers. Built hidden; show the panel to ask.
/// </summary>
public static class MenuDialogs
{
    public const float Width = 920f;
    public const float Height = 460f;
    private const float Padding = 40f;
    private const float AnswerWidth = 240f;

    /// <summary>
    /// A dialogue named <paramref name="name"/>; its answers are <paramref name="name"/> + "No" and + "Yes".
    /// "No" (or Escape) closes it; "Yes" closes it and then runs <paramref name="yes"/>. A wider card
    /// (<paramref name="width"/>) and wider answers (<paramref name="answerWidth"/>) make room for long ones.
    /// </summary>
    public static MenuDialog Build(SceneObject parent, string name, string title, string text, string noLabel, string yesLabel,
        ButtonKind yesKind, Action yes, float width = Width, float answerWidth = AnswerWidth)
    {
        var panel = Ui.Panel(parent, name);
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, width, Height);

        var heading = UiKit.Label(card.Object, "Title", title, TextRole.Heading);
        heading.Wrap = false;
        heading.AutoShrink = true;
        heading.Rect.StretchHorizontally(0f, Padding, 64, Padding, Padding);

        var body = UiKit.Label(card.Object, "Text", text, TextRole.Body);
        body.LineSpacing = 1.15f;
        body.AutoShrink = true;
        body.Rect.Stretch(Padding, Padding + 64 + 24, Padding, Padding + UiKit.ButtonHeight + 24);

        var no = UiKit.Button(card.Object, name + "No", noLabel, ButtonKind.Neutral);
        no.Rect.Place(Anchors.BottomLeft, Padding, -Padding, MathF.Max(no.Rect.Size.X, answerWidth), UiKit.ButtonHeight);
        no.Clicked += () => panel.Object.SetActive(false);
        no.KeyRole = ButtonKeyRole.Cancel;
        var answer = UiKit.Button(card.Object, name + "Yes", yesLabel, yesKind);
        answer.Rect.Place(Anchors.BottomRight, -Padding, -Padding, MathF.Max(answer.Rect.Size.X, answerWidth), UiKit.ButtonHeight);
        // Enter confirms, unless the answer destroys something: that takes a deliberate press.
        answer.KeyRole = yesKind == ButtonKind.Destructive ? ButtonKeyRole.None : ButtonKeyRole.Default;
        answer.Clicked += () =>
        {
            panel.Object.SetActive(false);
            yes();
        };
        panel.Object.Add<CloseOnEscape>().Close = no.Press;
        panel.Object.SetActive(false);
        return new MenuDialog(panel.Object, body, no, heading, answer);
    }
}
