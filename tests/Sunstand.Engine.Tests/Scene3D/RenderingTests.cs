/*
 * Checks the data a renderer would draw from, without drawing: models and their colour slots, part
 * placement in the world, the scene's registry, depth blur and the light. `Figure` builds the
 * model that most of the model tests share, and a `MeshRenderer` given that model keeps its own
 * colours, so changing one leaves the model and other renderers alone. Two rules recur: slots
 * outside the model are tolerated by renderers, and hiding an object takes its components off the
 * scene's lists.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class RenderingTests
{
    private static readonly Rgba Pants = Rgba.FromHex("#1F2A44");
    private static readonly Rgba Shirt = Rgba.FromHex("#FFD23F");

    /// <summary>
    /// The order of the parts matters, as tests ask for them by index: 0 is the capsule, 1 the box,
    /// 2 the sphere. Slots 0 and 1 are declared with colours; the sphere uses slot 2 without
    /// declaring it, which makes three slots in all.
    /// </summary>
    private static Model Figure()
    {
        var b = new ModelBuilder("Customer");
        var pants = b.Slot(Pants);
        var shirt = b.Slot(Shirt);
        b.Capsule(new Vector3(0, 1.1f, 0), 0.6f, 1.0f, shirt)
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.8f, 0.3f), pants)
            .Sphere(new Vector3(0, 1.8f, 0), 0.4f, 2);
        return b.Build();
    }

    [Fact]
    public void Renderers_share_a_model_but_colour_their_own_slots()
    {
        var world = new World();
        var model = Figure();
        var a = world.CreateObject("A").Add<MeshRenderer>();
        var b = world.CreateObject("B").Add<MeshRenderer>();
        a.Model = model;
        b.Model = model;

        a.SetColour(1, Rgba.FromHex("#E4572E"));
        // The model has no slot 9. The call must neither throw nor add slots, as the count of 3
        // below shows.
        a.SetColour(9, Rgba.Black);

        Assert.Equal(Rgba.FromHex("#E4572E"), a.GetColour(1));
        Assert.Equal(Shirt, b.GetColour(1));
        Assert.Equal(Shirt, model.DefaultColours[1]);
        Assert.Equal(3, a.SlotCount);
        // A slot a part uses but nobody declared starts white.
        Assert.Equal(Rgba.White, a.GetColour(2));
        a.ResetColours();
        Assert.Equal(Shirt, a.GetColour(1));
    }

    [Fact]
    public void Swapping_models_starts_from_the_new_models_colours_and_slots_and_builds_nothing()
    {
        var world = new World();
        var screen = world.CreateObject("Screen").Add<MeshRenderer>();
        var figure = Figure();
        var builder = new ModelBuilder("Plain");
        var plain = builder.Box(Vector3.Zero, Vector3.One, builder.Slot(Shirt)).Build();
        screen.Model = figure;
        // Painting everything black first means that leftovers from this model would be noticed
        // after the swaps below.
        screen.SetAllColours(Rgba.Black);

        screen.Model = plain;
        Assert.Equal(1, screen.SlotCount);
        Assert.Equal([Shirt], screen.Colours.ToArray());
        // The plain model has one slot, so slot 1 must read as white, although the renderer held
        // black there for the figure a moment ago.
        Assert.Equal(Rgba.White, screen.GetColour(1));
        // Writing past the last slot is ignored, and `SetAllColours` touches just the model's own
        // slots. Neither may show through when the figure returns with its default colours.
        screen.SetColour(2, Rgba.Black);
        screen.SetAllColours(Pants);

        screen.Model = figure;
        Assert.Equal(figure.DefaultColours, screen.Colours.ToArray());

        // A blinking screen: pictures with fewer or as many slots reuse what the renderer has.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            screen.Model = i % 2 == 0 ? plain : figure;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        screen.Model = null;
        Assert.Equal(0, screen.SlotCount);
    }

    [Fact]
    public void A_model_knows_its_bounds_and_refuses_negative_slots()
    {
        var model = Figure();
        // The box is centred at 0.4 and 0.8 high, so the feet are at 0. The sphere is centred at
        // 1.8 and 0.4 across, so the head ends at 2.0.
        Assert.Equal(0f, model.Bounds.Min.Y, 4);
        Assert.Equal(2.0f, model.Bounds.Max.Y, 4);
        // The slot of −1 is refused when the model is built, so no renderer ever gets to use it as
        // an index.
        Assert.Throws<ArgumentException>(() =>
            new Model("Bad", [new ModelPart(PrimitiveShape.Box, Vector3.Zero, Quaternion.Identity, Vector3.One, -1)], []));
    }

    [Fact]
    public void Part_matrices_and_capsules_land_in_world_space()
    {
        var world = new World();
        var obj = world.CreateObject("A");
        obj.Transform.Position = new Vector3(10, 0, 0);
        obj.Transform.LocalScale = new Vector3(2f);
        var r = obj.Add<MeshRenderer>();
        r.Model = Figure();

        // A part's own origin is its centre, so transforming zero gives where that centre lands:
        // 1.8 × 2 = 3.6 up, and 10 along X from the object's position.
        var head = Vector3.Transform(Vector3.Zero, r.PartMatrix(2));
        Assert.Equal(new Vector3(10, 3.6f, 0), head, new Vector3Comparer(1e-4f));

        // Start and end are the centres of the two round caps, not the tips. The core runs from
        // 0.9 to 1.3 around the centre at 1.1, and the radius of 0.3 doubles to 0.6 with the
        // scale.
        r.CapsuleSegment(0, obj.Transform.WorldMatrix, out var start, out var end, out var radius);
        Assert.Equal(0.6f, radius, 4);
        // Height 1 with radius 0.3 leaves a 0.4 long core, doubled by the object's scale.
        Assert.Equal(new Vector3(10, 2 * 0.9f, 0), start, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(10, 2 * 1.3f, 0), end, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void The_registry_lists_what_is_active_and_forgets_what_is_hidden_or_destroyed()
    {
        var world = new World();
        var graphics = SceneGraphics.Of(world);
        // Asking again for the same world must return the same registry; a fresh one would not
        // know what had already been added.
        Assert.Same(graphics, SceneGraphics.Of(world));
        var obj = world.CreateObject("Stand");
        var renderer = obj.Add<MeshRenderer>();
        var light = obj.Add<DirectionalLight>();
        var blur = obj.Add<DepthBlur>();
        Assert.Contains(renderer, graphics.Renderers);
        Assert.Same(light, graphics.Light);
        Assert.Same(blur, graphics.Blur);

        obj.SetActive(false);
        // Hiding is checked at once, with no step in between, while the destroy further down is
        // checked only after a step.
        Assert.Empty(graphics.Renderers);
        Assert.Null(graphics.Light);
        obj.SetActive(true);
        Assert.Single(graphics.Renderers);
        obj.Destroy();
        world.Step(0.016f);
        Assert.Empty(graphics.Renderers);
        Assert.Null(graphics.Blur);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(75f, 0.5f, true)]
    [InlineData(146f, 146f / 150f, true)]
    [InlineData(150f, 1f, true)]
    [InlineData(-1.99f, 0f, false)]
    [InlineData(152f, 1f, true)]
    public void Depth_blur_strength_follows_the_focal_length_and_keeps_values_past_the_ends(float focal, float strength, bool blurring)
    {
        var blur = new World().CreateObject("Camera").Add<DepthBlur>();
        blur.FocalLength = focal;
        Assert.Equal(focal, blur.FocalLength);
        // The strength is the focal length over 150, held between 0 and 1: 75 gives 0.5, while
        // −1.99 gives 0 and 152 gives 1. Only the strength is held; `FocalLength` returns what was
        // set, even past the ends.
        Assert.Equal(strength, blur.Strength, 4);
        Assert.Equal(blurring, blur.IsBlurring);
    }

    [Fact]
    public void The_light_shines_along_its_object_and_takes_colours_in_unit_channels()
    {
        var light = new World().CreateObject("Sun").Add<DirectionalLight>();
        light.PointAlong(new Vector3(1, -2, 0.5f));
        Assert.Equal(Vector3.Normalize(new Vector3(1, -2, 0.5f)), light.Direction, new Vector3Comparer(1e-4f));
        // Straight down is the awkward direction: a rotation built from a forward and a +Y up
        // vector finds no sideways axis when the two are parallel.
        light.PointAlong(-Vector3.UnitY);
        Assert.Equal(-Vector3.UnitY, light.Direction, new Vector3Comparer(1e-4f));
        light.SetColour(1f, 0.5f, 0f, 2f);
        // Channels from 0 to 1 become bytes: 0.5 × 255 = 127.5 rounds to 128, and the alpha of 2
        // is held at 255.
        Assert.Equal(new Rgba(255, 128, 0, 255), light.Colour);
    }
}
