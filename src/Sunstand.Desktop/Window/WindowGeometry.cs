using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Platform;

namespace Sunstand.Desktop.Window;

/// <summary>
/// Remembers the window's size, position and fullscreen state in the preferences, and toggles
/// fullscreen (F11, Alt+Enter). The windowed geometry is kept while fullscreen, so leaving
/// fullscreen and the next start both return to it.
/// </summary>
internal sealed class WindowGeometry(PreferencesStore preferences)
{
    public const string WidthKey = "Window.Width";
    public const string HeightKey = "Window.Height";
    public const string XKey = "Window.X";
    public const string YKey = "Window.Y";
    public const string FullscreenKey = "Window.Fullscreen";

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    /// <summary>What each of the window's keys may hold: one line per key, made from its reader.</summary>
    public static IReadOnlyList<PreferenceRule> Rules { get; } =
    [
        PreferenceRule.Whole(WidthKey, $"{MinWidth} to {MaxSide}; else {DefaultWidth}", Width),
        PreferenceRule.Whole(HeightKey, $"{MinHeight} to {MaxSide}; else {DefaultHeight}", Height),
        PreferenceRule.Whole(XKey, "any whole number (a place off every monitor is not used)", p => p.GetInt(XKey)),
        PreferenceRule.Whole(YKey, "any whole number (a place off every monitor is not used)", p => p.GetInt(YKey)),
        PreferenceRule.Whole(FullscreenKey, "0 or 1; else 0", p => p.GetInt(FullscreenKey) == 1 ? 1 : 0),
    ];

    private const float SaveDelaySeconds = 1f;

    private int _width;
    private int _height;
    private Vector2 _position;
    private bool _fullscreen;
    private float _dirtyFor = -1f;

    /// <summary>The size the window should open at: the remembered one, within sane bounds.</summary>
    public (int Width, int Height) StartSize()
    {
        var w = Width(preferences);
        var h = Height(preferences);
        // One side out of bounds: the other was remembered with it, so neither is used.
        return w == preferences.GetInt(WidthKey, DefaultWidth) && h == preferences.GetInt(HeightKey, DefaultHeight)
            ? (w, h)
            : (DefaultWidth, DefaultHeight);
    }

    private static int Width(PreferencesStore p) => InBounds(p.GetInt(WidthKey, DefaultWidth), MinWidth, DefaultWidth);

    private static int Height(PreferencesStore p) => InBounds(p.GetInt(HeightKey, DefaultHeight), MinHeight, DefaultHeight);

    private static int InBounds(int side, int min, int fallback) => side >= min && side <= MaxSide ? side : fallback;

    /// <summary>After the window is open: put it where it was (if that is still on a monitor) and back into fullscreen.</summary>
    public void Restore()
    {
        _width = Raylib.GetScreenWidth();
        _height = Raylib.GetScreenHeight();
        if (preferences.HasKey(XKey) && preferences.HasKey(YKey))
        {
            var x = preferences.GetInt(XKey);
            var y = preferences.GetInt(YKey);
            if (IsOnAMonitor(x, y, _width, _height))
            {
                Raylib.SetWindowPosition(x, y);
            }
        }
        _position = Raylib.GetWindowPosition();
        if (preferences.GetInt(FullscreenKey) == 1)
        {
            ToggleFullscreen();
        }
    }

    public bool IsFullscreen => _fullscreen;

    public void ToggleFullscreen()
    {
        if (!_fullscreen)
        {
            RememberWindowed();
        }
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        preferences.SetInt(FullscreenKey, _fullscreen ? 1 : 0);
    }

    /// <summary>Once a frame: follow resizes and moves, and write them once they have settled.</summary>
    public void Track(float realDelta)
    {
        if (!_fullscreen)
        {
            var changed = RememberWindowed();
            if (changed)
            {
                _dirtyFor = 0f;
            }
        }
        if (_dirtyFor >= 0f)
        {
            _dirtyFor += realDelta;
            if (_dirtyFor >= SaveDelaySeconds)
            {
                Save();
            }
        }
    }

    public void Save()
    {
        _dirtyFor = -1f;
        if (_width <= 0 || _height <= 0)
        {
            return;
        }
        if (preferences.GetInt(WidthKey, -1) != _width)
        {
            preferences.SetInt(WidthKey, _width);
        }
        if (preferences.GetInt(HeightKey, -1) != _height)
        {
            preferences.SetInt(HeightKey, _height);
        }
        if (preferences.GetInt(XKey, int.MinValue) != (int)_position.X)
        {
            preferences.SetInt(XKey, (int)_position.X);
        }
        if (preferences.GetInt(YKey, int.MinValue) != (int)_position.Y)
        {
            preferences.SetInt(YKey, (int)_position.Y);
        }
    }

    private bool RememberWindowed()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var p = Raylib.GetWindowPosition();
        var changed = w != _width || h != _height || p != _position;
        (_width, _height, _position) = (w, h, p);
        return changed;
    }

    private static bool IsOnAMonitor(int x, int y, int w, int h)
    {
        // At least a corner strip of the title bar must be on some monitor, or the player cannot grab it.
        var count = Raylib.GetMonitorCount();
        for (var m = 0; m < count; m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var mw = Raylib.GetMonitorWidth(m);
            var mh = Raylib.GetMonitorHeight(m);
            var left = Math.Max(x, (int)origin.X);
            var right = Math.Min(x + w, (int)origin.X + mw);
            var top = Math.Max(y, (int)origin.Y);
            var bottom = Math.Min(y + 40, (int)origin.Y + mh);
            if (right - left >= 80 && bottom - top >= 20)
            {
                return true;
            }
        }
        return false;
    }
}
