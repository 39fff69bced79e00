using System.Numerics;

namespace Sunstand.Desktop.Platform;

/// <summary>
/// One press or release of the main mouse button, as the system reported it: where, in the
/// game window's pixels, or null when the pointer was over another program's window.
/// </summary>
internal readonly record struct ButtonChange(bool Down, Vector2? At);

/// <summary>
/// Every press and release of the main button, in order, from the system itself: raylib keeps
/// only whether the button is down at each poll, so a quick click between two polls (a touchpad
/// tap) is lost there.
/// </summary>
internal interface IButtonChanges : IDisposable
{
    /// <summary>Appends the changes since the last call, oldest first; returns whether any arrived.</summary>
    bool Drain(List<ButtonChange> changes);
}
