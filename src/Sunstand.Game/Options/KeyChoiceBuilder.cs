/*
 * Lays out the card on which a player sees each action's key and pad button and can change the
 * key. Build makes a canvas with a dimmed panel, works out the card's height from the fixed sizes,
 * and places the headers, rows, message line and buttons inside it. Row makes one line and wraps
 * its button and label in a KeyChoiceRow, which Build hands to the KeyChoicePanel; that component
 * and its KeyCatcher sit on the panel object and carry the behaviour. Headers and Row both measure
 * from PillLeft, so the captions stand over their columns.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Options;

/// <summary>
/// The options' keys and buttons, a card over the dimmed screen:
/// <code>
///  Keys and buttons
///  Choose a key to change it. Tab, Enter, Esc and F11 stay as they are.
///                     Key       Gamepad                      Key       Gamepad
///  ┌ Pause       [ Space ]   Start ┐  ┌ Move the view up  [ Up arrow ]  Right stick ┐
///  ┌ Speed x1    [   1   ]   X     ┐  ┌ …                                           ┐
///  …
///  (what happened to the last key)
///  [Reset to defaults]                                                     [Close]
/// </code>
/// The developer console's line shows only where the console exists.
/// </summary>
public static class KeyChoiceBuilder
{
    public const string PanelName = "KeyChoice";
    private const float Width = 1600f;
    private const float Padding = 40f;
    private const float TitleHeight = 64f;
    private const float HintHeight = 44f;
    private const float HeaderHeight = 36f;
    private const float RowHeight = 76f;
    private const float RowGap = 12f;
    private const float ColumnGap = 24f;
    /// <summary>
    /// Also the least width of the Close button.
    /// </summary>
    private const float PillWidth = 220f;
    private const float PillHeight = 56f;
    private const float PadWidth = 150f;
    private const float Inner = 20f;
    private const float MessageHeight = 56f;
    /// <summary>
    /// Build draws headers for two columns, so the card holds ten lines; an eleventh would start at
    /// x = 1584, past the card's inner edge at 1560.
    /// </summary>
    private const int RowsPerColumn = 5;

    /// <summary>The panel on its own canvas above <paramref name="world"/>'s screens, hidden; the returned component opens it.</summary>
    public static KeyChoicePanel Build(World world, int drawOrder)
    {
        var canvas = Ui.Canvas(world, "KeyChoiceCanvas", drawOrder);
        var panel = Ui.Panel(canvas.Object, PanelName);
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        // KeyBindings.Lines sets the order on the card. The console's action is dropped when
        // isReleased is true, and the lines after it move up one place.
        var actions = KeyBindings.Lines.Select(static l => l.Action).Where(static a => a != KeyAction.Console || !VesperConsole.isReleased).ToArray();
        var rowsTop = Padding + TitleHeight + HintHeight + HeaderHeight;
        // Must add up all that is stacked below rowsTop (184): five rows of 88 with their gaps,
        // the message, the buttons and the bottom padding, 720 plus the button height.
        var height = rowsTop + (RowsPerColumn * (RowHeight + RowGap)) + MessageHeight + UiKit.ButtonHeight + Padding;
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, Width, height);

        var title = UiKit.Line(card.Object, "Title", I18n.Fields[TextKeys.KeysTitle], TextRole.Heading);
        title.Rect.Place(Anchors.TopLeft, Padding, Padding, Width - (2 * Padding), TitleHeight);
        var hint = UiKit.Line(card.Object, "Hint", I18n.Fields[TextKeys.KeysHint], TextRole.Body, Palette.InkGrey);
        hint.Rect.Place(Anchors.TopLeft, Padding, Padding + TitleHeight, Width - (2 * Padding), HintHeight);

        var choice = panel.Object.Add<KeyChoicePanel>();
        choice.Catcher = panel.Object.Add<KeyCatcher>();
        // Two columns and one gap fill the space between the paddings: (1600 - 80 - 24) / 2 = 748.
        var columnWidth = (Width - (2 * Padding) - ColumnGap) * 0.5f;
        for (var column = 0; column < 2; column++)
        {
            Headers(card.Object, column, Padding + (column * (columnWidth + ColumnGap)), rowsTop - HeaderHeight, columnWidth);
        }
        for (var i = 0; i < actions.Length; i++)
        {
            // Fills the left column downwards first: i = 7 gives column 1, third row, so x = 812
            // and y = 184 + 2 * 88 = 360.
            var column = i / RowsPerColumn;
            var x = Padding + (column * (columnWidth + ColumnGap));
            var y = rowsTop + ((i % RowsPerColumn) * (RowHeight + RowGap));
            choice.Add(Row(card.Object, actions[i], x, y, columnWidth));
        }

        var message = UiKit.Line(card.Object, "Message", "", TextRole.Body, Palette.Night);
        // Measured from the bottom edge, so a negative y moves up: the message rests directly on
        // top of the button row.
        message.Rect.Place(Anchors.BottomLeft, Padding, -(Padding + UiKit.ButtonHeight), Width - (2 * Padding), MessageHeight);
        choice.Message = message;

        var reset = UiKit.Button(card.Object, "KeysReset", I18n.Fields[TextKeys.KeysReset], ButtonKind.Neutral);
        reset.Rect.Place(Anchors.BottomLeft, Padding, -Padding, reset.Rect.Size.X, UiKit.ButtonHeight);
        reset.Clicked += choice.ResetToDefaults;
        var close = UiKit.Button(card.Object, "KeysClose", I18n.Fields[TextKeys.CommonClose], ButtonKind.Primary);
        close.Rect.Place(Anchors.BottomRight, -Padding, -Padding, MathF.Max(close.Rect.Size.X, PillWidth), UiKit.ButtonHeight);
        // Close has both key roles. While the catcher waits for a key it holds the focus, so
        // Escape then ends the wait and not the panel.
        close.KeyRole = ButtonKeyRole.Cancel | ButtonKeyRole.Default;
        // Only hides the panel; the same rows are there when it is opened again.
        close.Clicked += () => panel.Object.SetActive(false);

        panel.Object.SetActive(false);
        return choice;
    }

    private static void Headers(SceneObject card, int column, float x, float y, float width)
    {
        var key = UiKit.Line(card, "KeyHeader" + column, I18n.Fields[TextKeys.KeysKey], TextRole.Caption, Palette.InkGrey, TextAlign.Centre);
        key.Rect.Place(Anchors.TopLeft, x + PillLeft(width), y, PillWidth, HeaderHeight);
        var pad = UiKit.Line(card, "PadHeader" + column, I18n.Fields[TextKeys.KeysPad], TextRole.Caption, Palette.InkGrey, TextAlign.Centre);
        pad.Rect.Place(Anchors.TopLeft, x + width - Inner - PadWidth, y, PadWidth, HeaderHeight);
    }

    /// <summary>
    /// Counted back from the row's right edge: pad text, then pill, each with an Inner margin. For
    /// a width of 748 this is 338, which leaves 298 for the name.
    /// </summary>
    private static float PillLeft(float width) => width - Inner - PadWidth - Inner - PillWidth;

    /// <summary>A Sand line: the action's name, its key on a Cream pill (pressed to change it), the pad's part.</summary>
    private static KeyChoiceRow Row(SceneObject card, KeyAction action, float x, float y, float width)
    {
        var line = KeyBindings.Line(action);
        var back = Ui.Image(card, "Keys" + action, Palette.Sand, UiKit.CardRadius * 0.5f);
        back.Rect.Place(Anchors.TopLeft, x, y, width, RowHeight);

        var name = UiKit.Line(back.Object, "Name", I18n.Fields[line.NameKey], TextRole.Body);
        name.Bold = true;
        name.Rect.Place(Anchors.Left, Inner, 0, PillLeft(width) - (2 * Inner), RowHeight);

        var pill = Ui.Image(back.Object, "Key", Palette.Cream, PillHeight * 0.5f);
        pill.Rect.Place(Anchors.Left, PillLeft(width), 0, PillWidth, PillHeight);
        var button = pill.Object.Add<UiButton>();
        button.Graphic = pill;
        var face = Ui.Panel(pill.Object, "Face").Stretch();
        // Starts empty; the label goes out with the KeyChoiceRow so that the key's name can be
        // written later.
        var label = UiKit.Line(face.Object, "Label", "", TextRole.Body, Palette.Night, TextAlign.Centre);
        label.Bold = true;
        label.Rect.Stretch(16, 0, 16, 0);
        pill.Object.Add<ButtonLook>().Setup(button, label, face, Palette.Night);

        // Set once here and not passed on in the row, so unlike the key it is only shown.
        var pad = UiKit.Line(back.Object, "Pad", KeyNames.PadOf(action), TextRole.Body, Palette.InkGreyOnSand, TextAlign.Centre);
        pad.Rect.Place(Anchors.Right, -Inner, 0, PadWidth, RowHeight);
        return new KeyChoiceRow(action, button, label);
    }
}
