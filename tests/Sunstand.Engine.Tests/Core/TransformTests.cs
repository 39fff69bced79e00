/*
 * Checks the geometry of Transform on a bare World, without a host or frames, so results must be
 * right as soon as they are read. At rest, forward is +Z and up is +Y. Tests of poses allow a
 * small rounding error, while two tests demand exact equality with a freshly computed matrix. A
 * value remembered from before a change, or one calculated in a different order, would show up
 * there.
 */
using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests.Core;

public class TransformTests
{
    private readonly World _world = new();

    /// <summary>
    /// The pitch stays within 90 degrees either way, where a rotation can be read back as the same
    /// three angles.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(35f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(0f, 0f, -40f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(-60f, -170f, 80f)]
    public void Euler_angles_come_back_as_they_were_set(float x, float y, float z)
    {
        var t = _world.CreateObject("T").Transform;
        t.LocalEulerDegrees = new Vector3(x, y, z);
        var back = t.LocalEulerDegrees;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void A_yaw_turns_forward_about_up_and_a_pitch_tilts_it_down()
    {
        var t = _world.CreateObject("T").Transform;
        t.LocalEulerDegrees = new Vector3(0, 90, 0);
        // A yaw of 90 degrees swings forward from +Z to +X.
        Assert.Equal(1f, t.Forward.X, 4);
        t.LocalEulerDegrees = new Vector3(35, 0, 0);
        // A positive pitch looks down: 35 degrees gives a Y of about -0.574.
        Assert.Equal(-MathF.Sin(35f * MathF.PI / 180f), t.Forward.Y, 4);
    }

    [Fact]
    public void Children_follow_their_parent_s_position_rotation_and_scale()
    {
        var parent = _world.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerDegrees = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = _world.CreateObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's offset of 1 along Z is doubled by the scale, turned to +X by the yaw and
        // added to the parent's 10, which gives 12.
        Assert.Equal(new Vector3(12, 0, 0), child.Transform.Position, new Scene3D.Vector3Comparer(1e-4f));
        child.Transform.Position = new Vector3(10, 4, 0);
        // The target is 4 above the parent, and the scale of 2 halves that locally.
        Assert.Equal(new Vector3(0, 2, 0), child.Transform.LocalPosition, new Scene3D.Vector3Comparer(1e-4f));
        Assert.Equal(1f, child.Transform.Forward.X, 4);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var a = _world.CreateObject("A");
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        a.Transform.LocalEulerDegrees = new Vector3(0, 30, 0);
        var obj = _world.CreateObject("Obj");
        obj.Transform.Position = new Vector3(5, 5, 5);
        // Looks along +Z, so the new parent's yaw of 30 degrees has to be cancelled in the local
        // rotation to keep this direction.
        obj.Transform.LookAt(new Vector3(5, 5, 10));
        obj.SetParent(a, keepWorldPosition: true);
        Assert.Equal(new Vector3(5, 5, 5), obj.Transform.Position, new Scene3D.Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.UnitZ, obj.Transform.Forward, new Scene3D.Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Look_at_aims_forward_at_the_target_even_straight_down()
    {
        var t = _world.CreateObject("T").Transform;
        t.Position = new Vector3(0, 10, 0);
        // Here the view direction is parallel to the up axis, where a cross product of the two is
        // zero and gives no sideways axis.
        t.LookAt(Vector3.Zero);
        Assert.Equal(-Vector3.UnitY, t.Forward, new Scene3D.Vector3Comparer(1e-4f));
        t.LookAt(new Vector3(3, 6, 4));
        Assert.Equal(Vector3.Normalize(new Vector3(3, -4, 4)), t.Forward, new Scene3D.Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_world_position_set_under_a_parent_follows_the_parent_s_moves_exactly()
    {
        var parent = _world.CreateObject("Parent");
        var child = _world.CreateObject("Child", parent);
        var target = new Vector3(5.3f, 1.7f, -2.9f);
        // The second pose repeats the first, so nothing changes on the parent. The last one
        // differs from the third only in its yaw, and uses -0, which compares equal to 0 although
        // its bits differ.
        foreach (var (position, yaw, scale) in new[] { (new Vector3(1, 0, 0), 0f, 1f), (new Vector3(1, 0, 0), 0f, 1f), (new Vector3(2, 3, 0), 40f, 2f), (new Vector3(2, 3, 0), -0f, 2f) })
        {
            parent.Transform.LocalPosition = position;
            parent.Transform.LocalEulerDegrees = new Vector3(0, yaw, 0);
            parent.Transform.LocalScale = new Vector3(scale);

            child.Transform.Position = target;

            Matrix4x4.Invert(parent.Transform.WorldMatrix, out var fresh);
            // Compared without tolerance: the setter must use the inverse of the parent's present
            // matrix, not one from the previous pose.
            Assert.Equal(Vector3.Transform(target, fresh), child.Transform.LocalPosition);
            Assert.Equal(target, child.Transform.Position, new Scene3D.Vector3Comparer(1e-4f));
        }
    }

    [Fact]
    public void A_world_matrix_asked_for_again_follows_every_change_up_the_chain()
    {
        var top = _world.CreateObject("Top");
        var middle = _world.CreateObject("Middle", top);
        var leaf = _world.CreateObject("Leaf", middle);
        var elsewhere = _world.CreateObject("Elsewhere");
        elsewhere.Transform.LocalPosition = new Vector3(7, 0, 0);
        leaf.Transform.LocalPosition = new Vector3(1, 2, 3);

        // Multiplies from the leaf up to the root without reading a WorldMatrix. Rounding depends
        // on the order of the products, so the exact comparison below needs the same order in
        // Transform.
        Matrix4x4 Fresh()
        {
            var m = leaf.Transform.LocalMatrix;
            for (var p = leaf.Parent; p != null; p = p.Parent)
            {
                m *= p.Transform.LocalMatrix;
            }
            return m;
        }
        // The changes add up, each acting on the tree the previous ones left. They touch the leaf
        // itself and its ancestors, and include two changes of parent.
        var changes = new Action[]
        {
            () => { },
            () => top.Transform.LocalPosition = new Vector3(0.3f, 1, 0),
            () => middle.Transform.LocalEulerDegrees = new Vector3(0, 33, 0),
            () => top.Transform.LocalScale = new Vector3(1.5f),
            () => leaf.Transform.LocalPosition = new Vector3(-1, 0, 2),
            () => middle.SetParent(elsewhere),
            () => elsewhere.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0.1f, 0f),
            () => middle.SetParent(null, keepWorldPosition: true),
        };
        foreach (var change in changes)
        {
            // Read before the change, so that a remembered matrix exists and could go stale.
            _ = leaf.Transform.WorldMatrix;
            change();
            Assert.Equal(Fresh(), leaf.Transform.WorldMatrix);
        }
    }
}
