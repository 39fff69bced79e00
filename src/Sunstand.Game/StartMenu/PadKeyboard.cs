using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// A keyboard on the screen for the name field, for a player with the pad in hand (who has no
/// keys to type with): letters in a grid the pad's focus walks, Space, Delete and Done.
/// <code>
///  Name your stand
///  [ Lemon Lane_                      ]
///  [A][B][C][D][E][F][G][H][I][J]
///  [K][L][M][N][O][P][Q][R][S][T]
///  [U][V][W][X][Y][Z][Ä][Ö][Ü][-]
///  [   Space   ] [ Delete ]      [Done]
/// </code>
/// A word's first letter is a capital, the others small. The first letter replaces an offered
/// name, as typing on the keys does.
/// </summary>
public static class PadKeyboardBuilder
{
    public const string PanelName = "PadKeyboard";

    /// <summary>The letters, a row each.</summary>
    public static readonly string[] Rows = ["ABCDEFGHIJ", "KLMNOPQRST", "UVWXYZÄÖÜ-"];

    private const float KeySize = 88f;
    private const float KeyGap = 12f;
    private const float Padding = 48f;
    private const float HeadingHeight = 56f;
    private const float NameHeight = 72f;
    private const float SpaceWidth = 3 * (KeySize + KeyGap) - KeyGap;

    private static float GridWidth => (Rows[0].Length * (KeySize + KeyGap)) - KeyGap;

    /// <summary>
    /// The keyboard over <paramref name="dialog"/>, hidden, and a press area over the field that
    /// opens it while the pad was used last (the pointer still reaches the field itself otherwise).
    /// </summary>
    public static PadKeyboard Build(SceneObject dialog, UiTextInput field)
    {
        var panel = Ui.Panel(dialog, PanelName);
        panel.Stretch();
        ShellWidgets.Dimmer(panel.Object);
        var width = GridWidth + (2 * Padding);
        var height = Padding + HeadingHeight + NameHeight + KeyGap + ((Rows.Length + 1) * (KeySize + KeyGap)) + Padding;
        var card = UiKit.Card(panel.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, width, height);

        var heading = UiKit.Line(card.Object, "Heading", I18n.Fields[TextKeys.NewGameName], TextRole.Heading);
        heading.Rect.Place(Anchors.TopLeft, Padding, Padding, GridWidth, HeadingHeight);
        var nameBack = Ui.Image(card.Object, "NameBack", Palette.Sand, 20f);
        nameBack.Rect.Place(Anchors.TopLeft, Padding, Padding + HeadingHeight, GridWidth, NameHeight);
        var name = UiKit.Line(nameBack.Object, "Name", "", TextRole.Body, Palette.Night);
        name.Rect.Stretch(24, 0, 24, 0);

        var keyboard = panel.Object.Add<PadKeyboard>();
        keyboard.Field = field;
        keyboard.Shown = name;
        var top = Padding + HeadingHeight + NameHeight + KeyGap;
        for (var row = 0; row < Rows.Length; row++)
        {
            for (var i = 0; i < Rows[row].Length; i++)
            {
                var letter = Rows[row][i];
                var key = UiKit.Button(card.Object, "Key" + letter, letter.ToString(), ButtonKind.Neutral);
                key.Rect.Place(Anchors.TopLeft, Padding + (i * (KeySize + KeyGap)), top + (row * (KeySize + KeyGap)), KeySize, KeySize);
                key.Clicked += () => keyboard.Type(letter);
            }
        }
        var lastRow = top + (Rows.Length * (KeySize + KeyGap));
        var space = UiKit.Button(card.Object, "KeySpace", I18n.Fields[TextKeys.KeyNameSpace], ButtonKind.Neutral);
        space.Rect.Place(Anchors.TopLeft, Padding, lastRow, SpaceWidth, KeySize);
        space.Clicked += () => keyboard.Type(' ');
        var delete = UiKit.Button(card.Object, "KeyDelete", I18n.Fields[TextKeys.KeyNameBackspace], ButtonKind.Neutral);
        delete.Rect.Place(Anchors.TopLeft, Padding + SpaceWidth + KeyGap, lastRow, SpaceWidth, KeySize);
        delete.Clicked += keyboard.Delete;
        var done = UiKit.Button(card.Object, "KeyDone", I18n.Fields[TextKeys.KeysDone], ButtonKind.Primary);
        done.Rect.Place(Anchors.TopRight, -Padding, lastRow, MathF.Max(done.Rect.Size.X, SpaceWidth), KeySize);
        // B closes it as Done does: the name stays as typed.
        done.KeyRole = ButtonKeyRole.Cancel;
        done.Clicked += () => panel.Object.SetActive(false);

        var opener = Ui.Image(field.Object, "PadKeys", Rgba.Transparent);
        opener.Rect.Stretch();
        var open = opener.Object.Add<UiButton>();
        open.Graphic = opener;
        open.Colours = new ButtonColours(Rgba.Transparent, Rgba.Transparent, Rgba.Transparent, Rgba.Transparent);
        open.Clicked += () =>
        {
            if (open.World.Input.LastDevice == InputDevice.Pad)
            {
                // The field gives up the keys, or B would go to it rather than close the keyboard.
                field.Blur();
                panel.Object.SetActive(true);
            }
            else
            {
                field.Focus();
            }
        };
        field.Object.Parent!.Add<PadKeyboardOpener>().Opener = opener.Object;

        panel.Object.SetActive(false);
        return keyboard;
    }
}

/// <summary>The keyboard's keys at work on the name field.</summary>
public sealed class PadKeyboard : Component
{
    public UiTextInput? Field;
    public UiText? Shown;

    protected override void OnActivated() => Show();

    /// <summary>Adds a letter (a capital at a word's start) or a space, up to the field's length.</summary>
    public void Type(char key)
    {
        if (Field == null)
        {
            return;
        }
        var name = Field.IsSuggested ? "" : Field.Value;
        var startsWord = name.Length == 0 || name[^1] == ' ';
        var typed = char.IsLetter(key) ? (startsWord ? char.ToUpperInvariant(key) : char.ToLowerInvariant(key)) : key;
        Field.Value = name + typed;
        Show();
    }

    /// <summary>Takes the last character away (an offered name all at once).</summary>
    public void Delete()
    {
        if (Field == null)
        {
            return;
        }
        Field.Value = Field.IsSuggested || Field.Value.Length == 0 ? "" : Field.Value[..^1];
        Show();
    }

    private void Show()
    {
        if (Shown != null && Field != null)
        {
            // The name is the player's own: shown as written, never as markup.
            var name = Field.Value + "_";
            Shown.Text = Shown.RichText ? RichText.Escape(name) : name;
        }
    }
}

/// <summary>Keeps the field's press area for the keyboard there only while the pad was used last.</summary>
public sealed class PadKeyboardOpener : Component
{
    public SceneObject? Opener;

    protected override void OnActivated() => Follow();

    protected override void OnLateFrameTick() => Follow();

    private void Follow()
    {
        var wanted = World.Input.LastDevice == InputDevice.Pad;
        if (Opener != null && Opener.ActiveSelf != wanted)
        {
            Opener.SetActive(wanted);
        }
    }
}
