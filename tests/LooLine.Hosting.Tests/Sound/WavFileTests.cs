/*
 * Encodes five float samples with WavFile.Encode and reads the header and the samples back at
 * fixed byte offsets, all little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using LooLine.Hosting.Sound;

namespace LooLine.Hosting.Tests.Sound;

public sealed class WavFileTests
{
    [Fact]
    public void Samples_become_a_mono_16_bit_wav_at_the_mixer_rate_clamped_and_rounded()
    {
        var bytes = WavFile.Encode([0f, 0.5f, -1f, 2f, -0.25f]);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22))); // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and -0.25 gives
        // -8191.75, rounded to -8192. The 2 is clamped to 1 first.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -8192 }, samples);
    }
}
