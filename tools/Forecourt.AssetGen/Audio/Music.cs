namespace Forecourt.AssetGen.Audio;

/// <summary>
/// The background loop: eight bars at 96 beats a minute (20 s) of I–V–vi–IV in C with electric
/// piano chords, a warm bass, a mallet tune and brushed percussion. Tails that run past the end are
/// folded onto the start, so the loop has no seam.
/// </summary>
internal static class Music
{
    private const double Beat = 60.0 / 96;
    private const double Bar = Beat * 4;
    private const int Bars = 8;

    /// <summary>Chord roots and tones (MIDI) per bar.</summary>
    private static readonly (int Root, int[] Tones)[] Chords =
    [
        (48, [60, 64, 67]), (43, [59, 62, 67]), (45, [60, 64, 69]), (41, [60, 65, 69]),
        (48, [60, 64, 67]), (43, [59, 62, 67]), (41, [60, 65, 69]), (43, [59, 62, 65, 67]),
    ];

    /// <summary>The tune: (bar, beat, note, beats long).</summary>
    private static readonly (int Bar, double Beat, int Note, double Length)[] Tune =
    [
        (0, 0, 76, 1), (0, 1, 79, 0.5), (0, 1.5, 81, 0.5), (0, 2, 79, 1), (0, 3, 76, 1),
        (1, 0, 74, 1.5), (1, 1.5, 74, 0.5), (1, 2, 79, 1), (1, 3, 71, 1),
        (2, 0, 72, 1), (2, 1, 76, 1), (2, 2, 81, 1), (2, 3, 79, 1),
        (3, 0, 81, 1), (3, 1, 79, 1), (3, 2, 77, 1), (3, 3, 72, 1),
        (4, 0, 76, 1), (4, 1, 79, 1), (4, 2, 84, 1), (4, 3, 79, 1),
        (5, 0, 86, 1), (5, 1, 83, 1), (5, 2, 79, 1), (5, 3, 74, 1),
        (6, 0, 72, 1), (6, 1, 77, 1), (6, 2, 81, 1), (6, 3, 84, 1),
        (7, 0, 83, 1), (7, 1, 81, 1), (7, 2, 79, 1), (7, 3, 74, 1),
    ];

    public static double LoopSeconds => Bar * Bars;

    public static short[] Bgm()
    {
        var b = new SoundBuffer(LoopSeconds + 3);
        var noise = new NoiseSource(97);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t0 = bar * Bar;
            var (root, tones) = Chords[bar];
            // Chords: a long stroke on beat 1, a lighter one on the "and" of 2, a short push on 4.
            foreach (var (beat, length, gain) in new[] { (0.0, 1.9, 0.16f), (1.5, 1.2, 0.1f), (3.0, 0.9, 0.08f) })
                foreach (var tone in tones)
                    b.AddTone(t0 + beat * Beat, length * Beat, Pitch.Hz(tone), Timbre.Keys, new Envelope(0.012, 0.7, 0, 0.08), gain);
            // Bass: root, root, fifth, octave.
            foreach (var (beat, offset, length) in new[] { (0.0, 0, 1.4), (1.5, 0, 0.5), (2.0, 7, 0.9), (3.0, 12, 0.9) })
                b.AddTone(t0 + beat * Beat, length * Beat, Pitch.Hz(root + offset), Timbre.Bass, new Envelope(0.01, 0.45, 0.05, 0.06), 0.32f);
            for (var beat = 0; beat < 4; beat++)
            {
                var t = t0 + beat * Beat;
                if (beat % 2 == 0) b.AddTone(t, 0.22, 105, Timbre.Sine, Envelope.Strike(0.09, 0.002), 0.45f, glideTo: 48);
                else
                {
                    b.AddNoise(t, 0.16, noise, 1900, 1500, 1.4, Envelope.Strike(0.05, 0.002), 0.22f);
                    b.AddTone(t, 0.1, 190, Timbre.Sine, Envelope.Strike(0.035, 0.002), 0.08f);
                }
                foreach (var half in new[] { 0.0, 0.5 })
                    b.AddNoise(t + half * Beat, 0.06, noise, 8200, 7800, 1.0, Envelope.Strike(0.015, 0.001), half > 0 ? 0.09f : 0.05f);
            }
        }
        foreach (var (bar, beat, note, length) in Tune)
            b.AddTone(bar * Bar + beat * Beat, length * Beat + 0.35, Pitch.Hz(note), Timbre.Mallet, new Envelope(0.004, 0.35, 0, 0.1), 0.2f);
        b.LowPass(9000);
        b.AddRoom(0.18f, 1.3);
        b.FoldIntoLoop(LoopSeconds);
        b.Normalize(-12.0);
        return b.ToPcm16();
    }
}
