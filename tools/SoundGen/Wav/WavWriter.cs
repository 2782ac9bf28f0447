/*
 * Builds a whole WAV file in memory, a fixed 44-byte header followed by two bytes per sample, so a
 * failed encode leaves the disk untouched.
 */
using System.Buffers.Binary;

namespace Delve.SoundGen.Wav;

/// <summary>Writes 16-bit PCM mono WAV files from samples in -1..1.</summary>
public static class WavWriter
{
    public static void Write(string path, int sampleRate, ReadOnlySpan<double> samples)
    {
        var bytes = Encode(sampleRate, samples);
        File.WriteAllBytes(path, bytes);
    }

    public static byte[] Encode(int sampleRate, ReadOnlySpan<double> samples)
    {
        const int headerSize = 44;
        int dataSize = samples.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span[0..]);
        // The RIFF size excludes its own tag and size field, 8 bytes together: 3 samples give 36 +
        // 6 = 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], headerSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Byte rate must match one channel of 2-byte samples: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + i * 2)..], ToPcm(samples[i]));
        }
        return bytes;
    }

    public static short ToPcm(double sample)
    {
        // Clamping makes out-of-range samples saturate instead of wrapping in the cast. Scaling is
        // symmetric, so -1.0 gives -32767, not -32768; 0.5 gives 16383.5, a tie that rounds to the
        // even 16384.
        double scaled = Math.Round(Math.Clamp(sample, -1.0, 1.0) * short.MaxValue, MidpointRounding.ToEven);
        return (short)scaled;
    }
}
