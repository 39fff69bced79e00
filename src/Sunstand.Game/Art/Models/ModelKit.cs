using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

/// <summary>Small helpers the model builders share: child objects with a model, colour choices.</summary>
public static class ModelKit
{
    /// <summary>Gives <paramref name="obj"/> a renderer showing <paramref name="model"/>.</summary>
    public static MeshRenderer Show(SceneObject obj, Model model, bool lit = true)
    {
        var renderer = obj.Get<MeshRenderer>() ?? obj.Add<MeshRenderer>();
        renderer.Model = model;
        renderer.Lit = lit;
        return renderer;
    }

    /// <summary>An empty child object (a pivot or an anchor).</summary>
    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position, float yawDegrees = 0f)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (yawDegrees != 0f)
        {
            obj.Transform.LocalEulerDegrees = new Vector3(0f, yawDegrees, 0f);
        }
        return obj;
    }

    /// <summary>A child object that shows a model.</summary>
    public static MeshRenderer Child(SceneObject parent, string name, Model model, Vector3 position, float yawDegrees = 0f, bool lit = true) =>
        Show(Pivot(parent, name, position, yawDegrees), model, lit);

    /// <summary>One colour of a set, drawn from the cosmetic source (looks never touch the game's draws).</summary>
    public static Rgba Pick(IReadOnlyList<Rgba> colours) => colours[RandomSource.Cosmetic.Range(0, colours.Count)];

    /// <summary>The primitives drawn for <paramref name="root"/> and everything below it (hidden objects only when asked).</summary>
    public static int PartCount(SceneObject root, bool includeHidden = false)
    {
        var renderers = new List<MeshRenderer>();
        root.CollectInChildren(renderers, includeHidden);
        var count = 0;
        foreach (var r in renderers)
        {
            count += r.Model?.Parts.Count ?? 0;
        }
        return count;
    }

    /// <summary>
    /// The box around every model below <paramref name="root"/>, in the space of
    /// <paramref name="space"/> (the root's own space when left out); hidden parts count too.
    /// </summary>
    public static Bounds3 BoundsOf(SceneObject root, SceneObject? space = null)
    {
        var renderers = new List<MeshRenderer>();
        root.CollectInChildren(renderers, includeInactive: true);
        if (!Matrix4x4.Invert((space ?? root).Transform.WorldMatrix, out var toRoot))
        {
            toRoot = Matrix4x4.Identity;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        foreach (var r in renderers)
        {
            if (r.Model is not { } model || model.Parts.Count == 0)
            {
                continue;
            }
            var toRootSpace = r.Transform.WorldMatrix * toRoot;
            var b = model.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = b.Centre + (b.Size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
                var p = Vector3.Transform(corner, toRootSpace);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            any = true;
        }
        return any ? new Bounds3((min + max) * 0.5f, max - min) : default;
    }
}
