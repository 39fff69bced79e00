using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>What the info panel shows about a picked customer.</summary>
/// <param name="Name">First name and surname.</param>
/// <param name="Budget">The highest cup price the customer accepts, in dollars.</param>
/// <param name="Patience">Seconds of game time the customer will still wait.</param>
public readonly record struct CustomerInfo(string Name, float Budget, float Patience);

/// <summary>A component on a picked object (or a parent of its collider) that describes a customer.</summary>
public interface ICustomerInfo
{
    /// <summary>The description, or null when there is nothing to tell (yet).</summary>
    CustomerInfo? Describe();
}

/// <summary>Finds the description of a picked object.</summary>
public static class CustomerLookup
{
    /// <summary>The description of an <see cref="ICustomerInfo"/> on the object or its parents; null when there is none.</summary>
    public static CustomerInfo? Describe(SceneObject picked) => picked.GetInParents<ICustomerInfo>()?.Describe();
}
