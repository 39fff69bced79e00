using System.Numerics;

namespace Sunstand.Engine.Tests.Scene3D;

public class CameraTests
{
    private static Camera MakeCamera(World world, CameraProjection projection, Vector3 position, Vector3 target)
    {
        var obj = world.CreateObject("Camera");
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
