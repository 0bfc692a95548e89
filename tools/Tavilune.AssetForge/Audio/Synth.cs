/*
 * Mixes generated tones and noise into one buffer of float samples. Each voice turns its start
 * time into a sample index, computes a waveform times an envelope, and sums it in through Add,
 * which wraps or drops samples past the ends. Voices can overlap in any order, though those using
 * Noise share one generator, so their order changes the result. Finish comes last, since it
 * rescales everything mixed so far.
 */
namespace Tavilune.AssetForge.Audio;

/// <summary>Small additive voices. A buffer marked as a loop wraps note tails around to its start, so the loop is seamless.</summary>
public sealed class Synth
{
    public float[] Buffer { get; }
    private readonly bool _loop;
    private uint _noise;

    /// <summary>
    /// The length is fixed here; voices never extend the buffer.
    /// </summary>
    public Synth(double seconds, bool loop, uint seed = 12345)
    {
        Buffer = new float[(int)Math.Round(seconds * Wav.Rate)];
        _loop = loop;
        _noise = seed;
    }

    /// <summary>
    /// Equal temperament: 69 gives 440 Hz, and each 12 steps double it, so 81 gives 880.
    /// </summary>
    public static double Freq(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private void Add(int i, float v)
    {
        // The second modulo handles negative indexes. In a 100-sample loop, 130 lands on 30 and -5
        // on 95.
        if (_loop) Buffer[((i % Buffer.Length) + Buffer.Length) % Buffer.Length] += v;
        else if (i >= 0 && i < Buffer.Length) Buffer[i] += v;
    }

    public float Noise()
    {
        _noise = _noise * 1664525 + 1013904223;
        // The low 8 bits, the least random in this kind of generator, are dropped. The remaining
        // 24 map to -1 up to but not including 1.
        return (_noise >> 8) / (float)(1 << 24) * 2f - 1f;
    }

    /// <summary>A bell-like tone: fundamental plus soft overtones, fast attack, exponential decay.</summary>
    public void Bell(double start, double dur, double freq, float gain, double decay = 3.0, double bright = 0.35)
    {
        // The extra 0.6 seconds hold the tail after dur, where the added decay brings the level
        // below a thousandth.
        int s0 = (int)(start * Wav.Rate), n = (int)((dur + 0.6) * Wav.Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            // The 8 ms rise avoids a click at the start.
            double env = Math.Min(1, t / 0.008) * Math.Exp(-t * decay) * (t > dur ? Math.Exp(-(t - dur) * 12) : 1);
            double v = Math.Sin(2 * Math.PI * freq * t) + bright * Math.Sin(4 * Math.PI * freq * t) * Math.Exp(-t * 4) + 0.12 * Math.Sin(6 * Math.PI * freq * t) * Math.Exp(-t * 8);
            Add(s0 + i, (float)(v * env * gain));
        }
    }

    /// <summary>A soft round tone for pads and bass (sine with a touch of triangle).</summary>
    public void Soft(double start, double dur, double freq, float gain, double attack = 0.02, double release = 0.12)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)((dur + release) * Wav.Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            // The linear release reaches zero at dur + release, just where the loop ends.
            double env = Math.Min(1, t / attack) * (t > dur ? Math.Max(0, 1 - (t - dur) / release) : 1);
            double ph = freq * t % 1.0;
            // Folds the phase into a triangle: 1 at phase 0, -1 at 0.5.
            double tri = 4 * Math.Abs(ph - 0.5) - 1;
            double v = 0.8 * Math.Sin(2 * Math.PI * freq * t) + 0.2 * tri;
            Add(s0 + i, (float)(v * env * gain));
        }
    }

    /// <summary>A plucked tone (marimba-ish): quick decay, a woody second partial.</summary>
    public void Pluck(double start, double freq, float gain, double decay = 9)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(0.7 * Wav.Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            double env = Math.Min(1, t / 0.003) * Math.Exp(-t * decay);
            // At 3.9 times the pitch, the partial is not a true harmonic, and it fades much faster
            // than the fundamental, so it colours only the strike.
            double v = Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(2 * Math.PI * freq * 3.9 * t) * Math.Exp(-t * 30);
            Add(s0 + i, (float)(v * env * gain));
        }
    }

    /// <summary>
    /// The pitch drops from 135 Hz towards 45 Hz, which makes the thump.
    /// </summary>
    public void Kick(double start, float gain)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(0.25 * Wav.Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            double f = 45 + 90 * Math.Exp(-t * 30);
            // Phase is summed step by step because the frequency changes; multiplying the current
            // frequency by t would bend the pitch wrongly.
            phase += 2 * Math.PI * f / Wav.Rate;
            Add(s0 + i, (float)(Math.Sin(phase) * Math.Exp(-t * 14) * gain));
        }
    }

    public void Hat(double start, float gain, double decay = 60)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(0.08 * Wav.Rate);
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            float x = Noise();
            // Subtracting the previous sample removes low frequencies and leaves a thin hiss.
            float hp = x - prev; prev = x;
            Add(s0 + i, (float)(hp * Math.Exp(-t * decay) * gain));
        }
    }

    public void Shaker(double start, float gain)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(0.09 * Wav.Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            // Squared below, this half sine swells and fades smoothly, peaking at 45 ms, unlike
            // the sharp start of Hat.
            double env = Math.Sin(Math.PI * Math.Min(1, t / 0.09));
            Add(s0 + i, (float)(Noise() * env * env * gain));
        }
    }

    /// <summary>A tone whose pitch glides from f0 to f1.</summary>
    public void Glide(double start, double dur, double f0, double f1, float gain, bool square = false)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(dur * Wav.Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate, u = t / dur;
            // Equal times give equal pitch ratios, so 900 to 180 Hz passes about 402 halfway. Both
            // frequencies must be above zero.
            double f = f0 * Math.Pow(f1 / f0, u);
            phase += 2 * Math.PI * f / Wav.Rate;
            // Tanh flattens the sine into a soft square, and 0.6 offsets its greater loudness.
            double v = square ? Math.Tanh(3 * Math.Sin(phase)) * 0.6 : Math.Sin(phase);
            double env = Math.Min(1, t / 0.005) * Math.Pow(1 - u, 1.5);
            Add(s0 + i, (float)(v * env * gain));
        }
    }

    /// <summary>
    /// A lowpass of 1 passes the noise unchanged, and smaller values make it duller and quieter.
    /// </summary>
    public void NoiseBurst(double start, double dur, float gain, double decay, double lowpass = 0.5)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(dur * Wav.Rate);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Wav.Rate;
            y += (float)lowpass * (Noise() - y);
            Add(s0 + i, (float)(y * Math.Exp(-t * decay) * gain));
        }
    }

    /// <summary>Scales to a peak of <paramref name="peak"/> and fades the ends of one-shot clips.</summary>
    public float[] Finish(float peak)
    {
        float max = Buffer.Max(Math.Abs);
        // Quiet mixes are raised as well as loud ones lowered; a silent buffer is skipped to avoid
        // dividing by zero.
        if (max > 0) for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
        if (!_loop)
        {
            // Fades the last 10 ms, or a quarter of a very short clip, down to exactly zero on the
            // final sample. Loops skip this because a fade would be heard at the seam.
            int fade = Math.Min(Buffer.Length / 4, Wav.Rate / 100);
            for (int i = 0; i < fade; i++) Buffer[Buffer.Length - 1 - i] *= i / (float)fade;
        }
        // Returns the live buffer, not a copy, so voices added afterwards would change the
        // caller's samples.
        return Buffer;
    }
}
