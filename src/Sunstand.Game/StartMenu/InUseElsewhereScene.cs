/*
 * Register files Build under Name in the world's scene table, and Build lays out the screen when
 * that scene is made: a sky background, one centred card, and the sun, texts and quit button on
 * it. No state is kept in fields, so after building, the screen lives on through the button's
 * Clicked handler and the Escape component alone.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// "InUseElsewhere": what a second window shows when another game of Sunstand holds the data
/// folder. It reads and writes nothing; its one answer quits.
/// <code>
///   ┌──────────────────────────────────────┐
///   │ (sun)  Sunstand is already open       │
///   │        Your games are open in …       │
///   │                             [ Quit ]  │
///   └──────────────────────────────────────┘
/// </code>
/// </summary>
public static class InUseElsewhereScene
{
    public const string Name = "InUseElsewhere";

    public const float CardWidth = 1200f;
    public const float CardHeight = 520f;
    private const float Padding = 48f;
    private const float LogoSize = 200f;
    private const float LogoInset = 48f;
    private const float HeadingHeight = 72f;
    private const float QuitWidth = 280f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(World world)
    {
        var canvas = UiKit.Screen(world);
        var back = Ui.Image(canvas.Object, "Background", Palette.Sky);
        back.Rect.Stretch();
        var card = UiKit.Card(canvas.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, CardWidth, CardHeight);

        var sun = Ui.Icon(card.Object, "Sun", Icons.Sun);
        sun.Rect.Place(Anchors.TopLeft, Padding, Padding, LogoSize, LogoSize);
        var lemon = Ui.Icon(sun.Object, "Lemon", Icons.Lemon);
        // The lemon is a child of the sun, inset by 48 on each side, so it fills the middle 200 -
        // 2 * 48 = 104 units.
        lemon.Rect.Stretch(LogoInset, LogoInset, LogoInset, LogoInset);

        // 48 + 200 + 48 = 296, so heading and body start one padding to the right of the sun.
        var textLeft = Padding + LogoSize + Padding;
        var heading = UiKit.Line(card.Object, "Title", I18n.Fields[TextKeys.InUseTitle], TextRole.Heading);
        heading.Rect.StretchHorizontally(0f, Padding, HeadingHeight, textLeft, Padding);
        var body = UiKit.Label(card.Object, "Text", I18n.Fields[TextKeys.InUseText], TextRole.Body);
        body.AutoShrink = true;
        // The top inset is 48 + 72 + 24 = 144, half a padding under the heading. The bottom inset
        // keeps the quit button's row free.
        body.Rect.Stretch(textLeft, Padding + HeadingHeight + Padding / 2, Padding, Padding + UiKit.ButtonHeight + Padding / 2);

        var quit = UiKit.Button(card.Object, "InUseQuit", I18n.Fields[TextKeys.StartQuit], ButtonKind.Primary);
        // The button grows with a long translation but is at least 280 wide; negative offsets move
        // it inwards from the corner.
        quit.Rect.Place(Anchors.BottomRight, -Padding, -Padding, MathF.Max(quit.Rect.Size.X, QuitWidth), UiKit.ButtonHeight);
        quit.KeyRole = ButtonKeyRole.Default;
        quit.Clicked += AppExit.Request;
        card.Object.Add<CloseOnEscape>().Close = quit.Press;
    }
}
