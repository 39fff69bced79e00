using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation.CameraControl;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Day;

/// <summary>
/// The customer spawn templates: a figure of the model library, its walker and agent, and the
/// chronometer and speech bubble over its head. The figures come uncoloured; each customer's
/// agent dresses its own on its first tick.
/// </summary>
internal static class CustomerTemplates
{
    /// <summary>Walking speed in units per second of game time: a buyer released last still reaches the queue and leaves within the day.</summary>
    public const float WalkSpeed = 3.4f;

    /// <summary>Where the head UI sits over the figure's feet.</summary>
    public static readonly Vector3 HeadOffset = new(0f, CustomerRig.HeadTop + 0.2f, 0f);

    /// <summary>People in street clothes, one template per cut.</summary>
    public static SpawnTemplate[] All { get; } = [.. CustomerModels.StreetStyles.Select(style => Template(style))];

    /// <summary>Bathers in swimsuits.</summary>
    public static SpawnTemplate[] Bathers { get; } = [.. CustomerModels.BeachStyles.Select(style => Template(style))];

    /// <summary>Children: the street cuts, a head shorter.</summary>
    public static SpawnTemplate[] Pupils { get; } = [.. CustomerModels.StreetStyles.Select(style => Template(style, PupilSize))];

    /// <summary>How tall a pupil is against a grown-up.</summary>
    public const float PupilSize = 0.8f;

    /// <summary>
    /// A crowd of street people and bathers: the spawner picks a template at random, so the
    /// share of bathers is <paramref name="bathers"/> in <paramref name="outOf"/>.
    /// </summary>
    public static SpawnTemplate[] Mix(int bathers, int outOf)
    {
        var list = new List<SpawnTemplate>(outOf);
        for (var i = 0; i < outOf; i++)
        {
            list.Add(i < bathers ? Bathers[i % Bathers.Length] : All[(i - bathers) % All.Length]);
        }
        return [.. list];
    }

    private static SpawnTemplate Template(CustomerStyle style) => Template(style, 1f);

    private static SpawnTemplate Template(CustomerStyle style, float size) =>
        new((size < 1f ? "Pupil" : "Customer") + style, root => Build(root, style, size));

    private static void Build(SceneObject root, CustomerStyle style, float size)
    {
        var walker = root.Add<Walker>();
        walker.Speed = WalkSpeed;
        walker.StoppingDistance = 0f;
        // Headless, nobody draws the figure: its meshes, limbs, animator and cup are not built
        // (their looks come from the cosmetic random source, so no game draw is skipped).
        var figure = root.World.SkipsCosmetics ? null : CustomerModels.Build(root, style);
        if (figure == null)
        {
            CustomerModels.AddBounds(root);
        }
        else if (size != 1f)
        {
            root.Find("Figure")!.Transform.LocalScale = new Vector3(size);
        }
        // Clicking a customer opens its info card.
        root.Tag = CameraMovement.CustomerTag;

        var ai = root.Add<Npc_AI>();
        ai.agend = walker;
        ai.anim = figure?.Animator;
        ai.MeshRenderer = figure?.Body;
        ai.badegast = CustomerRig.IsBathing(style);
        ai.noHair = CustomerRig.HasNoHair(style);
        ai.hotdogModel = figure?.Drink;
        for (var i = 0; i < ai.EmotionSmileys.Length && i < AreaSprites.Smileys.Length; i++)
        {
            ai.EmotionSmileys[i] = AreaSprites.Smileys[i];
        }
        // The chronometer and the speech bubble only show what the customer feels: headless,
        // nobody reads them.
        if (!root.World.SkipsCosmetics)
        {
            AddOverhead(root, ai, size);
        }
    }

    /// <summary>The chronometer and the speech bubble with its verdicts, kept over the head.</summary>
    private static void AddOverhead(SceneObject root, Npc_AI ai, float size)
    {
        var overhead = Ui.Canvas(root.World, "Overhead", drawOrder: 1, parent: root);
        var head = Ui.Panel(overhead.Object, "Head");
        head.Place(Anchors.TopLeft, 0f, 0f, 140f, 150f);
        head.Pivot = new Vector2(0.5f, 1f);
        var anchor = overhead.Object.Add<OverheadAnchor>();
        anchor.Target = root;
        anchor.Offset = HeadOffset * new Vector3(1f, size, 1f);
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

    private static UiImage Verdict(SceneObject bubble, string name, Sprite sprite)
    {
        var image = Ui.Icon(bubble, name, sprite);
        image.Rect.Place(Anchors.Centre, 0f, -12f, 76f, 76f);
        image.Object.SetActive(false);
        return image;
    }
}
