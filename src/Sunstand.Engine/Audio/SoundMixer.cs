using Sunstand.Engine.Core;

namespace Sunstand.Engine.Audio;

/// <summary>
/// The world's audio mixer: per-channel and master volume, and the queue of commands that
/// sound sources ask for. The backend drains the queue after every frame
/// (<see cref="TryTake"/>); commands nobody takes within two frames are dropped, so a world
/// without a backend never piles them up. <see cref="Issued"/> lets a recorder see each one.
/// </summary>
public sealed class SoundMixer : IWorldSystem
{
    /// <summary>Undrained commands older than this many frames are dropped.</summary>
    public const int StaleFrames = 2;

    private static int _nextVoice;

    /// <summary>How many of the latest commands <see cref="RecentCommands"/> keeps.</summary>
    public const int HistoryLength = 512;

    private readonly Queue<SoundCommand> _queue = new();
    private readonly SoundCommand[] _history = new SoundCommand[HistoryLength];
    private long _issuedCount;
    private readonly List<SoundSource> _playing = [];
    private readonly float[] _channelVolume = [1f, 1f];
    private float _master = 1f;
    private World? _world;

    /// <summary>Raised for every command as it is queued.</summary>
    public event Action<SoundCommand>? Issued;

    public int PendingCount => _queue.Count;

    /// <summary>Every command issued since the mixer was made.</summary>
    public long IssuedCount => _issuedCount;

    /// <summary>The latest commands, oldest first (up to <see cref="HistoryLength"/>); for recorders and consoles.</summary>
    public IEnumerable<SoundCommand> RecentCommands
    {
        get
        {
            var count = (int)Math.Min(_issuedCount, HistoryLength);
            for (var i = count; i > 0; i--)
            {
                yield return _history[(int)((_issuedCount - i) % HistoryLength)];
            }
        }
    }

    /// <summary>Commands dropped because no backend took them.</summary>
    public long DroppedCount { get; private set; }

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            RefreshVolumes(null);
        }
    }

    public float GetChannelVolume(SoundChannel channel) => _channelVolume[(int)channel];

    public void SetChannelVolume(SoundChannel channel, float volume)
    {
        _channelVolume[(int)channel] = Math.Clamp(volume, 0f, 1f);
        RefreshVolumes(channel);
    }

    // One per world: get it with Of(world).
    private SoundMixer()
    {
    }

    /// <summary>The world's mixer, added on first use.</summary>
    public static SoundMixer Of(World world)
    {
        var existing = world.GetSystem<SoundMixer>();
        if (existing != null)
        {
            return existing;
        }
        var created = new SoundMixer { _world = world };
        world.AddSystem(created);
        return created;
    }

    /// <summary>Takes the oldest pending command; the backend loops on this after each frame.</summary>
    public bool TryTake(out SoundCommand command) => _queue.TryDequeue(out command);

    /// <summary>The volume a source's sound plays at: its own × its channel's × master.</summary>
    public float EffectiveVolume(SoundSource source, float scale = 1f) =>
        source.Volume * _channelVolume[(int)source.Channel] * _master * scale;

    internal static int NextVoice() => Interlocked.Increment(ref _nextVoice);

    internal void Play(SoundSource source, SoundClip clip, bool loop)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
        Queue(new SoundCommand(SoundCommandKind.Play, source.Voice, clip, source.Channel, EffectiveVolume(source), loop, Frame));
    }

    internal void PlayOnce(SoundSource source, SoundClip clip, float scale) =>
        Queue(new SoundCommand(SoundCommandKind.PlayOnce, NextVoice(), clip, source.Channel, EffectiveVolume(source, scale), false, Frame));

    internal void Stop(SoundSource source)
    {
        _playing.Remove(source);
        Queue(new SoundCommand(SoundCommandKind.Stop, source.Voice, source.Clip, source.Channel, 0f, false, Frame));
    }

    internal void VolumeChanged(SoundSource source) =>
        Queue(new SoundCommand(SoundCommandKind.SetVolume, source.Voice, source.Clip, source.Channel, EffectiveVolume(source), source.Loop, Frame));

    void IWorldSystem.BeforeFrameTicks(World world)
    {
        var frame = world.Clock.Frame;
        while (_queue.TryPeek(out var oldest) && frame - oldest.Frame > StaleFrames)
        {
            _queue.Dequeue();
            DroppedCount++;
        }
        // Sources whose clip ended on its own no longer need volume updates.
        _playing.RemoveAll(static s => !s.IsPlaying);
    }

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
    }

    private long Frame => _world?.Clock.Frame ?? 0;

    private void RefreshVolumes(SoundChannel? channel)
    {
        foreach (var s in _playing)
        {
            if (s.IsPlaying && (channel == null || s.Channel == channel))
            {
                VolumeChanged(s);
            }
        }
    }

    private void Queue(in SoundCommand command)
    {
        _queue.Enqueue(command);
        _history[(int)(_issuedCount % HistoryLength)] = command;
        _issuedCount++;
        Issued?.Invoke(command);
    }
}
