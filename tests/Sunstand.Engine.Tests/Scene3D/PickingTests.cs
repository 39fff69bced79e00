/*
 * Shoots rays at colliders, either through a camera pixel with `Camera.Pick` or directly with
 * `Collider.Pick`, and checks which object is hit and how far away. The camera stands at Z = 20
 * and looks at the origin, so the ray through the centre pixel runs down the Z axis and a larger Z
 * means nearer. No test steps the world, so whatever it moves, hides or destroys must count in the
 * very next pick.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class PickingTests
{
    private readonly World _world = new();
    private readonly Camera _camera;
    private readonly Vector2 _screen = new(1920, 1080);
    private readonly Vector2 _centre = new(960, 540);

    public PickingTests()
    {
        var obj = _world.CreateObject("Camera");
        obj.Transform.Position = new Vector3(0, 0, 20);
        obj.Transform.LookAt(Vector3.Zero);
        _camera = obj.Add<Camera>();
        _camera.Projection = CameraProjection.Perspective;
    }

    /// <summary>
    /// The size is nullable because a default argument must be a compile-time constant, which
    /// `Vector3.One` is not. Left out, it gives a unit cube that reaches 0.5 to each side of its
    /// position.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, string tag = "", Vector3? size = null)
    {
        var obj = _world.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = position;
        var box = obj.Add<BoxCollider>();
        box.Size = size ?? Vector3.One;
        return box;
    }

    [Fact]
    public void The_nearest_collider_along_the_ray_wins_whatever_the_creation_order()
    {
        // Far, near, middle: the nearest is neither first nor last, so a pick that returned either
        // end of the list would fail.
        Box("Far", new Vector3(0, 0, -5));
        Box("Near", new Vector3(0, 0, 5));
        Box("Middle", new Vector3(0, 0, 0));

        var hit = _camera.Pick(_centre, _screen);

        Assert.NotNull(hit);
        Assert.Equal("Near", hit.Value.Object.Name);
        // The near box sits at Z = 5 and its front face at 5.5, which is 20 − 5.5 = 14.5 from the
        // camera.
        Assert.Equal(14.5f, hit.Value.Distance, 3);
        Assert.Equal(5.5f, hit.Value.Point.Z, 3);
    }

    [Fact]
    public void A_tag_filter_skips_nearer_untagged_colliders()
    {
        Box("Stand", new Vector3(0, 0, 5));
        Box("Customer", new Vector3(0, 0, -2), "NPC");

        Assert.Equal("Stand", _camera.Pick(_centre, _screen)!.Value.Object.Name);
        // The stand still blocks the line of sight, but the filter leaves it out before the
        // nearest is chosen; it does not first pick the stand and then reject it.
        Assert.Equal("Customer", _camera.Pick(_centre, _screen, "NPC")!.Value.Object.Name);
        Assert.Null(_camera.Pick(_centre, _screen, "Car"));
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_colliders_are_not_picked()
    {
        var hidden = Box("Hidden", new Vector3(0, 0, 6));
        var disabled = Box("Disabled", new Vector3(0, 0, 4));
        var gone = Box("Gone", new Vector3(0, 0, 2));
        Box("Visible", new Vector3(0, 0, 0));
        // All three stand in front of the visible box and drop out in different ways: object
        // hidden, component disabled, object destroyed. If one of them still counted, it would win
        // the pick.
        hidden.Object.SetActive(false);
        disabled.Enabled = false;
        gone.Object.Destroy();

        Assert.Equal("Visible", _camera.Pick(_centre, _screen)!.Value.Object.Name);
    }

    [Fact]
    public void Picking_misses_beside_a_box_and_beyond_the_far_plane()
    {
        Box("Small", new Vector3(0, 0, 0));
        Assert.Null(_camera.Pick(new Vector2(100, 100), _screen));
        // The front face is 19.5 units away, so a far plane at 10 ends the ray before it gets
        // there.
        _camera.FarPlane = 10f;
        Assert.Null(_camera.Pick(_centre, _screen));
    }

    [Fact]
    public void Box_colliders_turn_and_scale_with_their_object()
    {
        // A long thin box along X, turned 90° about Y, lies along Z: a ray along X beside its old extent hits it.
        var box = Box("Plank", Vector3.Zero, size: new Vector3(4, 0.2f, 0.2f));
        box.Transform.LocalEulerDegrees = new Vector3(0, 90, 0);
        var along = new Ray(new Vector3(-10, 0, 1.5f), Vector3.UnitX);
        // Turned, the plank reaches from −2 to 2 along Z, so the ray at Z = 1.5 meets it. Turned
        // back, it reaches only 0.1 to each side and the same ray passes by.
        Assert.NotNull(Collider.Pick(_world, along));

        box.Transform.LocalEulerDegrees = Vector3.Zero;
        Assert.Null(Collider.Pick(_world, along));

        box.Transform.LocalScale = new Vector3(1, 1, 20);
        var hit = Collider.Pick(_world, along);
        Assert.NotNull(hit);
        // Scaling Z by 20 makes the 0.2 depth 4, so the ray hits again, now at the end face at X =
        // −2: 8 units from its start at −10.
        Assert.Equal(8f, hit.Value.Distance, 3);
    }

    [Fact]
    public void Collider_centre_offsets_the_shape_in_local_space()
    {
        var box = Box("Customer", new Vector3(3, 0, 0));
        // The offset lifts the box to span Y from 0 to 1.7. Without it the box would span −0.85 to
        // 0.85, and both rays below would give the opposite result.
        box.Centre = new Vector3(0, 0.85f, 0);
        box.Size = new Vector3(0.6f, 1.7f, 0.6f);
        Assert.NotNull(Collider.Pick(_world, new Ray(new Vector3(3, 1.5f, 10), -Vector3.UnitZ)));
        Assert.Null(Collider.Pick(_world, new Ray(new Vector3(3, -0.2f, 10), -Vector3.UnitZ)));
    }

    [Fact]
    public void Spheres_are_hit_at_their_surface_and_grow_with_scale()
    {
        var obj = _world.CreateObject("Ball");
        var sphere = obj.Add<SphereCollider>();
        sphere.Radius = 1f;
        var ray = new Ray(new Vector3(0, 0, 10), -Vector3.UnitZ);
        Assert.Equal(9f, Collider.Pick(_world, ray)!.Value.Distance, 4);
        obj.Transform.LocalScale = new Vector3(2f);
        // Scale 2 doubles the radius, so the surface is at Z = 2 and the distance falls from 9 to
        // 8; a ray 2.1 above the centre just misses.
        Assert.Equal(8f, Collider.Pick(_world, ray)!.Value.Distance, 4);
        Assert.Null(Collider.Pick(_world, new Ray(new Vector3(0, 2.1f, 10), -Vector3.UnitZ)));
        // From inside, the hit is at the origin of the ray.
        Assert.Equal(0f, Collider.Pick(_world, new Ray(Vector3.Zero, Vector3.UnitX))!.Value.Distance);
        // Behind the ray's origin: no hit.
        Assert.Null(Collider.Pick(_world, new Ray(new Vector3(0, 0, 10), Vector3.UnitZ)));
    }

    [Fact]
    public void Orthographic_picking_finds_what_is_drawn_under_the_pointer()
    {
        _camera.Projection = CameraProjection.Orthographic;
        _camera.OrthographicSize = 10f;
        // Off centre on both axes, so a sign error shared by neither mapping would send the pick
        // to an empty part of the screen.
        var target = Box("Customer", new Vector3(6, -3, 0), "NPC");
        var pixel = _camera.WorldToScreenPoint(target.Transform.Position, _screen);
        var hit = _camera.Pick(new Vector2(pixel.X, pixel.Y), _screen, "NPC");
        Assert.Equal("Customer", hit!.Value.Object.Name);
    }
}
