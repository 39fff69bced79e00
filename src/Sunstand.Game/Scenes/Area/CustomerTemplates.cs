/*
 * Turns a fixed table of looks into named spawn templates, each holding a callback that assembles
 * a complete customer on the root object it receives. Build puts the walker, figure and collider
 * on the root, hands them to the Npc_AI, and then hangs a canvas over the head with the
 * chronometer and speech bubble. The AI gets references to these overhead parts, which start
 * hidden. Sprites and looks are shared, while components and UI objects are made anew for each
 * root.
 */
using System.Numerics;
using Sunstand.Engine;
using static Sunstand.Game.AreaColours;

namespace Sunstand.Game;

/// <summary>The customer spawn templates: a figure, its walker and agent, and the chronometer and speech bubble over its head.</summary>
internal static class CustomerTemplates
{
    /// <summary>Walking speed in units per second of game time: a buyer released last still reaches the queue and leaves within the day.</summary>
    public const float WalkSpeed = 3.4f;

    /// <summary>Where the head UI sits over the figure's feet.</summary>
    public static readonly Vector3 HeadOffset = new(0f, CustomerFigure.Height + 0.25f, 0f);

    /// <summary>
    /// A row's position becomes the number in its template's name, so reordering rows changes which
    /// look "Customer0" and the others stand for.
    /// </summary>
    private static readonly CustomerFigure.Look[] Looks =
    [
        new(Pants[0], Shirts[0], Skin[0], Hair[2]),
        new(Pants[1], Shirts[1], Skin[1], Hair[3]),
        new(Pants[2], Shirts[2], Skin[2], Hair[3]),
        new(Pants[0], Shirts[3], Skin[0], Hair[0]),
        new(Pants[1], Shirts[4], Skin[1], Hair[1]),
        new(Pants[2], Shirts[5], Skin[0], Hair[2]),
    ];

    /// <summary>
    /// Must stay below Looks: static initialisers run from top to bottom, and Looks would still be
    /// null if this came first. Build itself runs only when a template's callback is called.
    /// </summary>
    public static SpawnTemplate[] All { get; } = [.. Looks.Select((look, i) => new SpawnTemplate("Customer" + i, root => Build(root, look)))];

    private static void Build(SceneObject root, CustomerFigure.Look look)
    {
        root.Tag = CameraMovement.CustomerTag;
        var walker = root.Add<Walker>();
        walker.Speed = WalkSpeed;
        walker.StoppingDistance = 0f;
        var figure = CustomerFigure.Build(root, look);
        var collider = root.Add<BoxCollider>();
        // Raising the centre by half the height makes the box reach from the feet to the top of
        // the figure.
        collider.Centre = new Vector3(0f, CustomerFigure.Height / 2f, 0f);
        collider.Size = new Vector3(0.7f, CustomerFigure.Height, 0.7f);

        var ai = root.Add<Npc_AI>();
        ai.agend = walker;
        ai.anim = figure.Animator;
        ai.MeshRenderer = figure.Body;
        ai.hotdogModel = figure.Cup;
        // Stops at the shorter of the two arrays, so extra sprites are ignored and extra slots
        // keep what they had.
        for (var i = 0; i < ai.EmotionSmileys.Length && i < AreaSprites.Smileys.Length; i++)
        {
            ai.EmotionSmileys[i] = AreaSprites.Smileys[i];
        }

        var overhead = Ui.Canvas(root.World, "Overhead", drawOrder: 1, parent: root);
        var head = Ui.Panel(overhead.Object, "Head");
        head.Place(Anchors.TopLeft, 0f, 0f, 140f, 150f);
        // The pivot is the bottom centre, so the panel extends upwards from the anchored point and
        // does not cover the figure.
        head.Pivot = new Vector2(0.5f, 1f);
        var anchor = overhead.Object.Add<OverheadAnchor>();
        anchor.Target = root;
        anchor.Offset = HeadOffset;
        anchor.Rect = head;

        var chrono = Ui.Icon(head.Object, "Chronometer", AreaSprites.ChronoBack);
        chrono.Rect.Place(Anchors.Bottom, 0f, 0f, 62f, 62f);
        var fill = Ui.Icon(chrono.Object, "Fill", AreaSprites.ChronoFill, Lemon);
        fill.Rect.Place(Anchors.Centre, 0f, 3.5f, 42f, 42f);
        fill.Fill = FillDirection.Radial;
        fill.FillAmount = 0f;
        chrono.Object.SetActive(false);
        ai.chronometer = chrono.Object;
        ai.chronoMeterFill = fill;

        var bubble = Ui.Icon(head.Object, "Speechbubble", AreaSprites.Bubble, blocksPointer: true);
        bubble.Rect.Place(Anchors.Bottom, 0f, 0f, 132f, 120f);
        var tap = bubble.Object.Add<UiButton>();
        tap.Clicked += ai.TapSpeechBubble;
        ai.Speechbubble = bubble.Object;
        ai.EmotionSmiley = Verdict(bubble.Object, "Smiley", AreaSprites.Smileys[0]);
        ai.waitToLongEmotion = Verdict(bubble.Object, "WaitToLong", AreaSprites.WaitedTooLong);
        ai.ToExpensiveEmotion = Verdict(bubble.Object, "ToExpensive", AreaSprites.TooExpensive);
        ai.NoHotDogEmotion = Verdict(bubble.Object, "NoLemonade", AreaSprites.NoLemonade);
        ai.QueueIsToFullEmotion = Verdict(bubble.Object, "QueueFull", AreaSprites.QueueFull);
        bubble.Object.SetActive(false);
    }

    /// <summary>
    /// The verdict images share one spot in the bubble and each starts hidden, so a verdict is
    /// shown by activating its image; two active at once would lie on top of each other.
    /// </summary>
    private static UiImage Verdict(SceneObject bubble, string name, Sprite sprite)
    {
        var image = Ui.Icon(bubble, name, sprite);
        image.Rect.Place(Anchors.Centre, 0f, -12f, 76f, 76f);
        image.Object.SetActive(false);
        return image;
    }
}
