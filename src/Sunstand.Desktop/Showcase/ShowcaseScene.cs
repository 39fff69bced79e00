/*
 * Builds the showcase scene in code: a 3D street and, over it, a canvas with a large card of
 * widgets and a small faded card. Register adds Build to the world's scenes under Name, and Build
 * can also be called directly. The small helpers create an object, place it and return it, so that
 * callers can add to it. Street and UI hold no references to each other; their one link is the
 * blur button, which looks up the camera's DepthBlur when clicked. From the first click on, a
 * ShowcaseBlur component on the camera object moves the focal length a step each frame.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using static Sunstand.Desktop.Showcase.ShowcaseArt;
using static Sunstand.Game.Art.Palette;

namespace Sunstand.Desktop.Showcase;

/// <summary>
/// A scene with every widget and primitive the renderer draws: a small street diorama under an
/// orthographic camera about 35° down (each primitive, figures, the stand, particles) and UI
/// cards over it (text and rich text, sprites and fills, slider, buttons, text input, scroll
/// view, fade group, blur toggle). Tests, shots and a quick look in the window use it.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string SampleText = "Größe €5,00 20 °C";

    public static void Register(World world)
    {
        // Lets Register be called again for the same world: a name already present keeps the
        // builder it has.
        if (!world.Scenes.Contains(Name))
        {
            world.Scenes.Register(Name, Build);
        }
    }

    public static void Build(World world)
    {
        BuildStreet(world);
        BuildUi(world);
    }

    // ---- 3D -----------------------------------------------------------------------------

    private static void BuildStreet(World world)
    {
        var street = world.CreateObject("Street");

        var cameraObject = world.CreateObject("Camera", street);
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = 6.5f;
        camera.BackgroundColour = Sky;
        // The angles give a unit vector from the target to the camera, about (0.41, 0.57, -0.71).
        // At 30 units the camera sits near (12.3, 18.0, -21.3), on the negative z side. Under an
        // orthographic camera this distance does not change how large things look, only their
        // depth between the clip planes.
        var yaw = 30f * (MathF.PI / 180f);
        var pitch = 35f * (MathF.PI / 180f);
        var back = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        cameraObject.Transform.Position = new Vector3(0f, 0.8f, 0f) + (back * 30f);
        // Comes after the position is set, since the direction is worked out from it. The point is
        // the one the offset was added to, so the view stays centred there if the angles change.
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        // ShowcaseBlur.Toggle searches the world for this component; without it the blur button
        // does nothing.
        cameraObject.Add<DepthBlur>();

        var sun = world.CreateObject("Sun", street).Add<DirectionalLight>();
        sun.Colour = Rgba.FromHex("#FFF4D6");
        sun.PointAlong(new Vector3(-0.45f, -1f, 0.35f));

        // The box is 0.2 thick and centred at -0.1, so its top is at y 0, the height the models
        // stand on.
        Place(world, street, "Ground", ModelOf(PrimitiveShape.Box, Rgba.FromHex("#9BD18B"), new Vector3(60f, 0.2f, 40f), -0.1f), Vector3.Zero);
        // Being 0.22 thick and centred at -0.09, its top is at 0.02, just above the ground, so the
        // two surfaces don't flicker.
        Place(world, street, "Pavement", ModelOf(PrimitiveShape.Box, Rgba.FromHex("#E9DCC3"), new Vector3(60f, 0.22f, 3f), -0.09f), new Vector3(0f, 0f, 2.6f));

        var stand = Place(world, street, "Stand", Stand(), new Vector3(0f, 0f, 0.2f));
        // Repeats the size and centre of the counter box in ShowcaseArt.Stand; posts, roof and
        // goods are outside it. A change to the counter there has to be made here too.
        var pick = stand.Add<BoxCollider>();
        pick.Size = new Vector3(2.4f, 1f, 1f);
        pick.Centre = new Vector3(0f, 0.5f, 0f);

        var shapes = new[] { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Capsule, PrimitiveShape.Plane };
        // Read with the same index as the shapes, so it needs at least as many entries; a shape
        // without a colour would throw while the scene is built.
        var colours = new[] { Berry, Sky, Leaf, Lemon, Rgba.FromHex("#A66CFF"), Rgba.FromHex("#FF8FAB") };
        for (var i = 0; i < shapes.Length; i++)
        {
            var shape = Place(world, street, shapes[i].ToString(), Shape(shapes[i], colours[i]), new Vector3(-6.2f + (i * 1.7f), 0f, -3.2f));
            // Colliders are lifted to 0.5 because the object's origin is at the shape's foot.
            // Cone, capsule and plane get none.
            if (shapes[i] == PrimitiveShape.Sphere)
            {
                shape.Add<SphereCollider>().Centre = new Vector3(0f, 0.5f, 0f);
            }
            else if (shapes[i] is PrimitiveShape.Box or PrimitiveShape.Cylinder)
            {
                shape.Add<BoxCollider>().Centre = new Vector3(0f, 0.5f, 0f);
            }
        }

        var shirts = new[] { Berry, Sky, Leaf, Rgba.FromHex("#A66CFF") };
        // The figures stand 1.2 apart from x -2.6 to 1.0, each turned 20 degrees further than the
        // last, from 180 to 240. The count must not exceed the number of shirts.
        for (var i = 0; i < 4; i++)
        {
            var figure = Place(world, street, $"Figure{i + 1}", Figure(shirts[i], Night, Rgba.FromHex("#F1C27D")), new Vector3(-2.6f + (i * 1.2f), 0f, 2.4f));
            figure.Transform.LocalEulerDegrees = new Vector3(0f, 180f + (i * 20f), 0f);
        }

        var tree = world.CreateObject("Tree", street);
        tree.Transform.Position = new Vector3(4.5f, 0f, 0.5f);
        var treeModel = new ModelBuilder("tree");
        var trunk = treeModel.Slot(Rgba.FromHex("#8B5A2B"));
        var leaves = treeModel.Slot(LeafDark);
        // The trunk ends at 1.2, the lower cone spans 1.0 to 2.8 and the upper one 2.05 to 3.35,
        // so each part hides the joint with the one below.
        treeModel.Cylinder(new Vector3(0f, 0.6f, 0f), 0.3f, 1.2f, trunk);
        treeModel.Cone(new Vector3(0f, 1.9f, 0f), 1.6f, 1.8f, leaves);
        treeModel.Cone(new Vector3(0f, 2.7f, 0f), 1.1f, 1.3f, leaves);
        tree.Add<MeshRenderer>().Model = treeModel.Build();

        var sparkles = world.CreateObject("Sparkles", street);
        sparkles.Transform.Position = new Vector3(0f, 2.6f, 0.2f);
        // While this emitter has live particles, ViewSnapshot.Retake reports a changed view, so
        // the blurred picture cannot be reused from frame to frame in this scene.
        var emitter = sparkles.Add<ParticleEmitter>();
        emitter.Rate = 30f;
        emitter.LifetimeMin = 0.8f;
        emitter.LifetimeMax = 1.4f;
        emitter.SpeedMin = 2f;
        emitter.SpeedMax = 3.5f;
        emitter.Spread = 40f;
        emitter.StartColour = Lemon;
        emitter.EndColour = White.WithAlpha(0.2f);
        emitter.StartSize = 0.16f;
        emitter.EndSize = 0.05f;
        emitter.Shape = ParticleShape.Cube;
        emitter.PlayOnActivate = true;
    }

    /// <summary>
    /// The height y goes into the model, not the object, so ground and pavement can be placed at y
    /// 0 like everything else.
    /// </summary>
    private static Model ModelOf(PrimitiveShape shape, Rgba colour, Vector3 size, float y)
    {
        var m = new ModelBuilder(shape.ToString());
        m.Part(shape, new Vector3(0f, y, 0f), size, m.Slot(colour));
        return m.Build();
    }

    private static SceneObject Place(World world, SceneObject parent, string name, Model model, Vector3 position)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.Add<MeshRenderer>().Model = model;
        return obj;
    }

    // ---- UI -----------------------------------------------------------------------------

    private static void BuildUi(World world)
    {
        var canvas = Ui.Canvas(world);
        var root = canvas.Object;

        // Both cards keep a margin of 32 on a 1920 by 1080 layout: 32 + 1016 + 32 = 1080 here, and
        // 1492 + 396 + 32 = 1920 for the faded card. Positions inside a card count from its own
        // corner; 652 is its width of 700 less 24 on each side.
        var card = Card(root, "Card", 32, 32, 700, 1016);
        var title = Ui.Text(card.Object, "Title", "Sunstand", 56f, Night);
        title.Bold = true;
        title.Rect.Place(Anchors.TopLeft, 24, 20, 652, 72);
        var sample = Ui.Text(card.Object, "Sample", SampleText, 30f, Night);
        sample.Rect.Place(Anchors.TopLeft, 24, 96, 652, 40);
        var rich = Ui.Text(card.Object, "Rich",
            "<b>Bold</b>, <i>italic</i>, <color=#E4572E>berry</color>, <color=green>green</color> and <size=40>bigger</size> text „in Anführung“ – fertig…",
            30f, Night);
        rich.Rect.Place(Anchors.TopLeft, 24, 140, 652, 84);
        var wrapped = Ui.Text(card.Object, "Wrapped",
            "Caption text wraps at the card's edge and is centred; umlauts äöü ÄÖÜ ß and prices like $1.25 stay crisp at every size.",
            24f, InkGrey, TextAlign.Top);
        wrapped.Rect.Place(Anchors.TopLeft, 24, 232, 652, 90);
        var right = Ui.Text(card.Object, "RightAligned", "$12.50", 34f, Leaf, TextAlign.Right);
        right.Bold = true;
        right.Rect.Place(Anchors.TopLeft, 24, 326, 652, 44);

        // Sprites and fills.
        Icon(card.Object, "Lemon", LemonIcon, 24, 380, 96);
        Icon(card.Object, "Sun", SunIcon, 132, 380, 96);
        Icon(card.Object, "Coin", CoinIcon, 240, 380, 96);
        // 134 by 96 keeps the 1.4 proportion the cloud was drawn with; another ratio would not fit
        // the artwork.
        Icon(card.Object, "Cloud", CloudIcon, 348, 380, 134, 96);
        var timer = Icon(card.Object, "Timer", ClockIcon, 500, 380, 96);
        timer.Fill = FillDirection.Radial;
        timer.FillAmount = 0.7f;
        var tinted = Icon(card.Object, "TintedLemon", LemonIcon, 608, 392, 72);
        // UiTextures keys a sprite by its pixel size but not by colour, so a tint needs no texture
        // of its own, while a size of 72 beside 96 does.
        tinted.Colour = Sky;

        var barTrack = Ui.Image(card.Object, "BarTrack", Sand, 14f);
        barTrack.Rect.Place(Anchors.TopLeft, 24, 492, 652, 28);
        var bar = Ui.Image(barTrack.Object, "Bar", Leaf, 14f);
        // The bar fills the track and FillAmount alone shortens it, so a new value needs no
        // layout: 0.65 of 652 is about 424.
        bar.Rect.Stretch();
        bar.Fill = FillDirection.Horizontal;
        bar.FillAmount = 0.65f;

        var slider = Ui.Slider(card.Object, "Slider", 0f, 100f, 40f, true, Sand, Lemon, White);
        slider.Rect.Place(Anchors.TopLeft, 42, 548, 616, 12);
        // Relies on the slider having a knob with an image; if either were missing, building the
        // scene would throw here.
        var knob = slider.Knob!.Object.Get<UiImage>()!;
        knob.Outline = new UiOutline(Night, 3f);

        var buy = Button(card.Object, "BuyButton", "Buy", Lemon, Night, 24, 592, 200, 88);
        var clicks = Ui.Text(card.Object, "Clicks", "Clicked 0×", 24f, InkGrey, TextAlign.Left);
        clicks.Rect.Place(Anchors.TopLeft, 24, 684, 200, 32);
        // The click handler captures this local, so the count lives as long as the handler and
        // starts at 0 with each build. It is raised before it is shown: the first click reads 1×.
        var count = 0;
        buy.Clicked += () => clicks.Text = $"Clicked {++count}×";
        var blurButton = Button(card.Object, "BlurButton", "Blur", Leaf, White, 240, 592, 200, 88);
        blurButton.Clicked += () => ShowcaseBlur.Toggle(world);
        var disabled = Button(card.Object, "DisabledButton", "Closed", Sand, InkGrey, 456, 592, 220, 88);
        disabled.Interactable = false;

        var input = Ui.TextInput(card.Object, "NameInput", "Your stand's name", White, Night, InkGrey, 30f, maxLength: 24);
        input.Rect.Place(Anchors.TopLeft, 24, 728, 652, 72);
        input.Object.Get<UiImage>()!.Outline = new UiOutline(Sand, 3f);

        var scroll = Ui.ScrollView(card.Object, "List");
        scroll.Rect.Place(Anchors.TopLeft, 24, 816, 652, 176);
        var listBack = scroll.Object.Add<UiImage>();
        listBack.Colour = Sand;
        listBack.CornerRadius = 16f;
        var content = scroll.Content!;
        // Twelve rows of 56 make 672, against 176 visible, which leaves 496 to scroll. The 12 here
        // and in the loop must match, or rows are cut off or empty space follows them.
        content.Place(Anchors.TopLeft, 0, 0, 652, 12 * 56);
        for (var i = 0; i < 12; i++)
        {
            var row = Ui.Image(content.Object, $"Row{i + 1}", i % 2 == 0 ? Cream : White, 12f);
            // Lets the pointer through to the scroll view behind the row.
            row.BlocksPointer = false;
            // Each row is 48 high with a gap of 8, and the last ends at 8 + 616 + 48 = 672, just
            // the content height. Rows end at x 616, leaving 36 at the right clear for the scroll
            // bar.
            row.Rect.Place(Anchors.TopLeft, 8, 8 + (i * 56), 608, 48);
            var label = Ui.Text(row.Object, "Label", $"Day {i + 1}: {(i * 7) + 12} cups sold", 24f, Night, TextAlign.Left);
            label.Rect.Stretch(16, 0, 16, 0);
        }
        Ui.ScrollBar(scroll, Cream, InkGrey, thickness: 12f, inset: 8f);

        // A faded card: the whole subtree at 60 %.
        var faded = Card(root, "FadedCard", 1492, 32, 396, 200);
        Ui.Fade(faded.Object, 0.6f);
        var fadedTitle = Ui.Text(faded.Object, "Title", "Fade group 60 %", 34f, Night);
        fadedTitle.Bold = true;
        fadedTitle.Rect.Place(Anchors.TopLeft, 24, 20, 348, 48);
        Icon(faded.Object, "Sun", SunIcon, 24, 80, 96);
        var fadedButton = Button(faded.Object, "FadedButton", "OK", Berry, White, 140, 92, 232, 72);
        fadedButton.Rect.Sized(232, 72);
    }

    private static UiImage Card(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var card = Ui.Image(parent, name, Cream, 24f);
        card.Shadow = new UiShadow(Night.WithAlpha(0.25f), new Vector2(0f, 6f), 12f);
        card.Rect.Place(Anchors.TopLeft, x, y, w, h);
        return card;
    }

    /// <summary>
    /// Without a height the icon is square, which suits sprites built without a proportion of their
    /// own.
    /// </summary>
    private static UiImage Icon(SceneObject parent, string name, Sprite sprite, float x, float y, float w, float? h = null)
    {
        var icon = Ui.Icon(parent, name, sprite);
        icon.Rect.Place(Anchors.TopLeft, x, y, w, h ?? w);
        return icon;
    }

    private static UiButton Button(SceneObject parent, string name, string label, Rgba background, Rgba text, float x, float y, float w, float h)
    {
        // The last argument is half the height, so it follows the caller's size: 44 for a button
        // 88 high.
        var button = Ui.Button(parent, name, label, background, text, 30f, h * 0.5f);
        button.Rect.Place(Anchors.TopLeft, x, y, w, h);
        if (button.Object.Get<UiImage>() is { } image)
        {
            image.Shadow = new UiShadow(Night.WithAlpha(0.2f), new Vector2(0f, 4f), 8f);
        }
        return button;
    }
}

/// <summary>Eases the showcase's depth blur towards sharp or fully blurred when the blur button is pressed.</summary>
internal sealed class ShowcaseBlur : Component
{
    /// <summary>
    /// Change of focal length per second of real time.
    /// </summary>
    private const float Speed = 400f;

    public bool Blurred { get; set; }

    public static void Toggle(World world)
    {
        var blur = world.Find<DepthBlur>();
        if (blur == null)
        {
            return;
        }
        // Reuses the component after the first press, so it remembers its state and only one of
        // them moves the focal length. A new one starts with Blurred false, so the first press
        // blurs.
        var driver = blur.Object.Get<ShowcaseBlur>() ?? blur.Object.Add<ShowcaseBlur>();
        driver.Blurred = !driver.Blurred;
    }

    protected override void OnFrameTick()
    {
        var blur = Object.Get<DepthBlur>();
        if (blur == null)
        {
            return;
        }
        var target = Blurred ? DepthBlur.BlurredFocalLength : DepthBlur.SharpFocalLength;
        var step = Speed * World.Clock.RealDelta;
        // Lands exactly on the target once a step would reach it, so the value never swings around
        // it. With a delta of 0.016 the step is 6.4: 100 away moves by 6.4, 5 away jumps to the
        // target. It starts from the current value, so a press halfway simply turns it round. At
        // rest it still writes the target each frame, overriding a focal length set elsewhere.
        blur.FocalLength = MathF.Abs(target - blur.FocalLength) <= step ? target : blur.FocalLength + MathF.CopySign(step, target - blur.FocalLength);
    }
}
