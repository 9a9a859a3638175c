/*
 * Turns a seekable WAV stream into float samples in two steps. ReadHeader checks the RIFF/WAVE
 * signature, walks the chunks and returns a Header holding the format and the place and length of
 * the sample data; ReadSamples then seeks to that place and converts the bytes. Nothing is kept
 * between the calls, so the same stream and its own header must be passed to the second. Input
 * that can't be used ends in InvalidDataException.
 */
using System.Buffers.Binary;

namespace FugaMeme.Engine.Audio;

/// <summary>Reads RIFF/WAVE files of integer PCM, 8 or 16 bits, mono or stereo.</summary>
internal static class WavFile
{
    public readonly record struct Header(int channels, int frequency, int bitsPerSample, long dataOffset, long dataBytes)
    {
        /// <summary>
        /// Bytes in one frame, a sample for each channel: 16-bit stereo gives 2 * 16 / 8 = 4.
        /// ReadHeader lets through just 1 or 2 channels of 8 or 16 bits, so its headers never make
        /// this divisor zero.
        /// </summary>
        public int blockAlign => channels * bitsPerSample / 8;
        public int sampleFrames => (int)(dataBytes / blockAlign);
    }

    const ushort FormatPcm = 1;
    const ushort FormatExtensible = 0xFFFE;

    /// <summary>Walks the chunks up to the sample data without reading the samples.</summary>
    public static Header ReadHeader(Stream s)
    {
        Span<byte> b = stackalloc byte[12];
        if (!Fill(s, b) || !b[..4].SequenceEqual("RIFF"u8) || !b[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        int channels = 0, frequency = 0, bits = 0;
        bool haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (Fill(s, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long start = s.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("format chunk too short");
                // At most 40 bytes are read, the size of the buffer; the seek after the branches
                // skips what is left of a longer chunk.
                var f = fmt[..(int)Math.Min(size, 40u)];
                if (!Fill(s, f)) throw new InvalidDataException("format chunk cut short");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                // The extensible form keeps the real format code in the first two bytes of its
                // subformat field, at offset 24. A chunk too short to hold it keeps the extensible
                // code and is rejected by the next check.
                if (format == FormatExtensible && f.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                if (format != FormatPcm) throw new InvalidDataException($"unsupported sample format {format} (integer PCM only)");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                // A rate above int.MaxValue turns negative in this cast and is refused by the
                // positive check below.
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (channels is not (1 or 2)) throw new InvalidDataException($"unsupported channel count {channels}");
                if (bits is not (8 or 16)) throw new InvalidDataException($"unsupported sample size {bits} bits");
                if (frequency <= 0) throw new InvalidDataException("sample rate must be positive");
                haveFormat = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("sample data before the format chunk");
                // Streamed writers leave the size open; take what the file holds.
                long available = s.Length - start;
                long bytes = Math.Min(size, available);
                var header = new Header(channels, frequency, bits, start, 0);
                // Drops an incomplete last frame, so 1003 bytes of 16-bit stereo become 1000. The
                // header is first built with no data because blockAlign is needed for the sum.
                return header with { dataBytes = bytes - bytes % header.blockAlign };
            }
            // RIFF chunks are padded to an even length: a size of 5 moves on by 6. Counting from
            // start makes the move independent of how much of the chunk was read.
            s.Position = start + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no sample data" : "no format chunk");
    }

    /// <summary>Interleaved samples in [-1, 1).</summary>
    public static float[] ReadSamples(Stream s, Header h)
    {
        var raw = new byte[h.dataBytes];
        s.Position = h.dataOffset;
        if (!Fill(s, raw)) throw new InvalidDataException("sample data cut short");
        var data = new float[raw.Length * 8 / h.bitsPerSample];
        // 8-bit samples are unsigned around 128, so 0 becomes -1 and 128 becomes 0; 16-bit samples
        // are signed, so -32768 becomes -1.
        if (h.bitsPerSample == 8)
            for (int i = 0; i < data.Length; i++) data[i] = (raw[i] - 128) / 128f;
        else
            for (int i = 0; i < data.Length; i++) data[i] = BinaryPrimitives.ReadInt16LittleEndian(raw.AsSpan(i * 2)) / 32768f;
        return data;
    }

    static bool Fill(Stream s, Span<byte> buffer)
    {
        // A short read becomes false so that callers choose the outcome: in the chunk walk it ends
        // the loop, elsewhere it raises their own error.
        try { s.ReadExactly(buffer); return true; }
        catch (EndOfStreamException) { return false; }
    }
}
