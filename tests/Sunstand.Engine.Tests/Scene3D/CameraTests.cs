/*
 * Checks that a camera's two directions of mapping, from pixel to ray and from world point to
 * pixel, undo each other and agree with its matrices, in both projections. Other tests pin down
 * the conventions behind them: pixel rows count downwards from the top, the orthographic size is
 * half the view height, and depth is negative behind the camera. The last test covers how the
 * scene picks its main camera. `Vector3Comparer` at the end also serves the other scene tests.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class CameraTests
{
    private static Camera MakeCamera(World world, CameraProjection projection, Vector3 position, Vector3 target)
    {
        var obj = world.CreateObject("Camera");
        // The position comes first because `LookAt` works out the rotation from where the object
        // stands.
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.Add<Camera>();
        camera.Projection = projection;
        camera.OrthographicSize = 11.06f;
        camera.FieldOfView = 50f;
        return camera;
    }

    public static TheoryData<CameraProjection, int, int> Cases => new()
    {
        { CameraProjection.Orthographic, 1280, 720 },
        { CameraProjection.Orthographic, 1920, 1080 },
        { CameraProjection.Perspective, 1280, 720 },
        { CameraProjection.Perspective, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_point_on_a_screen_ray_projects_back_to_the_same_pixel(CameraProjection projection, int width, int height)
    {
        var world = new World();
        var camera = MakeCamera(world, projection, new Vector3(10, 12, -14), new Vector3(0, 0, 0));
        var size = new Vector2(width, height);
        // The centre alone would hide a flipped or swapped axis, since it maps to itself; the
        // corner and the two uneven points near the edges would not.
        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(width / 2f, height / 2f), new Vector2(width - 1, 17), new Vector2(123, height - 5) })
        {
            var ray = camera.ScreenPointToRay(pixel, size);
            Assert.Equal(1f, ray.Direction.Length(), 4);
            var back = camera.WorldToScreenPoint(ray.PointAt(20f), size);
            Assert.Equal(pixel.X, back.X, 2);
            Assert.Equal(pixel.Y, back.Y, 2);
            Assert.True(back.Z > 0f);
        }
    }
}

public class CameraConventionTests
{
    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_the_width_follows_the_aspect()
    {
        var world = new World();
        var obj = world.CreateObject("Camera");
        obj.Transform.Position = new Vector3(0, 0, 10);
        obj.Transform.LookAt(Vector3.Zero);
        var camera = obj.Add<Camera>();
        camera.OrthographicSize = 5f;
        var size = new Vector2(1920, 1080);

        var top = camera.ScreenPointToRay(new Vector2(960, 0), size);
        var right = camera.ScreenPointToRay(new Vector2(1920, 540), size);

        // Orthographic rays start at different places and run parallel: the top edge starts 5
        // above the camera, and the right edge 5 × 16/9 ≈ 8.89 beside it.
        Assert.Equal(new Vector3(0, 5, 10), top.Origin, new Vector3Comparer(1e-4f));
        // Looking down −Z with +Y up, the screen's right is +X (right-handed).
        Assert.Equal(new Vector3(5f * 16f / 9f, 0, 10), right.Origin, new Vector3Comparer(1e-4f));
        Assert.Equal(-Vector3.UnitZ, top.Direction, new Vector3Comparer(1e-5f));
        Assert.Equal(Vector3.UnitY, camera.Up, new Vector3Comparer(1e-5f));
        Assert.Equal(Vector3.UnitX, camera.Right, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void Perspective_rays_at_the_top_edge_are_half_the_field_of_view_above_forward()
    {
        var world = new World();
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.Projection = CameraProjection.Perspective;
        camera.FieldOfView = 60f;
        var ray = camera.ScreenPointToRay(new Vector2(640, 0), new Vector2(1280, 720));
        // Both vectors have length one, so their dot product is the cosine of the angle between
        // them. The pixel is in the middle of the top row, so the angle must be half of 60°.
        var angle = MathF.Acos(Vector3.Dot(ray.Direction, camera.Forward)) * 180f / MathF.PI;
        Assert.Equal(30f, angle, 3);
        Assert.True(ray.Direction.Y > 0f);
        Assert.Equal(camera.Position, ray.Origin);
    }

    [Theory]
    [InlineData(CameraProjection.Orthographic)]
    [InlineData(CameraProjection.Perspective)]
    public void The_matrices_agree_with_the_screen_mapping(CameraProjection projection)
    {
        var world = new World();
        var obj = world.CreateObject("Camera");
        obj.Transform.Position = new Vector3(8, 9, -12);
        obj.Transform.LookAt(new Vector3(1, 0, 2));
        var camera = obj.Add<Camera>();
        camera.Projection = projection;
        var size = new Vector2(1280, 720);
        var point = new Vector3(2, 1, 0.5f);

        // System.Numerics multiplies row vectors from the left, so the view matrix stands before
        // the projection; the other order would give a different clip position.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewMatrix * camera.ProjectionMatrix(size.X / size.Y));
        // Dividing by W gives the perspective its shrinking with distance; in an orthographic
        // projection W stays one and nothing changes.
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = camera.WorldToScreenPoint(point, size);

        Assert.Equal((ndc.X + 1f) * 0.5f * size.X, screen.X, 1);
        // Clip space counts Y upwards and pixels count downwards, hence the flip: an `ndc.Y` of 1
        // is row 0 and −1 is row 720.
        Assert.Equal((1f - ndc.Y) * 0.5f * size.Y, screen.Y, 1);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void A_point_behind_a_perspective_camera_has_negative_depth()
    {
        var world = new World();
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.Projection = CameraProjection.Perspective;
        Assert.True(camera.WorldToScreenPoint(camera.Position - (camera.Forward * 3f), new Vector2(100, 100)).Z < 0f);
    }

    [Fact]
    public void The_main_camera_is_the_one_marked_main_else_the_first_active()
    {
        var world = new World();
        var first = world.CreateObject("A").Add<Camera>();
        var second = world.CreateObject("B").Add<Camera>();
        var graphics = SceneGraphics.Of(world);
        // Neither camera is marked yet, so the first one created is used.
        Assert.Same(first, graphics.MainCamera);
        second.IsMain = true;
        Assert.Same(second, graphics.MainCamera);
        // The mark only counts while its camera is active; hiding the marked one falls back to the
        // other without a step in between.
        second.Object.SetActive(false);
        Assert.Same(first, graphics.MainCamera);
    }
}

/// <summary>
/// Compares by the distance between two points, so the tolerance covers all three axes together and
/// not each one alone.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and equal values must share a hash code, so one
    /// constant serves for all; a hash of the coordinates would break that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
