/*
 * Computes both size fields from the sample count up front, so the 44-byte header and then the
 * samples go out in one forward pass.
 */
using System.Text;
using Engine.Audio;

namespace SoundPreview;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file.</summary>
static class WavWriter
{
    public static void Write(string path, AudioClip clip, int repeats = 1)
    {
        var frames = clip.Samples.Length * repeats;
        using var writer = new BinaryWriter(File.Create(path), Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus two per frame, so 100 frames give
        // 236.
        writer.Write(36 + frames * 2);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 2);
        // Clamping keeps the cast within 16 bits: 1.5 is written as 32767, -1 as -32767.
        for (var r = 0; r < repeats; r++)
            foreach (var s in clip.Samples)
                writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
