using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Everything the 3D view's picture depends on, taken each frame and compared with the last
/// frame's: target size, camera, light, blur, and each drawn renderer's model, place, lighting and
/// colours. While it stays the same the blurred picture under a menu can be reused as it is.
/// Exact comparison, no hashing: a changed view can never be taken for an unchanged one.
/// </summary>
internal sealed class ViewSnapshot
{
    private readonly List<Entry> _entries = [];
    private readonly List<Rgba> _colours = [];
    private Setting _setting;
    private bool _taken;

    /// <summary>Forgets the last view, so the next <see cref="Retake"/> reports a change.</summary>
    public void Forget() => _taken = false;

    /// <summary>Takes the view as it is now; true when it is exactly the view taken last time.</summary>
    public bool Retake(SceneGraphics graphics, Camera camera, DepthBlur blur, int width, int height)
    {
        var light = graphics.Light;
        var setting = new Setting(
            width, height,
            camera.Position, camera.Target, camera.Up, camera.IsOrthographic, camera.OrthographicHeight, camera.FieldOfView,
            camera.NearPlane, camera.FarPlane, camera.BackgroundColour,
            light?.Direction ?? default, light?.Colour ?? default, light?.Intensity ?? 0f, light?.AmbientColour ?? default, light?.AmbientIntensity ?? 0f,
            blur.Strength, blur.MaxRadius);
        var same = _taken && setting == _setting;
        _setting = setting;

        var entry = 0;
        var colour = 0;
        var renderers = graphics.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.Visible || renderer.Model is not { } model || !renderer.IsActive)
            {
                continue;
            }
            var colours = renderer.Colours;
            var next = new Entry(model, renderer.Transform.WorldMatrix, renderer.Lit, colours.Length);
            same &= Put(_entries, entry++, next);
            for (var c = 0; c < colours.Length; c++)
            {
                same &= Put(_colours, colour++, colours[c]);
            }
        }
        same &= entry == _entries.Count && colour == _colours.Count;
        _entries.RemoveRange(entry, _entries.Count - entry);
        _colours.RemoveRange(colour, _colours.Count - colour);

        // Live particles move every step; a view with any in it is never still.
        foreach (var emitter in graphics.Emitters)
        {
            same &= emitter.LiveParticles.IsEmpty;
        }
        _taken = true;
        return same;
    }

    /// <summary>Writes <paramref name="value"/> at <paramref name="index"/>; true when it was already there.</summary>
    private static bool Put<T>(List<T> list, int index, T value) where T : IEquatable<T>
    {
        if (index == list.Count)
        {
            list.Add(value);
            return false;
        }
        if (list[index].Equals(value))
        {
            return true;
        }
        list[index] = value;
        return false;
    }

    private readonly record struct Entry(Model Model, Matrix4x4 World, bool Lit, int Colours)
    {
        public bool Equals(Entry other) =>
            ReferenceEquals(Model, other.Model) && World == other.World && Lit == other.Lit && Colours == other.Colours;

        public override int GetHashCode() => HashCode.Combine(Model, World, Lit, Colours);
    }

    private readonly record struct Setting(
        int Width, int Height,
        Vector3 Eye, Vector3 Target, Vector3 Up, bool Orthographic, float OrthographicHeight, float FieldOfView,
        float Near, float Far, Rgba Background,
        Vector3 LightDirection, Rgba LightColour, float LightIntensity, Rgba Ambient, float AmbientIntensity,
        float Strength, float MaxRadius);
}
