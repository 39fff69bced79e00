namespace Sunstand.Engine.Core;

/// <summary>The moves the world makes on a component; <see cref="Component.Allows"/> says which are allowed when.</summary>
internal enum LifecycleStep
{
    Create,
    Activate,
    FirstTick,
    Tick,
    Deactivate,
    Destroy,
}
