namespace Zavire.Sound;

/// <summary>
/// A mono buffer that recipes mix partials and noise into, at <see cref="Rate"/> samples per second. Everything is plain
/// arithmetic with a fixed noise seed, so a rerun writes the same bytes.
/// </summary>
public sealed class Voice
{
    public const int Rate = 44100;

    public Voice(double seconds)
    {
        Samples = new double[(int)Math.Round(seconds * Rate)];
    }

    public double[] Samples { get; }

    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>
    /// Adds a sine partial starting at <paramref name="start"/> s: frequency gliding exponentially from <paramref name="from"/>
    /// to <paramref name="to"/> Hz over the glide time, a linear attack, then an exponential decay with time constant
    /// <paramref name="decay"/> s.
    /// </summary>
    public Voice Partial(double start, double from, double amplitude, double attack, double decay, double to = 0, double glide = 0.05, double vibrato = 0)
    {
        if (to <= 0)
            to = from;
        var phase = 0.0;
        var first = (int)(start * Rate);
        for (var i = first; i < Samples.Length; i++)
        {
            var t = (double)(i - first) / Rate;
            var env = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            if (env < 1e-5 && t > attack)
                break;
            var g = glide > 0 ? Math.Min(1, t / glide) : 1;
            var f = from * Math.Pow(to / from, g) * (1 + vibrato * Math.Sin(2 * Math.PI * 6 * t));
            phase += 2 * Math.PI * f / Rate;
            Samples[i] += amplitude * env * Math.Sin(phase);
        }
        return this;
    }

    /// <summary>A bell-like note: a fundamental and inharmonic partials that die away faster the higher they are.</summary>
    public Voice Bell(double start, double frequency, double amplitude, double decay)
    {
        var ratios = new[] { (1.0, 1.0), (2.0, 0.45), (2.76, 0.25), (5.4, 0.1), (8.93, 0.04) };
        foreach (var (ratio, gain) in ratios)
            Partial(start, frequency * ratio, amplitude * gain, 0.003, decay / Math.Sqrt(ratio));
        return this;
    }

    /// <summary>A soft mallet note: fundamental, a quiet octave and fifth, round attack (a marimba-like tone).</summary>
    public Voice Mallet(double start, double frequency, double amplitude, double decay)
    {
        Partial(start, frequency, amplitude, 0.004, decay);
        Partial(start, frequency * 2, amplitude * 0.2, 0.003, decay * 0.5);
        Partial(start, frequency * 3.9, amplitude * 0.08, 0.002, decay * 0.25);
        return this;
    }

    /// <summary>Noise, low-passed at <paramref name="cutoff"/> Hz, shaped by attack and decay (air, splashes, clicks).</summary>
    public Voice Noise(double start, double seconds, double amplitude, double cutoff, double attack, double decay, uint seed)
    {
        var first = (int)(start * Rate);
        var count = Math.Min(Samples.Length - first, (int)(seconds * Rate));
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        double low = 0, band = 0;
        var state = seed;
        for (var i = 0; i < count; i++)
        {
            state = state * 1664525u + 1013904223u;
            var white = (state >> 8) / (double)(1 << 24) * 2 - 1;
            low += a * (white - low);
            band += a * (low - band); // second pole: softer top end
            var t = (double)i / Rate;
            var env = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            Samples[first + i] += amplitude * env * band * 3;
        }
        return this;
    }

    /// <summary>A few quiet echoes: a small room around chimes and the fanfare.</summary>
    public Voice Room(double delay, double feedback, int taps)
    {
        var d = (int)(delay * Rate);
        var dry = (double[])Samples.Clone();
        for (var k = 1; k <= taps; k++)
        {
            var gain = Math.Pow(feedback, k);
            var offset = d * k + k * 37; // uneven spacing keeps the echoes from ringing as one pitch
            for (var i = 0; i + offset < Samples.Length; i++)
                Samples[i + offset] += dry[i] * gain;
        }
        return this;
    }

    /// <summary>
    /// Finishes the buffer: a 2 ms fade-in and a fade-out over the last <paramref name="fadeOut"/> s, so neither end clicks,
    /// then scales the loudest sample to <paramref name="peak"/> of full scale.
    /// </summary>
    public Voice Finish(double peak, double fadeOut)
    {
        var fadeIn = (int)(0.002 * Rate);
        var fadeOutCount = Math.Max(1, (int)(fadeOut * Rate));
        var n = Samples.Length;
        for (var i = 0; i < n; i++)
        {
            var g = 1.0;
            if (i < fadeIn)
                g *= (double)i / fadeIn;
            var fromEnd = n - 1 - i;
            if (fromEnd < fadeOutCount)
                g *= 0.5 - 0.5 * Math.Cos(Math.PI * fromEnd / fadeOutCount);
            Samples[i] *= g;
        }
        var max = Samples.Max(Math.Abs);
        if (max > 0)
            for (var i = 0; i < n; i++)
                Samples[i] *= peak / max;
        return this;
    }
}
