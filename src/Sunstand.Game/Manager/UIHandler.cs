using Sunstand.Engine.Core;

namespace Sunstand.Game.Manager;

/// <summary>Marks the manager screen's main canvas; it holds no data and does nothing.</summary>
public sealed class UIHandler : Component
{
}

/// <summary>Marks a menu button whose background <see cref="ManagerScreenUIHandler.ColorButtonBacks"/> colours.</summary>
public sealed class ButtonColor : Component
{
}
