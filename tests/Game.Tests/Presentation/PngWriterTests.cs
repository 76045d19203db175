/*
 * Writes a tiny picture with PngWriter and takes the bytes apart by hand, so no decoder can hide a
 * mistake; a second test feeds a pixel array of the wrong length.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine;
using Engine.Rendering;

namespace DungeonDrift.Tests;

public class PngWriterTests
{
    [Fact]
    public void WritesAPngThatDecodesToTheSamePixels()
    {
        // Six pixels with four different channel formulas, so swapped channels or pixels show up.
        // The last one is (200, 250, 5, 250), and nothing overflows a byte.
        var pixels = Enumerable.Range(0, 3 * 2).Select(i => new Color32((byte)(i * 40), (byte)(255 - i), (byte)i, (byte)(i * 50))).ToArray();
        using var stream = new MemoryStream();
        PngWriter.Write(stream, 3, 2, pixels);
        var png = stream.ToArray();

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // Eight signature bytes and a four-byte chunk length come first, which puts the type at
        // 12, the width at 16 and the height at 20.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // every PNG ends with the same IEND chunk, whose CRC proves the CRC routine
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, png[^12..]);

        // The header chunk ends at 33, where the next chunk's length sits; its data starts at 41.
        // This relies on a single IDAT chunk directly after the header.
        var idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var rows = inflated.ToArray();
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        for (var y = 0; y < 2; y++)
        {
            // Each row is 13 bytes, one filter byte and 3 × 4 channel bytes. Filter 0 means the
            // pixels are stored as they are.
            Assert.Equal(0, rows[y * 13]);
            for (var x = 0; x < 3; x++)
            {
                var p = pixels[y * 3 + x];
                // Pixel (2, 1), for example, is read at 13 + 1 + 8 = 22.
                Assert.Equal(new[] { p.R, p.G, p.B, p.A }, rows.AsSpan(y * 13 + 1 + x * 4, 4).ToArray());
            }
        }
    }

    [Fact]
    public void RefusesPixelsThatDoNotFillThePicture()
    {
        using var stream = new MemoryStream();
        // A 4 × 4 picture needs 16 pixels, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, 4, 4, new Color32[15]));
    }
}
