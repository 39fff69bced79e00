/*
 * Guards against instanced drawing spoiling the colours of parts drawn another way. Build sets up
 * three boxes that share one model, and the test registers it as a scene, has the window fixture
 * shoot that scene, and reads the pixel at the middle of the unlit and the see-through box. The
 * lit box is not measured; it is there so that an instanced draw takes place.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class FlatPartRenderingTests(WindowFixture fixture)
{
    private const string Scene = "FlatAfterInstanced";

    // A lit box (drawn instanced) and, of the same mesh, an unlit box and a see-through one.
    private static void Build(World world)
    {
        var camera = world.CreateObject("Camera");
        var view = camera.Add<Camera>();
        view.IsMain = true;
        view.OrthographicSize = 4f;
        view.BackgroundColour = Rgba.FromHex("#000000");
        camera.Transform.Position = new Vector3(0f, 0f, 20f);
        camera.Transform.LookAt(Vector3.Zero);
        world.CreateObject("Sun").Add<DirectionalLight>().PointAlong(new Vector3(0f, 0f, -1f));

        var box = new ModelBuilder("box");
        box.Box(Vector3.Zero, Vector3.One * 2f, box.Slot(Rgba.FromHex("#808080")));
        var model = box.Build();
        // At 0.99 alpha over the black background the last colour loses about one percent: 0xFF
        // comes out near 252, which the test's wider tolerance of 8 lets through.
        Rgba[] colours = [Rgba.FromHex("#808080"), Rgba.FromHex("#4FB3E8"), Rgba.FromHex("#FFD23F").WithAlpha(0.99f)];
        for (var i = 0; i < colours.Length; i++)
        {
            var obj = world.CreateObject("Box" + i);
            obj.Transform.Position = new Vector3(-3f + (i * 3f), 0f, 0f);
            var r = obj.Add<MeshRenderer>();
            r.Model = model;
            r.Lit = i == 0;
            r.SetColour(0, colours[i]);
        }
    }

    [WindowFact]
    public void Flat_and_see_through_parts_keep_their_colour_after_instanced_parts_of_the_same_mesh()
    {
        var world = fixture.RequireSession().World;
        // The world comes from the fixture's session and may already know the scene, so it is
        // registered only once.
        if (!world.Scenes.Contains(Scene))
        {
            world.Scenes.Register(Scene, Build);
        }

        var picture = fixture.Shoot(Scene, 640, 360, frames: 3);

        // The boxes sit at x = −3, 0, +3 of an 8-unit-high view: 45 pixels a unit.
        var sky = picture[320, 180];
        Assert.True(Math.Abs(sky.R - 0x4F) < 6 && Math.Abs(sky.G - 0xB3) < 6 && Math.Abs(sky.B - 0xE8) < 6, $"the flat box is {sky}");
        var lemon = picture[320 + 135, 180];
        Assert.True(Math.Abs(lemon.R - 0xFF) < 8 && Math.Abs(lemon.G - 0xD2) < 8 && Math.Abs(lemon.B - 0x3F) < 8, $"the see-through box is {lemon}");
    }
}
