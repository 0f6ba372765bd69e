/*
 * Writes a clip as a mono 16-bit PCM WAV, header first, and leaves the stream open for the caller.
 */
namespace Homeward.Platform;

/// <summary>16-bit PCM WAV files.</summary>
public static class WavFile
{
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping first stops loud samples from overflowing the cast.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
