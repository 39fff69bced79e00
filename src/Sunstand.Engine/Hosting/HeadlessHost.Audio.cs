using Sunstand.Engine.Audio;

namespace Sunstand.Engine.Hosting;

/// <summary>A sound the headless host heard: what, on which channel, how loud, in which frame.</summary>
public readonly record struct RecordedSound(long Frame, SoundCommandKind Kind, string Clip, SoundChannel Channel, float Volume, bool Loop);

/// <summary>
/// Lists every sound command a world's mixer issues, so tests can assert what was played.
/// It picks up the mixer's recent history when it starts, so sounds of a scene that loaded
/// before the first look are not lost.
/// </summary>
public sealed class SoundRecorder
{
    private readonly List<RecordedSound> _entries = [];

    internal SoundRecorder(SoundMixer mixer)
    {
        foreach (var c in mixer.RecentCommands)
        {
            Add(c);
        }
        mixer.Issued += Add;
    }

    /// <summary>Everything recorded, oldest first: plays, one-shots, stops and volume changes.</summary>
    public IReadOnlyList<RecordedSound> All => _entries;

    /// <summary>What was started (plays and one-shots), oldest first.</summary>
    public IEnumerable<RecordedSound> Played => _entries.Where(static e => e.Kind is SoundCommandKind.Play or SoundCommandKind.PlayOnce);

    /// <summary>Names of the clips started on a channel, oldest first.</summary>
    public List<string> PlayedOn(SoundChannel channel) => [.. Played.Where(e => e.Channel == channel).Select(static e => e.Clip)];

    /// <summary>The clip the music channel is playing now (the last one started and not stopped), or null.</summary>
    public string? CurrentMusic
    {
        get
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var e = _entries[i];
                if (e.Channel != SoundChannel.Music || e.Kind == SoundCommandKind.SetVolume)
                {
                    continue;
                }
                return e.Kind == SoundCommandKind.Stop ? null : e.Clip;
            }
            return null;
        }
    }

    public int Count(string clip) => _entries.Count(e => e.Clip == clip && e.Kind is SoundCommandKind.Play or SoundCommandKind.PlayOnce);

    public RecordedSound? LastPlayed => Played.Select(static e => (RecordedSound?)e).LastOrDefault();

    public void Clear() => _entries.Clear();

    private void Add(SoundCommand c) =>
        _entries.Add(new RecordedSound(c.Frame, c.Kind, c.Clip?.Name ?? "", c.Channel, c.Volume, c.Loop));
}

public sealed partial class HeadlessHost
{
    private SoundRecorder? _sounds;

    /// <summary>What the world's sound sources played (recording starts on first use, with the mixer's recent history).</summary>
    public SoundRecorder Sounds => _sounds ??= new SoundRecorder(SoundMixer.Of(World));
}
