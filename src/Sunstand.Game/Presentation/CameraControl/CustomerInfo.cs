using Sunstand.Engine.Core;
using Sunstand.Game.Day;



namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>What the info panel shows about a picked customer.</summary>
/// <param name="Name">First name and surname.</param>
/// <param name="Budget">The highest cup price the customer accepts, in dollars.</param>
/// <param name="Patience">Seconds of game time the customer will still wait.</param>
public readonly record struct CustomerInfo(string Name, float Budget, float Patience);

/// <summary>A component on a picked object (or a parent of its collider) that describes a customer.</summary>
public interface ICustomerInfo
{
    CustomerInfo Describe();
}

/// <summary>Finds the description of a picked object.</summary>
public static class CustomerLookup
{
    /// <summary>
    /// The customer's description: from an <see cref="ICustomerInfo"/> on the object or its
    /// parents, else from the customer agent's record (patience is what is left of the wait in
    /// the queue, or the whole patience before queuing); null when neither is there.
    /// </summary>
    public static CustomerInfo? Describe(SceneObject picked)
    {
        if (picked.GetInParents<ICustomerInfo>() is { } own)
        {
            return own.Describe();
        }
        if (picked.GetInParents<Npc_AI>() is { npc: { } record } agent)
        {
            var patience = agent.isInQueue ? agent.maxWaitingTime - agent.waitingTime : record.WaitTime;
            return new CustomerInfo(record.name, record.money, patience);
        }
        return null;
    }
}
