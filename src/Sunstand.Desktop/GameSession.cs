using System.Numerics;
using Raylib_cs;
using Sunstand.Desktop.Audio;
using Sunstand.Desktop.Input;
using Sunstand.Desktop.Rendering;
using Sunstand.Desktop.Showcase;
using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Tutorial;

namespace Sunstand.Desktop;

/// <summary>
/// The game running in the open window: the world, its renderer, input and sound. One per
/// process, like the window it needs.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly InputBridge _input = new();
    private MouseCursor _cursor = MouseCursor.Default;

    private GameSession(World world, FontLibrary fonts, bool audio)
    {
        World = world;
        Fonts = fonts;
        Renderer = new Renderer(fonts);
        Audio = AudioOutput.Open(audio);
        // In the order a player meets them: effects, the start menu's tune, the rest (a clip listed twice is made once).
        Audio.MakeAhead([.. GameSounds.Effects(), GameSounds.Track(MusicCodes.FrontPorch)!, .. GameSounds.Music(), TypingSound.Clip]);
    }

    public World World { get; }
    public FontLibrary Fonts { get; }
    public Renderer Renderer { get; }
    public AudioOutput Audio { get; }

    /// <summary>Sets up the game in a world (scenes, systems); the window must be open.</summary>
    /// <param name="world">The world to run (a new one when null).</param>
    /// <param name="audio">False keeps the sound device closed (pictures and benchmarks need no sound).</param>
    public static GameSession Start(World? world = null, bool audio = true)
    {
        if (!DesktopWindow.IsOpen)
        {
            throw new InvalidOperationException("Open the window before starting a session.");
        }
        world ??= new World();
        GameBootstrap.Configure(world);
        ShowcaseScene.Register(world);
        var fonts = FontLibrary.Load();
        TextMeasure.Current = new FontTextMeasurer(fonts);
        EngineLog.Info($"Text uses {fonts.Description}.");
        EngineLog.Info($"Graphics: {DesktopWindow.Renderer ?? "unknown OpenGL driver"}, multisampling {(DesktopWindow.Multisampled ? "on" : "off")}.");
        return new GameSession(world, fonts, audio);
    }

    /// <summary>The scene the game opens with: the game's first scene, or the showcase until the game registers one.</summary>
    public static string FirstScene(World world) => world.Scenes.Get(0)?.Name ?? ShowcaseScene.Name;

    /// <summary>One frame, at the window's (or target's) size in pixels: device input (when live), the world's fixed steps the frame's time covers (maybe none), sound, drawing of the latest step.</summary>
    public void Frame(float realDelta, int width, int height, RenderTexture2D? target, bool liveInput)
    {
        var size = new Vector2(width, height);
        if (liveInput)
        {
            _input.Capture(World.Input, size);
            World.Input.FrameGap = realDelta;
        }
        else
        {
            World.Input.ScreenSize = size;
        }
        World.Advance(realDelta);
        Audio.Pump(World);
        if (liveInput)
        {
            UpdateCursor();
        }
        Raylib.BeginDrawing();
        DisplayScale.DrawInPixels();
        Renderer.Render(World, width, height, target);
        Raylib.EndDrawing();
    }

    /// <summary>A frame without drawing (pictures of late moments step through the early ones quickly).</summary>
    public void StepOnly(float realDelta, int width, int height)
    {
        World.Input.ScreenSize = new Vector2(width, height);
        World.Advance(realDelta);
        Audio.Pump(World);
    }

    public void BlockEnterUntilReleased() => _input.BlockEnterUntilReleased();

    /// <summary>A hand over things that can be pressed, a text cursor over text fields.</summary>
    private void UpdateCursor()
    {
        var hovered = World.GetSystem<PointerRouter>()?.Hovered;
        var cursor = hovered switch
        {
            UiTextInput { IsInteractable: true } => MouseCursor.IBeam,
            UiControl { IsInteractable: true } => MouseCursor.PointingHand,
            _ => MouseCursor.Default,
        };
        if (cursor != _cursor)
        {
            _cursor = cursor;
            Raylib.SetMouseCursor(cursor);
        }
    }

    public void Dispose()
    {
        _input.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        Fonts.Dispose();
    }
}
