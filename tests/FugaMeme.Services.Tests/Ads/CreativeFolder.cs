/*
 * Writes small but valid PNG files, so that tests can load creatives of exact sizes without
 * keeping pictures in the repository. Picture puts a file under UI/Ads below the root, and Png
 * builds it from a signature and three chunks, each framed and checksummed by Chunk and Crc.
 * Disposing removes the whole root.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace FugaMeme.Services.Tests.Ads;

/// <summary>A throwaway assets root with plain pictures of given sizes under the creatives' folder.</summary>
sealed class CreativeFolder : IDisposable
{
    public string root { get; } = Directory.CreateTempSubdirectory("fugameme-ads-").FullName;

    public void Picture(string name, int width, int height)
    {
        var dir = Path.Combine(root, "UI", "Ads");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), Png(width, height));
    }

    static byte[] Png(int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        using var pixels = new MemoryStream();
        // The compressor must be closed before the bytes are taken, since closing writes the end
        // of the zlib data; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4]; // filter byte 0, then grey opaque pixels
            // Index 0 is the filter byte, so a pixel's channels sit at 1 to 4 and each index
            // divisible by 4 is an alpha.
            for (int i = 1; i < row.Length; i++) row[i] = i % 4 == 0 ? (byte)255 : (byte)128;
            for (int y = 0; y < height; y++) z.Write(row);
        }
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, while the checksum below covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(body);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(body));
        png.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG demands, worked bit by bit without a table.
    /// </summary>
    static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has otherwise passed.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
