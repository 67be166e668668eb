/*
 * Turns a clip's float samples into the bytes of a complete WAV file in memory. Encode gets its
 * 16-bit values from ToPcm16, then writes a fixed header and the samples after it, all
 * little-endian.
 */
using System.Buffers.Binary;

namespace Munchyard.Desktop.Audio;

/// <summary>Clips as 16-bit mono PCM WAV, the plainest form any player opens.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    /// <summary>The samples rounded to 16 bits; values past full scale are held at it.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // The clamp comes before the cast, which would otherwise wrap a loud sample to the
            // opposite sign. 1.0 gives 32767 and -1.0 gives -32767; only values beyond -1.0 can
            // reach -32768.
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    public static byte[] Encode(SoundClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        var dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes of the file: 3 samples make 6 data bytes, so 42
        // here in a file of 50.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundClip.SampleRate);
        // Bytes per second: one channel of two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundClip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < pcm.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (2 * i))..], pcm[i]);
        }

        return bytes;
    }
}
