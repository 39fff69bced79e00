using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The dad's pointing hand. Its object is a point at the canvas's top-left, so a local position
/// is the canvas point the fingertip touches (y up). It works out the points of its targets from
/// the layout (again on each page and whenever the window's shape changes, since some targets
/// follow the right edge), keeps its picture off the label of the button, points from the right on the left half of the screen and from the left on the right
/// half, and down at the bottom edge, so it never leaves the screen, and shows while a press is awaited or while a page explains one thing on screen.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>Seconds for the hand to fade in or out.</summary>
    public const float FadeSeconds = 0.2f;

    public TutorialHandler? Handler;

    /// <summary>The buttons it points at, by blink button: entry 0 is where it starts.</summary>
    public UiRect?[] Targets = [];

    public FadeGroup? Fade;

    /// <summary>The hand's picture, a child placed so that its fingertip is on this object's point.</summary>
    public UiImage? Picture;

    /// <summary>Size of the picture, in canvas units.</summary>
    public float Size = 136f;

    private Vector2 _layoutFor = new(-1, -1);
    private int _layoutPage = -1;
    private bool _faced;

    // Where the tutorial had put the hand while it points at a page's subject, and that point.
    private Vector3? _handlerPlace;
    private Vector3 _subjectTip;

    /// <summary>Where the hand points for blink button 0 (its starting place).</summary>
    public Vector3 Home { get; private set; }

    /// <summary>Clear space kept between the hand's picture and the label it points at.</summary>
    public const float LabelGap = 4f;

    /// <summary>How far the hand's tap lifts the picture towards its button.</summary>
    public const float TapHeight = 12f;

    /// <summary>
    /// The canvas point the hand should touch on a button: near its lower end on the side the
    /// hand comes from, or near its upper end where the picture would leave the bottom of the
    /// <paramref name="canvas"/> (and pointing down, where it would even from there); moved off
    /// the label's letters (<paramref name="label"/>, canvas units; empty for none). It stays on the button.
    /// </summary>
    public static Vector3 TipFor(RectF rect, RectF label, Vector2 canvas, float size)
    {
        var inset = MathF.Min(rect.Width * 0.16f, 44f);
        var fromLeft = rect.X + (rect.Width * 0.5f) > canvas.X * 0.5f;
        var x = fromLeft ? rect.X + inset : rect.X + rect.Width - inset;
        var y = rect.Y + (rect.Height * 0.74f);
        if (PointsDown(y, canvas.Y, size))
        {
            y = rect.Y + (rect.Height * 0.26f);
        }
        var down = PointsDown(y, canvas.Y, size);
        var finger = DadPortraits.Hand(fromLeft, down).Tip * size;
        if (label.Width > 0f)
        {
            // Its tap lifts it towards the label: keep clear at the top of the tap too.
            var keepOff = label.Inflate(LabelGap + TapHeight);
            if (Overlaps(PictureAt(x, y, finger, size), keepOff))
            {
                y = down ? MathF.Max(keepOff.Top - (size - finger.Y), rect.Top + 1f) : MathF.Min(keepOff.Bottom + finger.Y, rect.Bottom - 1f);
            }
            if (Overlaps(PictureAt(x, y, finger, size), keepOff))
            {
                var beside = fromLeft ? keepOff.Left - (size - finger.X) : keepOff.Right + finger.X;
                x = Math.Clamp(beside, rect.Left + 1f, rect.Right - 1f);
            }
        }
        return new Vector3(x, -y, 0f);
    }

    /// <summary>Whether the hand touching canvas height <paramref name="y"/> points down: pointing up, its picture would leave the bottom.</summary>
    public static bool PointsDown(float y, float canvasHeight, float size) => y + (size * (1f - DadPortraits.FingerTip.Y)) > canvasHeight;

    /// <summary>The hand's picture when its fingertip (at <paramref name="finger"/> within it) touches (x, y).</summary>
    public static RectF PictureAt(float x, float y, Vector2 finger, float size) => new(x - finger.X, y - finger.Y, size, size);

    private static bool Overlaps(RectF a, RectF b) => TutorialBoxPlacement.Overlaps(a, b);

    /// <summary>The hand comes from the left (pointing up-right) at this point.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>The hand is shown (or fading in): a press is awaited or it points at what the page explains.</summary>
    public bool Shows { get; private set; }

    /// <summary>Where its picture lies at rest (its tap aside), in canvas units.</summary>
    public RectF RestingPicture
    {
        get
        {
            var at = Transform.LocalPosition;
            return PictureAt(at.X, -at.Y, DadPortraits.Hand(IsMirrored, PointsDownNow).Tip * Size, Size);
        }
    }

    /// <summary>The hand points down at this point (its button is at the bottom edge).</summary>
    public bool PointsDownNow { get; private set; }

    protected override void OnFirstTick()
    {
        Layout();
        Face();
    }

    protected override void OnLateFrameTick()
    {
        Layout();
        var pointing = PointAtSubject();
        Face();
        Shows = Handler is { WaitsForPress: true } || pointing;
        if (Fade != null)
        {
            var target = Shows ? 1f : 0f;
            var step = World.Clock.RealDelta / FadeSeconds;
            Fade.Alpha = target > Fade.Alpha ? MathF.Min(target, Fade.Alpha + step) : MathF.Max(target, Fade.Alpha - step);
        }
    }

    /// <summary>
    /// On a page that explains one thing (<see cref="TutorialTargets.SubjectOf"/>) the hand points
    /// at it; afterwards it goes back to where the tutorial had put it, unless the tutorial has
    /// moved it since. Returns whether it points at a subject now.
    /// </summary>
    private bool PointAtSubject()
    {
        if (_handlerPlace != null && Transform.LocalPosition != _subjectTip)
        {
            _handlerPlace = Transform.LocalPosition;
        }
        var subject = Handler is { WaitsForPress: false } h ? TutorialTargets.SubjectOf(World, h.tutorialProgress) : null;
        if (subject == null)
        {
            if (_handlerPlace is { } back)
            {
                Transform.LocalPosition = back;
                _handlerPlace = null;
            }
            return false;
        }
        _handlerPlace ??= Transform.LocalPosition;
        _subjectTip = Tip(subject);
        Transform.LocalPosition = _subjectTip;
        return true;
    }

    private void Layout()
    {
        var screen = World.Input.ScreenSize;
        if (Handler == null || (screen == _layoutFor && Handler.tutorialProgress == _layoutPage))
        {
            return;
        }
        // Again on every page too: a label's letters are measured only once its text is laid out.
        _layoutFor = screen;
        _layoutPage = Handler.tutorialProgress;
        var positions = Handler.ClickButtonPositions;
        var at = _handlerPlace ?? Transform.LocalPosition;
        // Which place the hand is at now, so it stays on the same button after the new layout.
        var current = at == Home ? 0 : Array.IndexOf(positions, at) + 1;
        if (Targets.Length > 0 && Targets[0] is { } first)
        {
            Home = Tip(first);
        }
        for (var i = 1; i < Targets.Length && i - 1 < positions.Length; i++)
        {
            if (Targets[i] is { } target)
            {
                positions[i - 1] = Tip(target);
            }
        }
        var place = current <= 0 ? Home : positions[current - 1];
        if (_handlerPlace != null)
        {
            _handlerPlace = place;
        }
        else
        {
            Transform.LocalPosition = place;
        }
    }

    private Vector3 Tip(UiRect target)
    {
        var label = target.Object.GetInChildren<UiText>() is { } text ? TextInk.CanvasRect(text) : RectF.Empty;
        return TipFor(target.CanvasRect, label, CanvasSize, Size);
    }

    private Vector2 CanvasSize => Object.GetInParents<UiCanvas>()?.Size ?? UiCanvas.DefaultReferenceSize;

    // The picture turns to the side the hand points from, and down at the bottom edge.
    private void Face()
    {
        var canvas = CanvasSize;
        var mirrored = Transform.LocalPosition.X > canvas.X * 0.5f;
        var down = PointsDown(-Transform.LocalPosition.Y, canvas.Y, Size);
        if (Picture == null || (mirrored == IsMirrored && down == PointsDownNow && _faced))
        {
            return;
        }
        _faced = true;
        IsMirrored = mirrored;
        PointsDownNow = down;
        var (sprite, finger) = DadPortraits.Hand(mirrored, down);
        var tip = finger * Size;
        Picture.Sprite = sprite;
        Picture.Rect.Place(Anchors.TopLeft, -tip.X, -tip.Y, Size, Size);
    }
}
