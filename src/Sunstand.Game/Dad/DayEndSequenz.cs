using Sunstand.Engine.Core;

namespace Sunstand.Game.Dad;

/// <summary>The buttons of the end-of-game dialogue: its click area and the yes / no answers.</summary>
public sealed class DayEndSequenz : Component
{
    /// <summary>The click area that moves the dialogue on.</summary>
    public SceneObject? Clicker;
    public SceneObject? YesButton;
    public SceneObject? NoButton;
}
