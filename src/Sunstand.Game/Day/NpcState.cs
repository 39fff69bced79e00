namespace Sunstand.Game.Day;

/// <summary>Where a customer agent is in its visit.</summary>
public enum NpcState
{
    wantLemonade = 0,
    dontwantLemonade = 1,
    isFirstinLine = 2,
    iswaiting = 3,
    queueIsfull = 4,
    hasLemonade = 5,
    wantDespawn = 6,
}
