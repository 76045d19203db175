/*
 * Decodes a PNG file into RGBA bytes so that tests can examine pictures the game wrote. Read walks
 * the chunks, joins and inflates the image data, and passes it to Unfilter, which restores the
 * rows and widens RGB to RGBA. Variety then measures how much the decoded picture varies.
 * Unsupported formats throw InvalidDataException, and chunk checksums are stepped over without
 * being verified.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace App.Tests;

/// <summary>A PNG decoded to RGBA: enough of the format for 8-bit RGB and RGBA pictures without interlacing.</summary>
sealed class Png
{
    Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static Png Read(string path)
    {
        var data = File.ReadAllBytes(path);
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks are pieces of a single zlib stream, so they must be joined in file order
        // before inflating.
        var compressed = new MemoryStream();
        for (var pos = 8; pos + 8 <= data.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit pictures without interlacing");
                // Colour type 2 is RGB with three bytes a pixel, and 6 is RGBA with four.
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            // The 12 covers the length, type and checksum fields of 4 bytes each: a 13-byte IHDR
            // at 8 puts the next chunk at 33.
            pos += 12 + length;
        }
        compressed.Position = 0;
        var raw = new MemoryStream();
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress)) inflate.CopyTo(raw);
        return new Png(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte: at 270 RGB pixels the stride is 810, so row
            // 1 has its filter at 811 and its data from 812.
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel away, taken from bytes already
                // restored, so rows and bytes must be processed in order. Those outside the
                // picture count as 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int upLeft = y > 0 && i >= channels ? pixels[(y - 1) * stride + i - channels] : 0;
                // The cast keeps the low 8 bits, as the format's modulo 256 arithmetic requires:
                // 200 + 100 gives 44.
                row[i] = (byte)(line[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
        }
        if (channels == 4) return pixels;
        var rgba = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            pixels.AsSpan(p * 3, 3).CopyTo(rgba.AsSpan(p * 4));
            rgba[p * 4 + 3] = 255;
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to the estimate, with ties going to left, then up. For 10,
        // 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and the result is 15.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Standard deviation of brightness and the number of distinct colours: a blank picture has neither.</summary>
    public (double brightnessSpread, int colours) Variety()
    {
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        var count = Width * Height;
        for (var p = 0; p < count; p++)
        {
            int r = Rgba[p * 4], g = Rgba[p * 4 + 1], b = Rgba[p * 4 + 2];
            colours.Add(r << 16 | g << 8 | b);
            var brightness = 0.299 * r + 0.587 * g + 0.114 * b;
            sum += brightness;
            sumSquares += brightness * brightness;
        }
        var mean = sum / count;
        // Rounding can push the variance of a flat picture just below zero, where the square root
        // would be NaN.
        return (Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean)), colours.Count);
    }
}
