using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class OscillatorTests
{
    private const int Rate = 44100;

    // Amplitude of the component at frequency f in one second of samples (a single DFT bin).
    private static double Amplitude(float[] s, double f)
    {
        double re = 0, im = 0;
        for (int i = 0; i < s.Length; i++)
        {
            re += s[i] * Math.Cos(2 * Math.PI * f * i / Rate);
            im += s[i] * Math.Sin(2 * Math.PI * f * i / Rate);
        }
        return 2 * Math.Sqrt(re * re + im * im) / s.Length;
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void A_high_saw_or_square_keeps_its_folded_back_harmonics_far_below_its_tone(Waveform wave)
    {
        // At 3 kHz the 15th harmonic (45 kHz) would fold back to 900 Hz, well below the tone.
        const double step = 3000.0 / Rate;
        var samples = new float[Rate];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Oscillator.At(wave, phase, step);
            phase = (phase + step) % 1;
        }

        double tone = Amplitude(samples, 3000);
        double alias = Amplitude(samples, 900);
        Assert.True(tone > 0.5, $"tone {tone}");
        Assert.True(20 * Math.Log10(alias / tone) < -45, $"alias at {20 * Math.Log10(alias / tone):0.0} dB");
    }
}
