/*
 * Lays out a fixed header and then the clip's samples in one array, which AudioOutput copies to
 * native memory for a looping voice to stream.
 */
using System.Buffers.Binary;
using Sunstand.Engine.Audio;

namespace Sunstand.Desktop.Audio;

/// <summary>A clip as a 16-bit PCM WAV file in memory (what raylib's music streams read).</summary>
internal static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(SoundClip clip)
    {
        var pcm = clip.ToPcm16();
        // Two bytes per 16-bit sample; an empty clip gives 0 and so a bare header.
        var dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size excludes its own tag and this field, 44 - 8 = 36: 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        // Length of the format fields that follow, bytes 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz in stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            // Sample 3 lands at byte 50, low byte first on any machine.
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + (i * 2))..], pcm[i]);
        }
        return bytes;
    }
}
