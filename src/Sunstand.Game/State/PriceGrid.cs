namespace Sunstand.Game.State;

/// <summary>The prices the price card can set: 0.50 to 10.00 in steps of 0.10.</summary>
public static class PriceGrid
{
    public const float Lowest = 0.5f;
    public const float Highest = 10f;
    public const float Step = 0.1f;

    /// <summary>The settable price nearest <paramref name="price"/>, in whole cents.</summary>
    public static float Nearest(float price)
    {
        var steps = MathF.Round(price / Step, MidpointRounding.AwayFromZero);
        return Math.Clamp(MathF.Round(steps * Step * 100f) / 100f, Lowest, Highest);
    }
}
