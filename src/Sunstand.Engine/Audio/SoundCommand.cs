namespace Sunstand.Engine.Audio;

/// <summary>The two audio channels of a scene.</summary>
public enum SoundChannel
{
    Music,
    Effects,
}

public enum SoundCommandKind
{
    /// <summary>Play the clip once; it overlaps whatever else plays.</summary>
    PlayOnce,

    /// <summary>Play the clip on the voice, replacing what the voice played; loop when <see cref="SoundCommand.Loop"/>.</summary>
    Play,

    /// <summary>Stop the voice.</summary>
    Stop,

    /// <summary>Change the voice's volume while it plays.</summary>
    SetVolume,
}

/// <summary>
/// One thing the backend should do with sound this frame. <see cref="Voice"/> names a sound
/// source's main voice (Play, Stop and SetVolume address it); one-shots get their own voice
/// number and are never addressed again. <see cref="Volume"/> is final (source × channel × master).
/// </summary>
public readonly record struct SoundCommand(
    SoundCommandKind Kind,
    int Voice,
    SoundClip? Clip,
    SoundChannel Channel,
    float Volume,
    bool Loop,
    long Frame);
