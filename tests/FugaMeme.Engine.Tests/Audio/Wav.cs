/*
 * Lays out a RIFF header, an optional LIST chunk, a 16-byte fmt chunk and the data chunk in
 * memory. Pcm writes its arguments into the header unchecked, which is how tests get files with
 * unsupported formats or false sizes. Pcm16 turns shorts into bytes and leaves the rest to Pcm.
 */
using System.Text;

namespace FugaMeme.Engine.Tests.Audio;

/// <summary>Builds WAV files byte by byte, with room for the odd chunks real files carry.</summary>
public static class Wav
{
    public static byte[] Pcm(int channels, int frequency, int bits, byte[] samples, int? declaredDataSize = null, bool extraChunk = false, ushort format = 1)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0); // patched below
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3); // odd size: one pad byte follows
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(frequency);
        // Bytes per second, then bytes per frame: 16-bit stereo at 22050 Hz gives 88200 and 4.
        w.Write(frequency * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        w.Write(Encoding.ASCII.GetBytes("data"));
        // A declared size replaces only this field; the samples are written whole.
        w.Write(declaredDataSize ?? samples.Length);
        w.Write(samples);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out the 8 bytes of its own tag and size field, and is known only
        // once everything is written.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    public static byte[] Pcm16(int channels, int frequency, params short[] samples)
        => Pcm(channels, frequency, 16, samples.SelectMany(BitConverter.GetBytes).ToArray());
}
