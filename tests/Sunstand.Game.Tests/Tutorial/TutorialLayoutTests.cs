using System.Numerics;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

/// <summary>The dad's box leaves clear what he explains and his hand, and the hand its button's label, at every window shape and in both languages.</summary>
public sealed class TutorialLayoutTests
{
    /// <summary>
    /// Each window shape with the pages where no corner has room for the full box, so it goes
    /// beside what he explains, narrower, or below it, lower and wider.
    /// </summary>
    public static TheoryData<int, int, string, int[]> Windows => new()
    {
        { 1280, 720, "en", [11, 12, 14, 17, 18, 21, 22] },
        { 1920, 1080, "en", [11, 12, 14, 17, 18, 21, 22] },
        { 1024, 768, "en", [11, 12, 21, 22] },
        { 1280, 720, "de", [11, 12, 14, 17, 18, 21, 22] },
        { 1920, 1080, "de", [11, 12, 14, 17, 18, 21, 22] },
        { 1024, 768, "de", [11, 12, 21, 22] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_box_never_covers_what_the_page_explains_and_the_hand_never_covers_its_label(int width, int height, string language, int[] narrowedPages)
    {
        using var t = new TutorialFixture(language: language, screen: new Vector2(width, height));
        var placement = t.World.Find<TutorialBoxPlacement>(includeInactive: true)!;
        var card = placement.Card!;
        var hand = t.World.Find<PointingHand>()!;
        var narrowed = new List<int>();
        t.WaitForArrival();
        while (t.Page < TutorialHandler.LastPage)
        {
            var page = t.Page;
            t.WaitForTyping();
            t.Host.Step(3);
            if (TutorialTargets.For(page).Count > 0)
            {
                TestSteps.Step($"page {page} at {width}x{height} ({language})", () =>
                {
                    var targets = TutorialTargets.RectsOf(t.World, page);
                    Assert.Equal(TutorialTargets.For(page).Count, targets.Count);
                    var box = card.CanvasRect;
                    foreach (var target in targets)
                    {
                        Assert.False(TutorialBoxPlacement.Overlaps(box, target), $"the box {box} covers {target}");
                    }
                    if (hand.Shows)
                    {
                        Assert.False(TutorialBoxPlacement.Overlaps(box, hand.Picture!.Rect.CanvasRect), $"the box {box} covers the hand");
                    }
                    var canvas = card.Canvas!.Size;
                    Assert.True(box.Left >= 0 && box.Top >= 0 && box.Right <= canvas.X && box.Bottom <= canvas.Y, $"the box {box} is on screen {canvas}");
                    Assert.True(box.Width >= TutorialBoxPlacement.MinWidth);
                    if (placement.IsNarrowed)
                    {
                        narrowed.Add(page);
                    }
                });
            }
            if (TutorialFixture.BlinkButtonOf.TryGetValue(page, out var button))
            {
                // The page waits for a press: the hand points, clear of the button's label.
                t.ClickFinishedPage();
                t.Host.Step(3);
                TestSteps.Step($"the hand on {button} at {width}x{height} ({language})", () => HandLeavesLabelClear(t, button));
                t.Host.Press(button);
            }
            else
            {
                t.Advance();
            }
        }
        Assert.True(narrowedPages.SequenceEqual(narrowed), "narrowed on pages " + string.Join(", ", narrowed));
    }

    private static void HandLeavesLabelClear(TutorialFixture t, string button)
    {
        var hand = t.World.Find<PointingHand>()!;
        var picture = hand.Picture!.Rect.CanvasRect;
        var target = t.World.FindObjectNamed(button)!;
        var label = TextInk.CanvasRect(target.GetInChildren<UiText>()!);
        var tip = new Vector2(hand.Transform.LocalPosition.X, -hand.Transform.LocalPosition.Y);
        Assert.True(target.Get<UiRect>()!.CanvasRect.Contains(tip), $"the fingertip {tip} is on {button}");
        Assert.False(TutorialBoxPlacement.Overlaps(picture, label), $"the hand {picture} covers the label of {button} {label}");
    }

    [Theory]
    // area width and height, the box's size in it
    [InlineData(1512f, 912f, 1000f, 304f)]
    [InlineData(872f, 552f, 872f, 348.62f)]
    [InlineData(500f, 300f, 500f, 300f)]
    public void In_an_area_narrower_than_the_box_it_takes_the_width_and_grows_taller_within_the_area(float width, float height, float boxWidth, float boxHeight)
    {
        var size = TutorialBoxPlacement.SizeIn(new RectF(376, 136, width, height), new Vector2(1000, 304));
        Assert.Equal(boxWidth, size.X, 2);
        Assert.Equal(boxHeight, size.Y, 2);
    }

    /// <summary>Free space left of a column (the box narrows and grows taller) or below a band (it gets lower and wider).</summary>
    public static TheoryData<string, RectF, RectF> Strips => new()
    {
        { "left of a column", new RectF(800, 0, 700, 900), RectF.FromEdges(0, 0, 800 - TutorialBoxPlacement.Gap, 900) },
        { "below a band", new RectF(0, 0, 1500, 680), RectF.FromEdges(0, 680 + TutorialBoxPlacement.Gap, 1500, 900) },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void With_no_corner_free_the_box_goes_to_the_side_with_most_room_and_keeps_its_area(string _, RectF taken, RectF free)
    {
        var area = new RectF(0, 0, 1500, 900);
        var size = new Vector2(1000, 300);

        var box = TutorialBoxPlacement.Place(area, size, [taken]);

        Assert.True(box.Left >= free.Left && box.Top >= free.Top && box.Right <= free.Right && box.Bottom <= free.Bottom, $"the box {box} is in {free}");
        Assert.Equal(area.Bottom, box.Bottom);
        Assert.NotEqual(size, box.Size);
        // Narrower means taller, lower means wider, up to the strip: the text keeps its room.
        Assert.True(box.Width * box.Height >= size.X * size.Y * 0.9f, $"the box {box} keeps most of its area");
    }

    /// <summary>A button in the middle (the hand points up at it) and one at the bottom edge (the hand points down), each with its label.</summary>
    public static TheoryData<string, RectF, RectF, bool> Buttons => new()
    {
        { "in the middle", new RectF(400, 400, 240, 64), new RectF(450, 414, 160, 36), false },
        { "at the bottom edge", new RectF(56, 984, 320, 64), new RectF(90, 998, 250, 36), true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_tip_stays_on_its_button_and_the_hand_off_its_label_and_on_screen(string _, RectF button, RectF label, bool down)
    {
        var canvas = new Vector2(1920, 1080);
        var size = TutorialScene.HandSize;
        var tip = PointingHand.TipFor(button, label, canvas, size);
        var at = new Vector2(tip.X, -tip.Y);
        Assert.Equal(down, PointingHand.PointsDown(at.Y, canvas.Y, size));
        var finger = DadPortraits.Hand(at.X > canvas.X * 0.5f, down).Tip * size;
        var picture = PointingHand.PictureAt(at.X, at.Y, finger, size);

        Assert.True(button.Contains(at), $"the tip {at} is on {button}");
        Assert.False(TutorialBoxPlacement.Overlaps(picture, label), $"the hand {picture} covers the label {label}");
        Assert.True(picture.Top >= 0 && picture.Bottom <= canvas.Y, $"the hand {picture} is on screen");
    }
}
