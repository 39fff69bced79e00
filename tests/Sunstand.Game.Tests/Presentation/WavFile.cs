using Sunstand.Engine.Audio;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>Writes a clip as a 16-bit PCM WAV file, so levels can be checked with sox by hand.</summary>
internal static class WavFile
{
    /// <summary>Folder named by SUNSTAND_WAV_DIR, or null when the variable is unset.</summary>
    public static string? ExportFolder => Environment.GetEnvironmentVariable("SUNSTAND_WAV_DIR") is { Length: > 0 } dir ? dir : null;

    public static void Write(string path, SoundClip clip)
    {
        var pcm = clip.ToPcm16();
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var dataBytes = pcm.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in pcm)
        {
            w.Write(s);
        }
    }
}
