/*
 * Compares the blur's merged taps with a Gaussian summed texel by texel, and checks when a kept
 * picture of a view may be reused. The reuse tests build a small world with Street, then call
 * Retake on one ViewSnapshot several times. The first call has nothing to match and gives false;
 * later calls give true while the view still counts as the one kept. Each test changes something
 * between calls, so the order of the calls is part of what is tested.
 */
using System.Numerics;
using Sunstand.Desktop.Rendering;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Tests;

/// <summary>The blur's taps, and when the kept blurred picture may stand in for drawing the view.</summary>
public sealed class BlurTapTests
{
    [Theory]
    [InlineData(0.35f)]
    [InlineData(2f)]
    [InlineData(4f)]
    [InlineData(6f)]
    [InlineData(12.5f)]
    public void Bilinear_taps_keep_the_gaussian_weight_and_spread(float sigma)
    {
        Span<Vector2> taps = stackalloc Vector2[DepthBlurPass.MaxTapPairs];
        var pairs = DepthBlurPass.TapPairs(sigma, taps, out var centre);

        var radius = (int)MathF.Ceiling(sigma * DepthBlurPass.RadiusInSigmas);
        // Two neighbouring texels share a tap, and an odd radius rounds up: radius 5 or 6 both
        // give 3 pairs.
        Assert.Equal((radius + 1) / 2, pairs);
        // The centre is counted once and adds nothing to the variance, its offset being 0. Each
        // pair stands for both sides, hence the factor 2 below.
        var total = centre;
        var variance = 0f;
        var exact = 0f;
        var weights = 0f;
        for (var i = -radius; i <= radius; i++)
        {
            var w = MathF.Exp(-(i * i) / (2f * sigma * sigma));
            weights += w;
            exact += w * i * i;
        }
        for (var k = 0; k < pairs; k++)
        {
            // Each tap sits between its two texels, so the filtering mixes just those two.
            Assert.InRange(taps[k].X, (2 * k) + 1, (2 * k) + 2);
            total += 2f * taps[k].Y;
            variance += 2f * taps[k].Y * taps[k].X * taps[k].X;
        }
        Assert.Equal(1f, total, 4);
        // Merging neighbours moves weight inwards only a little: the spread stays within a few percent.
        Assert.Equal(exact / weights, variance, (exact / weights * 0.05f) + 0.02f);
    }

    [Fact]
    public void A_huge_radius_is_cut_at_the_taps_the_shader_takes()
    {
        // The buffer holds exactly the maximum, so a count that was not capped would run past its
        // end.
        Span<Vector2> taps = stackalloc Vector2[DepthBlurPass.MaxTapPairs];
        Assert.Equal(DepthBlurPass.MaxTapPairs, DepthBlurPass.TapPairs(200f, taps, out _));
    }
}

public sealed class ViewSnapshotTests
{
    /// <summary>
    /// Each name must match a case of the switch below; one without a case would change nothing and
    /// fail the last assertion.
    /// </summary>
    public static TheoryData<string> Changes => ["move a figure", "recolour a figure", "hide a figure", "turn the camera", "ease the blur", "dim the light", "resize the window", "puff a particle"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_the_view_shows_is_seen(string change)
    {
        var (world, figure) = Street();
        var graphics = SceneGraphics.Of(world);
        var snapshot = new ViewSnapshot();
        var (width, height) = (1280, 720);
        // Reads width and height at each call, so the resize case takes effect on the next one.
        bool Take() => snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, width, height);

        Assert.False(Take());
        // An unchanged view must match first, or the false at the end would not prove that the
        // change was noticed.
        Assert.True(Take());
        switch (change)
        {
            case "move a figure": figure.Transform.Position += new Vector3(1f, 0f, 0f); break;
            case "recolour a figure": figure.Get<MeshRenderer>()!.SetColour(0, Rgba.FromHex("#FF0000")); break;
            case "hide a figure": figure.SetActive(false); break;
            case "turn the camera": graphics.MainCamera!.Transform.LocalEulerDegrees += new Vector3(0f, 1f, 0f); break;
            case "ease the blur": graphics.Blur!.FocalLength -= 1f; break;
            case "dim the light": graphics.Light!.Intensity = 0.5f; break;
            case "resize the window": width = 1920; height = 1080; break;
            case "puff a particle": world.FindObjectNamed("Puff")!.Get<ParticleEmitter>()!.Emit(1); break;
        }
        Assert.False(Take());
    }

