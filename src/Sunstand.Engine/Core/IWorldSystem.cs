namespace Sunstand.Engine.Core;

/// <summary>An engine service that takes part in every frame (pointer routing, audio, ...).</summary>
public interface IWorldSystem
{
    /// <summary>After the first ticks, before the frame ticks: input is routed here.</summary>
    void BeforeFrameTicks(World world);

    /// <summary>After the late frame ticks, before deferred destroys.</summary>
    void AfterLateFrameTicks(World world);
}
