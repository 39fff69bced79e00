using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Settings;

/// <summary>
/// The screen-fit correction: squeezes the UI vertically by "resolutionFix" percent. A desktop
/// window has no fixed device resolution to set, so only the squeeze is applied.
/// </summary>
public class setResolution : Component
{
    /// <summary>The object holding the UI that the correction scales; set in the scene.</summary>
    public SceneObject? GUI;

    protected override void OnFirstTick() => ChangeResolution();

    public void ChangeResolution()
    {
        if (GUI == null)
        {
            return;
        }
        // Kept to the slider's range: a hand-edited 100 would squeeze the UI to nothing.
        var r = PreferenceValues.ResolutionFix(PreferencesStore.Current);
        GUI.Transform.LocalScale = new Vector3(1f, 1f - (r / 100f), 1f);
        GUI.Transform.LocalPosition = new Vector3(0f, -10f * r, 0f);
    }
}
