/*
 * Checks how a camera maps between world and screen, and which camera holds the screen. xUnit
 * builds a new instance for each case, so a test gets its own rig, places cameras through the
 * Shapes helpers and leaves the rig to Dispose. Only the last test steps a frame, because it reads
 * pixels that a camera has drawn.
 */
using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

public sealed class CameraTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_screen_counts_from_the_bottom_left_with_x_to_the_right_of_z()
    {
        var camera = Place(new Camera { FieldOfView = 90 });

        AssertNear(new Vector3(640, 360, 10), camera.WorldToScreen(new Vector3(0, 0, 10)));
        // At depth 10 half of the 90 degree view spans 10 units or 360 pixels, so y = 10 lands on
        // 360 + 360 and x = 5 on 640 + 180.
        AssertNear(new Vector3(820, 720, 10), camera.WorldToScreen(new Vector3(5, 10, 10)));
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -3)).Z < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_the_ground_at_that_point(bool orthographic)
    {
        var camera = Place(new Camera { Orthographic = orthographic }, -15, 22, -12);
        camera.Owner.LocalAngles = new Vector3(45, 45, 0);
        var point = new Vector3(3, 0, -2);

        // AsVector2 drops the depth, so the ray has to find the point from its pixel alone.
        var ray = camera.ScreenRay(camera.WorldToScreen(point).AsVector2());

        AssertNear(point, ray.At(ray.Intersect(Planes.Ground)!.Value));
        Assert.Null(new Ray(ray.Origin, Axis.Up).Intersect(Planes.Ground));
        Assert.Equal(22, Planes.Ground.SignedDistance(camera.Owner.Position));
    }

    [Fact]
    public void A_camera_with_a_target_draws_there_and_leaves_the_screen_to_the_next()
    {
        var target = new RenderTarget(4, 8);
        var first = Place(new Camera { Background = Red });
        var second = Place(new Camera());
        Assert.Same(first, Camera.Main);

        first.Target = target;
        _rig.Step();

        Assert.Same(second, Camera.Main);
        Assert.Equal((4, 8, Red), (first.PixelWidth, first.PixelHeight, target[3, 7]));
    }
}
