using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Diagnostics;

/// <summary>
/// A second developer console with numbered channels, each its own text buffer; one channel
/// is shown at a time. Its key (the backquote unless the player chose another) shows and hides it.
/// </summary>
public sealed class DeCon : Component
{
    /// <summary>The key that shows and hides the console, read each frame as the player may choose another.</summary>
    public Func<Key> ToggleKey = static () => Key.Backquote;

    /// <summary>The console's canvas, enabled while it shows.</summary>
    public SceneObject? canvas;

    public UiText? debugText;

    /// <summary>The highest channel number (channels 0 to this one).</summary>
    public int Channels;

    private static readonly string[] NoChannels = [];

    public static string[] txtString = NoChannels;
    public static int statChannel;
    public static int activeChannel;
    public static bool clear;
    public static bool isInGame;

    private bool _keyHeld;

    /// <summary>No console created yet (tests, and nothing else).</summary>
    public static void ResetToStartValues()
    {
        txtString = NoChannels;
        statChannel = 0;
        activeChannel = 0;
        clear = false;
        isInGame = false;
    }

    protected override void OnCreated()
    {
        statChannel = Math.Max(0, Channels) + 1;
        txtString = new string[statChannel];
        Array.Fill(txtString, "");
        activeChannel = 0;
        clear = false;
        isInGame = false;
    }

    /// <summary>Appends an entry to a channel's buffer, taken literally; a channel that does not exist is ignored.</summary>
    public static void Debug(int channel, string name, object text)
    {
        if (channel < 0 || channel >= txtString.Length)
        {
            return;
        }
        var time = VesperConsole.TimeSource.GetLocalNow().ToString("g", CultureInfo.CurrentCulture);
        txtString[channel] += "\n <color=grey>" + time + "</color>  - <color=yellow>" + name + "</color> \n -> " + text;
    }

    /// <summary>Shows another channel; a channel that does not exist is ignored.</summary>
    public void ChangeChannel(int channel)
    {
        if (channel < 0 || channel >= txtString.Length)
        {
            return;
        }
        activeChannel = channel;
        clear = true;
    }

    /// <summary>Blanks the display once; the next tick shows the buffer again.</summary>
    public static void Clear() => clear = true;

    protected override void OnFrameTick()
    {
        // The console toggles when the key comes up, as a tap within one frame does too.
        var key = ToggleKey();
        var held = World.Input.IsHeld(key);
        if ((_keyHeld && !held) || (World.Input.WasPressed(key) && !held))
        {
            canvas?.SetActive(!canvas.ActiveSelf);
        }
        _keyHeld = held;

        if (canvas is not { ActiveSelf: true } || debugText == null)
        {
            return;
        }
        if (clear)
        {
            debugText.Text = "";
            clear = false;
            return;
        }
        if (activeChannel >= 0 && activeChannel < txtString.Length)
        {
            debugText.Text = txtString[activeChannel];
        }
    }
}
