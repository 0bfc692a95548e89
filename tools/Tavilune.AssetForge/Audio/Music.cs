namespace Tavilune.AssetForge.Audio;

/// <summary>
/// Composes a loop: a melody in four-bar phrases (A A' B A) over a chord cycle, a bass line and soft
/// percussion. The loop length is a whole number of bars, and note tails wrap to the start.
/// </summary>
public static class Music
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    // Chords as scale degrees (0-based) of the major scale.
    public static readonly Song Main = new(112, 16, 60, [[0, 2, 4], [4, 6, 1], [5, 0, 2], [3, 5, 0]], "bell", 101, false, 0.7);
    public static readonly Song Scene = new(88, 12, 65, [[0, 2, 4], [2, 4, 6], [3, 5, 0], [4, 6, 1]], "soft", 202, true, 0.5);
    public static readonly Song Avatar = new(124, 16, 67, [[0, 2, 4], [5, 0, 2], [1, 3, 5], [4, 6, 1]], "pluck", 303, false, 0.85);

    public static float[] Compose(Song song)
    {
        double beat = 60.0 / song.Bpm, bar = beat * 4;
        var synth = new Synth(bar * song.Bars, true, song.Seed);
        uint rng = song.Seed;
        double Next() { rng = rng * 1103515245 + 12345; return ((rng >> 8) & 0xFFFF) / 65536.0; }

        int Pitch(int degree, int octave) => song.Root + 12 * octave + Major[((degree % 7) + 7) % 7] + 12 * (int)Math.Floor(degree / 7.0);

        // Four phrases of four bars (or three for a 12-bar song); phrase A is reused.
        int phraseBars = 4;
        var phrases = new List<(double Off, int Degree, double Len)>[3];
        for (int k = 0; k < 3; k++)
        {
            var notes = new List<(double, int, double)>();
            int deg = 7 + (k == 2 ? 2 : 0);
            for (int b = 0; b < phraseBars; b++)
            {
                var chord = song.Chords[b % song.Chords.Length];
                double t = 0;
                while (t < 4 - 1e-9)
                {
                    double len = Next() < song.Density ? 0.5 : 1.0;
                    if (b == phraseBars - 1 && t >= 2) len = 4 - t;
                    bool strong = Math.Abs(t % 1) < 1e-9;
                    if (strong)
                    {
                        // Land on the nearest chord tone on the beat.
                        int best = deg, bestDist = 99;
                        foreach (int c in chord)
                            for (int o = 0; o < 3; o++)
                            {
                                int cand = c + 7 * o;
                                int d = Math.Abs(cand - deg);
                                if (d < bestDist) { bestDist = d; best = cand; }
                            }
                        deg = best;
                    }
                    if (Next() > 0.12 || t == 0) notes.Add((b * 4 + t, deg, len));
                    int step = Next() < 0.5 ? 1 : -1;
                    if (Next() < 0.25) step *= 2;
                    deg = Math.Clamp(deg + step, 4, 13);
                    t += len;
                }
            }
            phrases[k] = notes;
        }
        int[] plan = song.Bars == 12 ? [0, 1, 0] : [0, 1, 2, 0];
        for (int p = 0; p < plan.Length; p++)
        {
            var notes = phrases[plan[p]];
            for (int n = 0; n < notes.Count; n++)
            {
                var (off, degree, len) = notes[n];
                // The second time through, the phrase ends a step higher, answering the first.
                if (p == 1 && plan[p] == 1 && n == notes.Count - 1) degree = 7;
                double start = (p * phraseBars * 4 + off) * beat;
                if (song.Swing && Math.Abs(off % 1 - 0.5) < 1e-9) start += beat * 0.16;
                double f = Synth.Freq(Pitch(degree, 0));
                switch (song.Lead)
                {
                    case "bell": synth.Bell(start, len * beat, f, 0.32f, 2.6); break;
                    case "soft": synth.Soft(start, len * beat * 0.95, f, 0.26f, 0.03, 0.25); synth.Bell(start, 0.1, f * 2, 0.05f, 6); break;
                    default: synth.Pluck(start, f, 0.36f, 7); synth.Pluck(start, f * 2, 0.08f, 12); break;
                }
            }
        }
        for (int b = 0; b < song.Bars; b++)
        {
            var chord = song.Chords[b % song.Chords.Length];
            double t0 = b * bar;
            // Bass: root on 1, fifth on 3, with a pickup in bouncy songs.
            synth.Soft(t0, beat * 1.6, Synth.Freq(Pitch(chord[0], -2)), 0.34f, 0.01, 0.1);
            synth.Soft(t0 + 2 * beat, beat * 1.6, Synth.Freq(Pitch(chord[2], -2)), 0.28f, 0.01, 0.1);
            if (song.Density > 0.8) synth.Soft(t0 + 3.5 * beat, beat * 0.4, Synth.Freq(Pitch(chord[0], -1)), 0.2f, 0.01, 0.05);
            // A quiet chord pad keeps the harmony clear under the tune.
            foreach (int c in chord)
                synth.Soft(t0, bar * 0.98, Synth.Freq(Pitch(c, -1)), 0.06f, 0.15, 0.3);
            for (int q = 0; q < 8; q++)
            {
                double t = t0 + q * beat / 2;
                if (song.Swing && q % 2 == 1) t += beat * 0.16;
                if (q % 4 == 0) synth.Kick(t, 0.45f);
                if (song.Lead == "soft") { if (q % 2 == 1) synth.Shaker(t, 0.06f); }
                else synth.Hat(t, q % 2 == 0 ? 0.08f : 0.05f);
                if (q == 4 && song.Lead != "soft") synth.NoiseBurst(t, 0.12, 0.12f, 25, 0.35);
            }
        }
        return synth.Finish(0.7f);
    }
}
