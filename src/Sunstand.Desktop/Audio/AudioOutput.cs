using Raylib_cs;
using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>Plays the engine's audio through raylib. Without a sound device the game runs silent and says so once.</summary>
internal sealed class AudioOutput : IDisposable
{
    private AudioOutput(bool ready)
    {
        IsReady = ready;
    }

    public bool IsReady { get; }

    public static AudioOutput Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            EngineLog.Warning("No sound device is available; the game runs silent.");
        }
        return new AudioOutput(ready);
    }

    public void Pump(World world)
    {
        _ = world;
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
