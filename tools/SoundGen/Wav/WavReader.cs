/*
 * Decodes a WAV file into its sample rate and 16-bit samples by walking the chunks after the RIFF
 * header. Only the format and data chunks are used and others are stepped over; both must have
 * turned up by the end, in either order.
 */
using System.Buffers.Binary;

namespace Delve.SoundGen.Wav;

/// <summary>A decoded 16-bit PCM mono WAV file.</summary>
public sealed record WavData(int SampleRate, short[] Samples)
{
    /// <summary>
    /// The cast avoids integer division, which would drop the fraction of a second.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;
}

/// <summary>Reads back the WAV files this tool writes (16-bit PCM mono, any chunk order).</summary>
public static class WavReader
{
    public static WavData Read(string path) => Decode(File.ReadAllBytes(path));

    public static WavData Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[0..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        int sampleRate = 0;
        short[]? samples = null;
        int pos = 12;
        // A chunk header is 8 bytes, so fewer than that left over ends the walk.
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(pos + 4)..]);
            // A chunk claiming more bytes than remain is cut to what is there, so a shortened data
            // chunk still yields its leading samples.
            var body = bytes.Slice(pos + 8, Math.Min(size, bytes.Length - pos - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                int format = BinaryPrimitives.ReadInt16LittleEndian(body);
                int channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format != 1 || channels != 1 || bits != 16)
                {
                    throw new InvalidDataException($"expected 16-bit PCM mono, got format {format}, {channels} channels, {bits} bits");
                }
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Two bytes per sample; an odd last byte is dropped.
                samples = new short[body.Length / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                }
            }
            // Chunks are padded to an even length and the stored size leaves the pad out: a size
            // of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }

        // A rate of 0 counts as missing, which also keeps Seconds from dividing by zero on decoded
        // files.
        if (sampleRate == 0 || samples is null)
        {
            throw new InvalidDataException("missing fmt or data chunk");
        }
        return new WavData(sampleRate, samples);
    }
}
