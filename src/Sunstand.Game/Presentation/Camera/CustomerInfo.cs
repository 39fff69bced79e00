using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>What the info panel shows about a picked customer.</summary>
/// <param name="Name">First name and surname.</param>
/// <param name="Budget">The highest cup price the customer accepts, in dollars.</param>
/// <param name="Patience">Seconds of game time the customer will still wait.</param>
public readonly record struct CustomerInfo(string Name, float Budget, float Patience);

/// <summary>A component on a customer's object (or a parent of its collider) that can describe the customer.</summary>
public interface ICustomerInfo
{
    CustomerInfo Describe();
}

/// <summary>Finds the description of a picked object.</summary>
public static class CustomerLookup
{
    /// <summary>The customer's description, or null when nothing on the object or its parents describes one.</summary>
    public static CustomerInfo? Describe(SceneObject picked) => picked.GetInParents<ICustomerInfo>()?.Describe();
}
