using System.Numerics;
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The dad's typewriter box of the tutorial: a card along the bottom, right of the menu rail,
/// with his picture and name, the page text, the click area over it all, the yes / no
/// answers of the question page and a small arrow once a page can be clicked on.
/// <code>
///  ┌──────────────────────────────────────────────────────┐
///  │ ┌────────┐ [ Dad ]                                    │
///  │ │ (face) │ page text, typed …                         │
///  │ │        │                                            │
///  │ └────────┘                         [ No ] [ Yes ]  ▸  │
///  └──────────────────────────────────────────────────────┘
/// </code>
/// </summary>
internal static class TutorialTextBoxBuilder
{
    /// <summary>Wide enough for five lines of a long German page; where that covers what the dad explains, <see cref="TutorialBoxPlacement"/> narrows it.</summary>
    public const float Width = 1000f;
    public const float Height = 304f;
    private const float Pad = 24f;
    private const float PortraitWidth = 232f;
    private const float PortraitGap = 28f;
    private const float NameHeight = 44f;
    private const float AnswerWidth = 200f;

    /// <summary>Builds the box (hidden until the dad has arrived) and its typewriter.</summary>
    public static (SceneObject Box, TextEFX Typer) Build(SceneObject canvas, TutorialHandler? handler)
    {
        var box = Ui.Panel(canvas, "TutorialTextBox").Stretch();
        var card = UiKit.Card(box.Object, "Card");
        card.Rect.Place(Anchors.BottomLeft, ManagerMenuLayout.ContentLeft, -ManagerMenuLayout.ScreenMargin, Width, Height);
        var typer = card.Object.Add<TextEFX>();
        typer.handler = handler;

        var portraitBack = Ui.Image(card.Object, "PortraitBack", Palette.Lemon, UiKit.CardRadius);
        var portrait = Ui.Icon(portraitBack.Object, "Portrait", typer.dadPics[0]);
        portrait.Rect.Stretch(12, 16, 12, 4);
        typer.dad = portrait;

        var nameTag = Ui.Image(card.Object, "NameTag", Palette.Lemon, NameHeight * 0.5f);
        var name = UiKit.Label(nameTag.Object, "Name", I18n.Fields[TextKeys.DadName], TextRole.Caption, Palette.Night, TextAlign.Centre);
        name.Bold = true;
        name.Wrap = false;
        name.AutoShrink = true;
        name.Rect.Stretch(12, 0, 12, 0);

        var text = UiKit.Label(card.Object, "Text", "", TextRole.Body, Palette.Night, TextAlign.TopLeft);
        text.LineSpacing = 1.15f;
        text.AutoShrink = true;
        text.MinFontSize = UiKit.MinFontSize;
        typer.text = text;
        var parts = new Parts(portraitBack.Rect, nameTag.Rect, text.Rect);
        LayOut(parts, new Vector2(Width, Height));
        var placement = box.Object.Add<TutorialBoxPlacement>();
        placement.Box = typer;
        placement.Card = card.Rect;
        placement.Parts = parts;

        // The whole card is the click area, over everything but the answers.
        var clicker = Ui.Image(card.Object, "Clicker", Rgba.Transparent, UiKit.CardRadius);
        clicker.Rect.Stretch();
        var click = clicker.Object.Add<UiButton>();
        typer.TurnsPages(click);
        click.KeyRole = ButtonKeyRole.Continue;
        typer.clicker = clicker.Object;

        var cue = Ui.Icon(card.Object, "Continue", Icons.Play);
        cue.Rect.Place(Anchors.BottomRight, -Pad, -Pad, 40, 40);
        cue.Enabled = false;
        var bob = cue.Object.Add<Animator>();
        bob.UseRealTime = true;
        bob.AddFlag("bob", Tween.Bounce("", 6f, 0.6f));
        bob.SetFlag("bob", true);
        var showCue = card.Object.Add<ContinueCue>();
        showCue.Box = typer;
        showCue.Arrow = cue;

        var answers = Ui.Panel(card.Object, "Buttons");
        answers.Place(Anchors.BottomRight, -Pad, -Pad, (2 * AnswerWidth) + 16, UiKit.SmallButtonHeight);
        var no = UiKit.Button(answers.Object, "AnswerNo", I18n.Fields[TextKeys.CommonNo], ButtonKind.Neutral, small: true);
        no.KeyRole = ButtonKeyRole.Cancel;
        no.Rect.Place(Anchors.Left, 0, 0, AnswerWidth, UiKit.SmallButtonHeight);
        var yes = UiKit.Button(answers.Object, "AnswerYes", I18n.Fields[TextKeys.CommonYes], ButtonKind.Positive, small: true);
        yes.KeyRole = ButtonKeyRole.Default;
        yes.Rect.Place(Anchors.Right, 0, 0, AnswerWidth, UiKit.SmallButtonHeight);
        if (handler != null)
        {
            yes.Clicked += () => handler.tutorialQuestion(true);
            no.Clicked += () => handler.tutorialQuestion(false);
        }
        answers.Object.SetActive(false);
        typer.buttons = answers.Object;

        var sound = card.World.CreateObject("TypingSound", card.Object).Add<SoundSource>();
        sound.Channel = SoundChannel.Effects;
        sound.Loop = true;
        sound.Clip = TypingSound.Clip;
        typer.audio = sound;
        return (box.Object, typer);
    }

    /// <summary>The parts that follow the box's size.</summary>
    public readonly record struct Parts(UiRect Portrait, UiRect NameTag, UiRect Text);

    /// <summary>Lays the picture, name and text out for a box of <paramref name="size"/>: a narrowed or lowered box has a smaller picture, so the text keeps its room.</summary>
    public static void LayOut(Parts parts, Vector2 size)
    {
        var portrait = PortraitWidth * MathF.Min(1f, MathF.Min(size.X / Width, (size.Y - (2 * Pad)) / (Height - (2 * Pad))));
        var textLeft = Pad + portrait + PortraitGap;
        parts.Portrait.Place(Anchors.Left, Pad, 0, portrait, portrait * (Height - (2 * Pad)) / PortraitWidth);
        parts.NameTag.Place(Anchors.TopLeft, textLeft, Pad, 168, NameHeight);
        parts.Text.Stretch(textLeft, Pad + NameHeight + 12, Pad + 48, Pad);
    }
}
