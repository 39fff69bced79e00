using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Diagnostics;

/// <summary>One cheat of the console: what it does and the line it logs.</summary>
public readonly record struct DeveloperCheat(string LogText, Action Apply);

// The panel over the game: the log, the freeze control and the cheats. Its open button only
// exists where the log is kept, and a cheat refuses to run where it is not.
public partial class VesperConsole
{
    public const string TitlePrefix = "Vesper Console : ";

    public SceneObject? ConsoleScreen;
    public SceneObject? ConsoleButton;
    public UiText? ConsoleShowText;
    public UiText? Title;
    public bool isConsoleOn;

    /// <summary>The time scale a freeze put aside.</summary>
    public float timeOld = 1f;

    public bool isFreezed;

    /// <summary>The cheats by button number; the scene decides which exist.</summary>
    public IReadOnlyList<DeveloperCheat> Cheats = [];

    /// <summary>The most of the log's end the panel shows: a day's log would take long to lay out whole every time it grows.</summary>
    public const int ShownCharacters = 6000;

    private string? _shown;

    protected override void OnFirstTick()
    {
        ConsoleButton?.SetActive(!isReleased);
        ConsoleScreen?.SetActive(isConsoleOn);
    }

    /// <summary>Closes the open panel (<paramref name="isOn"/> true) or opens the closed one.</summary>
    public void ToggleConsole(bool isOn)
    {
        if (isOn)
        {
            ConsoleScreen?.SetActive(false);
            ConsoleButton?.SetActive(!isReleased);
            if (Title != null)
            {
                Title.Text = TitlePrefix + titleText;
            }
            isConsoleOn = false;
        }
        else
        {
            ConsoleButton?.SetActive(false);
            ConsoleScreen?.SetActive(true);
            isConsoleOn = true;
        }
    }

    /// <summary>Stops the game's time, or gives back the time scale it had.</summary>
    public void FreezeGame()
    {
        if (!isFreezed)
        {
            timeOld = World.Clock.TimeScale;
            World.Clock.TimeScale = 0f;
            isFreezed = true;
        }
        else
        {
            World.Clock.TimeScale = timeOld;
            isFreezed = false;
        }
    }

    /// <summary>Runs cheat <paramref name="i"/> and logs it; an unknown number, or a build that keeps no log, does nothing.</summary>
    public void CheatButton(int i)
    {
        if (isReleased || i < 0 || i >= Cheats.Count)
        {
            return;
        }
        Cheats[i].Apply();
        LogGreen(Cheats[i].LogText);
    }

    protected override void OnLateFrameTick()
    {
        if (!isConsoleOn || ConsoleShowText == null)
        {
            return;
        }
        var text = ConsoleText;
        if (ReferenceEquals(text, _shown))
        {
            return;
        }
        _shown = text;
        ConsoleShowText.Text = text.Length > ShownCharacters ? text[^ShownCharacters..] : text;
    }
}
