/*
 * Encodes RGBA pixels as a PNG stream made of a signature followed by IHDR, IDAT and IEND chunks.
 * Save opens the file and hands the texture's pixels to Write, which compresses the rows in memory
 * and passes each chunk to WriteChunk. The chunk order is fixed by the format, and each chunk ends
 * in a CRC computed from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Rendering;

/// <summary>Writes RGBA pictures as PNG files: for screenshots, galleries and looking at generated art.</summary>
public static class PngWriter
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes a texture's pixels to a PNG file, replacing any file there.</summary>
    public static void Save(string path, Texture2D texture)
    {
        using var file = File.Create(path);
        Write(file, texture.Width, texture.Height, texture.Pixels);
    }

    /// <summary>Writes RGBA pixels, row 0 at the top, as one PNG image.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}x{height} image");
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR", header);
        using var packed = new MemoryStream();
        // Disposed before packed is read, since closing the zlib stream flushes the last
        // compressed data and its checksum; reading earlier would cut the IDAT data short.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Reused for each row; byte 0 is never written, so it stays 0. At width 2 the row has
            // 9 bytes, and pixel 1 fills bytes 5 to 8.
            var row = new byte[1 + width * 4]; // filter byte 0, then the row's pixels
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var c = pixels[y * width + x];
                    row[1 + x * 4] = c.R;
                    row[2 + x * 4] = c.G;
                    row[3 + x * 4] = c.B;
                    row[4 + x * 4] = c.A;
                }
                zlib.Write(row);
            }
        }
        WriteChunk(output, "IDAT", packed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length. The running value carries over
        // from one to the other and is inverted only at the end, so empty data, as in IEND, leaves
        // the type's CRC.
        var crc = Crc(0xFFFFFFFFu, typeBytes);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(crc, data) ^ 0xFFFFFFFFu);
        output.Write(word);
    }

    static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Works one byte value through eight shifts, low bit first: 128 shifts down to 1 in
            // seven steps, and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