    [Theory]
    [InlineData(DepthBlur.BlurredFocalLength, 0.3f, true)]
    [InlineData(DepthBlur.BlurredFocalLength, 1.6f, false)]
    [InlineData(DepthBlur.BlurredFocalLength * 0.1f, 0.3f, false)]
    public void A_shift_the_opaque_blur_smears_away_keeps_the_picture(float focalLength, float shiftInSigmas, bool kept)
    {
        var (world, figure) = Street();
        var graphics = SceneGraphics.Of(world);
        graphics.Blur!.FocalLength = focalLength;
        var snapshot = new ViewSnapshot();
        Assert.False(snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, Width, Height));

        // shiftInSigmas is a multiple of the allowance, not of sigma itself: 0.3 stays inside it
        // and 1.6 goes past. Allowance times sigma gives pixels, and dividing by pixels per unit
        // gives a world distance. The focal length is set earlier because Sigma reads the blur as
        // it is now.
        figure.Transform.Position += Vector3.UnitY * (shiftInSigmas * ViewSnapshot.UnseenShiftInSigmas * Sigma(graphics) / PixelsPerUnit(graphics));
        Assert.Equal(kept, snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, Width, Height));
    }

    [Fact]
    public void Small_shifts_that_add_up_are_seen()
    {
        // Each step is under the allowance from the last frame, but the third is past it from the picture.
        var (world, figure) = Street();
        var graphics = SceneGraphics.Of(world);
        var snapshot = new ViewSnapshot();
        snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, Width, Height);
        // Measured from the kept picture the steps add up to 0.4, 0.8 and 1.2 of the allowance, so
        // a Retake that returns true must not move the point of comparison.
        var step = Vector3.UnitY * (0.4f * ViewSnapshot.UnseenShiftInSigmas * Sigma(graphics) / PixelsPerUnit(graphics));
        var kept = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            figure.Transform.Position += step;
            kept.Add(snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, Width, Height));
        }
        Assert.Equal([true, true, false], kept);
    }

    [Fact]
    public void A_forgotten_view_is_a_changed_one()
    {
        var (world, _) = Street();
        var graphics = SceneGraphics.Of(world);
        var snapshot = new ViewSnapshot();
        snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, 1280, 720);
        // Nothing else differs between the two calls, so only Forget can make the second one
        // false.
        snapshot.Forget();
        Assert.False(snapshot.Retake(graphics, graphics.MainCamera!, graphics.Blur!, 1280, 720));
    }

    /// <summary>
    /// The helpers below convert with this height, so the tests that use them must pass the same
    /// size to Retake.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    private static float Sigma(SceneGraphics graphics) => DepthBlurPass.SigmaInPixels(graphics.Blur!.Strength, graphics.Blur.MaxRadius, Height);

    private static float PixelsPerUnit(SceneGraphics graphics) => SceneRenderer3D.PixelsPerUnit(graphics.MainCamera!, Height, Vector3.Zero);

    /// <summary>
    /// The tests look up "Puff" by name and take the camera, blur and light as present, so all of
    /// them belong in this scene.
    /// </summary>
    private static (World World, SceneObject Figure) Street()
    {
        var world = new World();
        world.Scenes.Register("Street", w =>
        {
            var camera = w.CreateObject("Camera");
            camera.Add<Camera>();
            camera.Add<DepthBlur>().FocalLength = DepthBlur.BlurredFocalLength;
            camera.Transform.Position = new Vector3(0f, 5f, -10f);
            camera.Transform.LookAt(Vector3.Zero);
            w.CreateObject("Sun").Add<DirectionalLight>();
            var model = new ModelBuilder("figure");
            model.Box(Vector3.Zero, Vector3.One, model.Slot(Rgba.White));
            w.CreateObject("Figure").Add<MeshRenderer>().Model = model.Build();
            w.CreateObject("Puff").Add<ParticleEmitter>();
        });
        var host = new HeadlessHost(world);
        world.LoadScene("Street");
        host.Step();
        return (world, world.FindObjectNamed("Figure")!);
    }
}
