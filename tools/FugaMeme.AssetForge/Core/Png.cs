/*
 * Turns a bitmap or a raw RGBA array into a complete PNG held in memory. The bitmap path only
 * converts the pixels and then joins the array path. From there the data passes through fixed
 * stages: choose three or four channels, pack the rows, filter each row, compress the whole, and
 * wrap the result in chunks with checksums. The checksum table is the only shared state, built
 * once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace FugaMeme.AssetForge.Core;

/// <summary>
/// PNG writer with fixed settings (8-bit RGBA or RGB, per-row filter chosen by the minimum-sum rule,
/// zlib at its smallest size), so the bytes depend only on the pixels.
/// </summary>
public static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(SKBitmap bitmap)
    {
        // PNG stores straight alpha, while the forge's own bitmaps are premultiplied, so asking
        // ReadPixels for this format makes it convert; copying the bytes unchanged would darken
        // translucent pixels.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] rgba = new byte[info.BytesSize];
        // ReadPixels writes through a raw address, so the array is pinned to stop the garbage
        // collector from moving it; the finally block releases the pin even when reading fails.
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using SKPixmap source = bitmap.PeekPixels();
            if (!source.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("Could not read the bitmap's pixels.");
        }
        finally
        {
            pin.Free();
        }
        return EncodeRgba(rgba, bitmap.Width, bitmap.Height);
    }

    /// <summary>Encodes straight (not premultiplied) RGBA bytes; drops the alpha channel when every pixel is opaque.</summary>
    public static byte[] EncodeRgba(byte[] rgba, int width, int height)
    {
        bool opaque = true;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255) { opaque = false; break; }
        }
        int channels = opaque ? 3 : 4;
        int stride = width * channels;
        byte[] raw = new byte[stride * height];
        for (int y = 0, o = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int s = (y * width + x) * 4;
                raw[o++] = rgba[s];
                raw[o++] = rgba[s + 1];
                raw[o++] = rgba[s + 2];
                if (!opaque) raw[o++] = rgba[s + 3];
            }
        }

        byte[] filtered = Filter(raw, stride, height, channels);
        byte[] compressed;
        using (var ms = new MemoryStream())
        {
            // Closing the zlib stream writes its last block and checksum, so this block must end
            // before ms is copied; leaveOpen keeps ms open after that.
            using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(filtered);
            compressed = ms.ToArray();
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = (byte)(opaque ? 2 : 6);
        WriteChunk(png, "IHDR", ihdr);
        WriteChunk(png, "IDAT", compressed);
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Filter(byte[] raw, int stride, int height, int bpp)
    {
        byte[] output = new byte[(stride + 1) * height];
        byte[][] candidates = [new byte[stride], new byte[stride], new byte[stride], new byte[stride], new byte[stride]];
        for (int y = 0; y < height; y++)
        {
            int row = y * stride;
            int prev = row - stride;
            for (int x = 0; x < stride; x++)
            {
                // The bytes to the left, above and above left come from the unfiltered data, and
                // neighbours outside the picture count as 0. "Left" means the same channel of the
                // previous pixel, hence bpp bytes back.
                int a = x >= bpp ? raw[row + x - bpp] : 0;
                int b = y > 0 ? raw[prev + x] : 0;
                int c = x >= bpp && y > 0 ? raw[prev + x - bpp] : 0;
                int v = raw[row + x];
                candidates[0][x] = (byte)v;
                candidates[1][x] = (byte)(v - a);
                candidates[2][x] = (byte)(v - b);
                candidates[3][x] = (byte)(v - ((a + b) >> 1));
                candidates[4][x] = (byte)(v - Paeth(a, b, c));
            }
            int best = 0;
            long bestSum = long.MaxValue;
            for (int f = 0; f < 5; f++)
            {
                long sum = 0;
                // Differences are weighed as signed bytes: 255 stands for -1 and costs 1, while
                // 128 costs 128. A low sum suggests a row that compresses well, and a tie keeps
                // the lower filter number.
                foreach (byte v in candidates[f]) sum += v < 128 ? v : 256 - v;
                if (sum < bestSum) { bestSum = sum; best = f; }
            }
            int o = y * (stride + 1);
            output[o] = (byte)best;
            Buffer.BlockCopy(candidates[best], 0, output, o + 1, stride);
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a and then b on ties, as PNG requires.
    /// With a = 10, b = 20 and c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is
    /// returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length, which is already written,
        // so its buffer can be reused below.
        uint crc = 0xFFFFFFFFu;
        crc = UpdateCrc(crc, typeBytes);
        crc = UpdateCrc(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(len, crc ^ 0xFFFFFFFFu);
        s.Write(len);
    }

    private static uint UpdateCrc(uint crc, byte[] data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
