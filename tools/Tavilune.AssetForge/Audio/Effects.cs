/*
 * Each method layers voices into a fresh one-shot Synth and calls Finish last, which sets the
 * final loudness. Gains therefore only balance the voices against each other, and the fixed seeds
 * make the noise repeat exactly.
 */
namespace Tavilune.AssetForge.Audio;

/// <summary>The five sound effects, each short and soft enough to be heard often.</summary>
public static class Effects
{
    public static float[] Click()
    {
        var s = new Synth(0.09, false, 7);
        s.Glide(0, 0.06, 1500, 900, 0.8f);
        // The bell's tail would run 0.63 seconds, but the 0.09 second buffer cuts it off.
        s.Bell(0, 0.03, 2200, 0.25f, 60);
        return s.Finish(0.6f);
    }

    /// <summary>
    /// Four rising notes start 0.09 seconds apart, and two higher ones join at 0.36, exactly where
    /// a fifth would fall.
    /// </summary>
    public static float[] Game()
    {
        var s = new Synth(1.0, false, 8);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
            s.Bell(i * 0.09, 0.25, Synth.Freq(notes[i]), 0.5f, 4);
        s.Bell(0.36, 0.5, Synth.Freq(88), 0.35f, 3);
        s.Bell(0.36, 0.5, Synth.Freq(91), 0.25f, 3);
        return s.Finish(0.7f);
    }

    public static float[] Delete()
    {
        var s = new Synth(0.45, false, 9);
        s.Glide(0, 0.3, 900, 180, 0.6f);
        s.NoiseBurst(0, 0.35, 0.35f, 9, 0.25);
        s.Pluck(0.22, Synth.Freq(60), 0.4f, 14);
        return s.Finish(0.6f);
    }

    /// <summary>
    /// Two buzzing tones, the second lower, with a 0.04 second gap between them.
    /// </summary>
    public static float[] Warning()
    {
        var s = new Synth(0.55, false, 10);
        s.Glide(0, 0.18, 520, 500, 0.5f, true);
        s.Glide(0.22, 0.26, 400, 380, 0.5f, true);
        return s.Finish(0.55f);
    }

    /// <summary>
    /// Two noise bursts 0.09 seconds apart, each with a short falling tone that gives it a hard
    /// edge.
    /// </summary>
    public static float[] Camera()
    {
        var s = new Synth(0.35, false, 11);
        s.NoiseBurst(0, 0.05, 0.9f, 70, 0.9);
        s.Glide(0, 0.03, 2500, 1200, 0.3f);
        s.NoiseBurst(0.09, 0.12, 0.7f, 40, 0.6);
        s.Glide(0.09, 0.04, 1800, 900, 0.25f);
        return s.Finish(0.7f);
    }
}
