using Sunstand.Engine.Core;

namespace Sunstand.Engine.Audio;

/// <summary>
/// Plays clips on one channel (music or effects) at its own volume: one main clip that
/// <see cref="Play()"/> starts (looping if <see cref="Loop"/>) and one-shots that overlap.
/// It only asks; the world's <see cref="SoundMixer"/> turns the asks into commands for the
/// backend. The main clip stops when the object is deactivated or destroyed.
/// </summary>
public sealed class SoundSource : Component
{
    private float _volume = 1f;
    private double _startedAt;
    private bool _playing;

    public SoundChannel Channel { get; set; } = SoundChannel.Effects;

    /// <summary>The main clip, started by <see cref="Play()"/>.</summary>
    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1; a change reaches a playing clip at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume)
            {
                return;
            }
            _volume = v;
            if (_playing && IsActive)
            {
                SoundMixer.Of(World).VolumeChanged(this);
            }
        }
    }

    /// <summary>The backend's handle for the main clip.</summary>
    public int Voice { get; } = SoundMixer.NextVoice();

    /// <summary>
    /// Whether the main clip still sounds: looping clips until stopped, others for their
    /// duration in real time since they started (an estimate; the device may lag a little).
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip == null || !IsActive)
            {
                return false;
            }
            return Loop || World.Clock.RealTime - _startedAt < Clip.Duration;
        }
    }

    /// <summary>Starts the main clip from the beginning, replacing what it played.</summary>
    public void Play()
    {
        if (Clip == null || !IsActive)
        {
            return;
        }
        _playing = true;
        _startedAt = World.Clock.RealTime;
        SoundMixer.Of(World).Play(this, Clip, Loop);
    }

    /// <summary>Puts a clip on as the main clip and starts it.</summary>
    public void Play(SoundClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Plays a clip once over whatever plays, at this source's volume times volumeScale.</summary>
    public void PlayOnce(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActive)
        {
            return;
        }
        SoundMixer.Of(World).PlayOnce(this, clip, Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the main clip (one-shots play out).</summary>
    public void Stop()
    {
        if (!_playing)
        {
            return;
        }
        _playing = false;
        SoundMixer.Of(World).Stop(this);
    }

    protected internal override void OnDeactivated() => Stop();
}
