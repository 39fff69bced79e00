using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.Hosting;

/// <summary>
/// Runs a world without a window: every frame advances a fixed real delta, input is scripted.
/// Tests, simulations and benchmarks drive the game through it.
/// </summary>
public sealed partial class HeadlessHost
{
    public const float DefaultFrameDelta = 1f / 60f;

    public HeadlessHost(World? world = null, float frameDelta = DefaultFrameDelta, int width = 1920, int height = 1080)
    {
        World = world ?? new World();
        FrameDelta = frameDelta;
        World.Input.ScreenSize = new Vector2(width, height);
    }

    public World World { get; }
    public float FrameDelta { get; set; }
    public InputState Input => World.Input;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameDelta);
        }
    }

    /// <summary>Steps frames for this much real time.</summary>
    public void RunRealSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta)));

    /// <summary>Steps until the condition holds; returns the frames it took. Fails after maxFrames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }
            World.Step(FrameDelta);
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames.");
    }

    public void LoadScene(string name)
    {
        World.LoadScene(name);
        Step();
    }

    // ---- Scripted input (window pixels) ---------------------------------------------

    public void MovePointer(float x, float y) => Input.MovePointer(new Vector2(x, y));

    public void PointerDown(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.SetPointerButton(true);
        Step();
    }

    public void PointerUp(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.SetPointerButton(false);
        Step();
    }

    /// <summary>Press and release at a point over two frames.</summary>
    public void ClickAt(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>Press, move in steps, release: a drag from one point to another.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        PointerDown(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MovePointer(p.X, p.Y);
            Step();
        }
        PointerUp(to.X, to.Y);
    }

    public void Wheel(float notches)
    {
        Input.AddWheel(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void TypeText(string text)
    {
        foreach (var c in text)
        {
            Input.Type(c);
        }
        Step();
    }
}
