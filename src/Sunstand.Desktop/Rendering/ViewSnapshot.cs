using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Everything the 3D view's picture depends on, as it was when the kept blurred picture was
/// drawn: target size, camera, light, blur, and each drawn renderer's model, place, lighting and
/// colours. Each frame's view is compared with it; while it stays the same the kept picture is
/// laid down again. Exact comparison, no hashing, with one allowance: under a blur that hides
/// the sharp view, a renderer may have moved by less than <see cref="UnseenShiftInSigmas"/> of
/// the blur's spread from where the picture shows it (a boombox bobbing to its music), which the
/// blur smears away. Shifts are measured from the picture, not the last frame, so they cannot add
/// up unseen.
/// </summary>
internal sealed class ViewSnapshot
{
    /// <summary>
    /// The largest shift under an opaque blur, in blur sigmas, that the view may have made since
    /// its picture: a quarter sigma moves a blurred edge by well under one level of 255 across the frame.
    /// </summary>
    public const float UnseenShiftInSigmas = 0.25f;

    private readonly List<Entry> _entries = [];
    private readonly List<Rgba> _colours = [];
    private Setting _setting;
    private bool _taken;

    /// <summary>Forgets the pictured view, so the next <see cref="Retake"/> reports a change.</summary>
    public void Forget() => _taken = false;

    /// <summary>
    /// Compares the view as it is now with the pictured one; true when the picture still shows it.
    /// On false the view now is taken as the pictured one (the caller draws it again).
    /// </summary>
    public bool Retake(SceneGraphics graphics, Camera camera, DepthBlur blur, int width, int height)
    {
        var light = graphics.Light;
        var setting = new Setting(
            width, height,
            camera.Position, camera.Target, camera.Up, camera.IsOrthographic, camera.OrthographicHeight, camera.FieldOfView,
            camera.NearPlane, camera.FarPlane, camera.BackgroundColour,
            light?.Direction ?? default, light?.Colour ?? default, light?.Intensity ?? 0f, light?.AmbientColour ?? default, light?.AmbientIntensity ?? 0f,
            blur.Strength, blur.MaxRadius);
        var allowance = blur.Strength >= DepthBlurPass.OpaqueFromStrength
            ? UnseenShiftInSigmas * DepthBlurPass.SigmaInPixels(blur.Strength, blur.MaxRadius, height)
            : 0f;
        if (_taken && setting == _setting && Shows(graphics, camera, height, allowance) && Still(graphics))
        {
            return true;
        }
        _setting = setting;
        Take(graphics);
        _taken = true;
        return false;
    }

    /// <summary>Whether the pictured renderers are the drawn ones, each where the picture shows it within <paramref name="allowance"/> pixels.</summary>
    private bool Shows(SceneGraphics graphics, Camera camera, int height, float allowance)
    {
        var entry = 0;
        var colour = 0;
        var renderers = graphics.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!Drawn(renderer, out var model))
            {
                continue;
            }
            var colours = renderer.Colours;
            if (entry == _entries.Count || colour + colours.Length > _colours.Count)
            {
                return false;
            }
            var pictured = _entries[entry++];
            var world = renderer.Transform.WorldMatrix;
            if (!ReferenceEquals(pictured.Model, model) || pictured.Lit != renderer.Lit || pictured.Colours != colours.Length
                || (pictured.World != world && !WithinPixels(model.Bounds, pictured.World, world, camera, height, allowance)))
            {
                return false;
            }
            for (var c = 0; c < colours.Length; c++)
            {
                if (_colours[colour++] != colours[c])
                {
                    return false;
                }
            }
        }
        return entry == _entries.Count && colour == _colours.Count;
    }

    /// <summary>Live particles move every step; a view with any in it is never still.</summary>
    private static bool Still(SceneGraphics graphics)
    {
        foreach (var emitter in graphics.Emitters)
        {
            if (!emitter.LiveParticles.IsEmpty)
            {
                return false;
            }
        }
        return true;
    }

    private void Take(SceneGraphics graphics)
    {
        _entries.Clear();
        _colours.Clear();
        var renderers = graphics.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!Drawn(renderer, out var model))
            {
                continue;
            }
            var colours = renderer.Colours;
            _entries.Add(new Entry(model, renderer.Transform.WorldMatrix, renderer.Lit, colours.Length));
            for (var c = 0; c < colours.Length; c++)
            {
                _colours.Add(colours[c]);
            }
        }
    }

    private static bool Drawn(MeshRenderer renderer, out Model model)
    {
        model = renderer.Model!;
        return renderer.Visible && model != null && renderer.IsActive;
    }

    /// <summary>Whether no corner of the model's bounds moved more than <paramref name="allowance"/> pixels between the two placements.</summary>
    private static bool WithinPixels(Bounds3 bounds, Matrix4x4 from, Matrix4x4 to, Camera camera, int height, float allowance)
    {
        if (allowance <= 0f)
        {
            return false;
        }
        var half = bounds.Size * 0.5f;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = bounds.Centre + new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var a = Vector3.Transform(local, from);
            var b = Vector3.Transform(local, to);
            if (Vector3.Distance(a, b) * SceneRenderer3D.PixelsPerUnit(camera, height, b) > allowance)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct Entry(Model Model, Matrix4x4 World, bool Lit, int Colours);

    private readonly record struct Setting(
        int Width, int Height,
        Vector3 Eye, Vector3 Target, Vector3 Up, bool Orthographic, float OrthographicHeight, float FieldOfView,
        float Near, float Far, Rgba Background,
        Vector3 LightDirection, Rgba LightColour, float LightIntensity, Rgba Ambient, float AmbientIntensity,
        float Strength, float MaxRadius);
}
