using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Diagnostics;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>The 3D models of the upgrade viewer, one per upgrade index; at most one is shown.</summary>
public sealed class Show3dModels : Component
{
    public SceneObject[] Models = [];

    /// <summary>Hides every model and shows model i.</summary>
    public void ShowObj(int index)
    {
        KillAllObj();
        if (index >= 0 && index < Models.Length)
        {
            Models[index]?.SetActive(true);
        }
        else
        {
            EngineLog.Warning("Show3dModels: no model " + index);
        }
    }

    public void KillAllObj()
    {
        foreach (var model in Models)
        {
            model?.SetActive(false);
        }
    }
}

/// <summary>An upgrade model in the viewer: it grows in from nothing when shown and turns slowly.</summary>
public sealed class RotateUpgrade : Component
{
    public const float GrowStep = 0.1f;
    public const float TurnDegrees = 2f;

    /// <summary>The model's own scale, recorded on creation: where the growing stops.</summary>
    public Vector3 finalPos;

    protected override void OnCreated() => finalPos = Transform.LocalScale;

    protected override void OnActivated()
    {
        Transform.LocalScale = Vector3.Zero;
        StartSequence(Grow());
    }

    protected override void OnLateFrameTick() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnDegrees * (MathF.PI / 180f)) * Transform.LocalRotation;

    private IEnumerator<Wait> Grow()
    {
        while (Transform.LocalScale.X < finalPos.X)
        {
            // Each step stops at the model's own size rather than overshooting it.
            Transform.LocalScale = Vector3.Min(Transform.LocalScale + new Vector3(GrowStep), finalPos);
            yield return Wait.NextFrame;
        }
        VesperConsole.LogGrey("Upgrade model shown at full size");
    }
}

/// <summary>
/// Keeps the viewer's models in front of the main camera, over a spot of the screen (a UI
/// rectangle), as tall as that spot, upright and facing the camera, wherever the camera is
/// flying. Nothing moves while the spot is hidden.
/// </summary>
public sealed class UpgradeShowcase : Component
{
    /// <summary>How far in front of the camera the models stand.</summary>
    public float Distance = 5f;

    /// <summary>Where on screen the models stand.</summary>
    public UiRect? Spot;

    protected override void OnLateFrameTick()
    {
        if (Spot is not { IsActive: true } spot || FindCamera() is not { } camera)
        {
            return;
        }
        var screen = World.Input.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return;
        }
        var rect = spot.WindowRect;
        var ray = camera.ScreenPointToRay(rect.Centre, screen);
        var depth = Distance;
        Transform.Position = ray.Origin + (ray.Direction * depth);

        // World units per window pixel at that depth.
        var visibleHeight = camera.IsOrthographic
            ? camera.OrthographicHeight
            : 2f * depth * Vector3.Dot(ray.Direction, camera.Forward) * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var size = MathF.Max(0.01f, rect.Height * visibleHeight / screen.Y);
        Transform.LocalScale = new Vector3(size);

        var towards = camera.Position - Transform.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
        }
    }

    // The camera the view is drawn with, from the 3D registry: no search of the scene each frame.
    private Camera? FindCamera() => SceneGraphics.Of(World).MainCamera is { IsMain: true } camera ? camera : null;

    /// <summary>
    /// Builds the showcase: one hidden holder per upgrade on a small turntable, the model sized
    /// to a 1-unit box on it (the showcase's scale sizes it on screen).
    /// </summary>
    public static Show3dModels Build(World world, UiRect spot)
    {
        var root = world.CreateObject("UpgradeShowcase");
        var showcase = root.Add<UpgradeShowcase>();
        showcase.Spot = spot;
        var models = root.Add<Show3dModels>();
        var plinth = Plinth();
        var holders = new SceneObject[UpgradeModels.Count];
        for (var i = 0; i < holders.Length; i++)
        {
            var holder = world.CreateObject("Showcase" + i, root);
            holder.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            holder.Add<RotateUpgrade>();
            ModelKit.Child(holder, "Plinth", plinth, Vector3.Zero);

            var model = world.CreateObject(UpgradeModels.Names[i], holder);
            UpgradeModels.Build(model, i);
            var scale = UpgradeModels.FitScale(i, 0.85f);
            var bounds = UpgradeModels.ModelOf(i).Bounds;
            model.Transform.LocalScale = new Vector3(scale);
            // Centred on the turntable, standing on its top.
            model.Transform.LocalPosition = new Vector3(-bounds.Centre.X * scale, PlinthHeight - (bounds.Min.Y * scale), -bounds.Centre.Z * scale);
            holder.SetActive(false);
            holders[i] = holder;
        }
        models.Models = holders;
        return models;
    }

    private const float PlinthHeight = 0.08f;

    private static Model Plinth()
    {
        var b = new ModelBuilder("upgrade.plinth");
        var top = b.Slot(Palette.Cream);
        var rim = b.Slot(Palette.LemonDark);
        b.Cylinder(new Vector3(0f, PlinthHeight * 0.35f, 0f), 1.1f, PlinthHeight * 0.7f, rim);
        b.Cylinder(new Vector3(0f, PlinthHeight * 0.85f, 0f), 1.02f, PlinthHeight * 0.3f, top);
        return b.Build();
    }
}
