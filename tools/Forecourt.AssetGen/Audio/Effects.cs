namespace Forecourt.AssetGen.Audio;

/// <summary>
/// The game's sound effects, one per sound name. All are short, soft-edged and tuned to C major so
/// that overlapping plays (many cars paying at once) stay consonant.
/// </summary>
internal static class Effects
{
    /// <summary>Peak level of the effects; the payment blip, heard constantly, sits well below.</summary>
    private const double EffectPeak = -6.0;

    /// <summary>Every button press: a tiny soft tick.</summary>
    public static short[] Click()
    {
        var b = new SoundBuffer(0.045);
        b.AddTone(0, 0.045, 1480, Timbre.Glass, Envelope.Strike(0.007, 0.0008), 0.8f, glideTo: 1150);
        b.AddNoise(0, 0.012, new NoiseSource(11), 3200, 2600, 1.2, Envelope.Strike(0.002, 0.0005), 0.35f);
        b.LowPass(7000);
        return Finish(b, -8.0, 0.0005);
    }

    /// <summary>A collect: a bright rising arpeggio with a coin shimmer on top.</summary>
    public static short[] Collect()
    {
        var b = new SoundBuffer(0.62);
        int[] notes = [84, 88, 91, 96]; // C6 E6 G6 C7
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            b.AddTone(i * 0.06, 0.56 - i * 0.06, Pitch.Hz(notes[i]), Timbre.Bell, Envelope.Strike(last ? 0.22 : 0.11, 0.003), last ? 0.7f : 0.55f);
        }
        Shimmer(b, new NoiseSource(23), 0.14, 0.42, 14, 0.09f);
        b.AddRoom(0.22f);
        return Finish(b, EffectPeak);
    }

    /// <summary>A purchase: a soft "cha" of the drawer, then the "ching" of the bell.</summary>
    public static short[] Cost()
    {
        var b = new SoundBuffer(0.38);
        var noise = new NoiseSource(37);
        b.AddNoise(0, 0.05, noise, 2600, 1800, 0.9, Envelope.Strike(0.014, 0.002), 0.5f);
        b.AddNoise(0.035, 0.05, noise, 3400, 2400, 0.9, Envelope.Strike(0.012, 0.002), 0.35f);
        b.AddTone(0.06, 0.32, Pitch.Hz(100), Timbre.Bell, Envelope.Strike(0.09, 0.002), 0.55f); // E7
        b.AddTone(0.075, 0.3, Pitch.Hz(105), Timbre.Bell, Envelope.Strike(0.08, 0.002), 0.35f); // A7
        b.AddTone(0.06, 0.3, Pitch.Hz(88), Timbre.Glass, Envelope.Strike(0.07, 0.002), 0.22f);  // E6 body
        b.LowPass(9000);
        b.AddRoom(0.12f, 0.7);
        return Finish(b, EffectPeak);
    }

    /// <summary>The money-car reward: a quick run up into a shimmering major chord.</summary>
    public static short[] EarnUp()
    {
        var b = new SoundBuffer(0.85);
        int[] run = [79, 81, 84, 86, 88]; // G5 A5 C6 D6 E6
        for (var i = 0; i < run.Length; i++)
            b.AddTone(i * 0.04, 0.25, Pitch.Hz(run[i]), Timbre.Glass, Envelope.Strike(0.06, 0.002), 0.4f);
        foreach (var (note, gain) in new[] { (84, 0.45f), (88, 0.4f), (91, 0.42f), (96, 0.3f) })
            b.AddTone(0.2, 0.62, Pitch.Hz(note), Timbre.Keys, new Envelope(0.006, 0.22), gain, vibratoDepth: 0.003);
        Shimmer(b, new NoiseSource(41), 0.22, 0.62, 12, 0.08f);
        b.AddRoom(0.22f);
        return Finish(b, EffectPeak);
    }

    /// <summary>Level up: a short brass fanfare landing on a held chord, with a soft drum under it.</summary>
    public static short[] GradeUp()
    {
        var b = new SoundBuffer(1.25);
        (double Start, int Note, double Length)[] calls = [(0, 67, 0.1), (0.11, 72, 0.1), (0.22, 76, 0.1), (0.33, 79, 0.85)];
        foreach (var (start, note, length) in calls)
            b.AddTone(start, length, Pitch.Hz(note), Timbre.Brass, new Envelope(0.018, length > 0.5 ? 0.45 : 0.12, 0.02, 0.03), 0.5f,
                vibratoDepth: length > 0.5 ? 0.004 : 0);
        foreach (var note in new[] { 60, 64, 67 })
            b.AddTone(0.33, 0.85, Pitch.Hz(note), Timbre.Brass, new Envelope(0.03, 0.5, 0.05, 0.05), 0.22f);
        b.AddTone(0.33, 0.35, 98, Timbre.Sine, Envelope.Strike(0.12, 0.003), 0.55f, glideTo: 62);
        Shimmer(b, new NoiseSource(53), 0.4, 0.95, 16, 0.06f);
        b.LowPass(8000);
        b.AddRoom(0.25f, 1.2);
        return Finish(b, EffectPeak);
    }

    /// <summary>The speed reward: an upward whoosh with a rising tone and a bright tick at the top.</summary>
    public static short[] SpeedUp()
    {
        var b = new SoundBuffer(0.65);
        var swell = new Envelope(0.32, 0.09, 0, 0.05);
        b.AddNoise(0, 0.6, new NoiseSource(61), 350, 5200, 0.55, swell, 0.9f);
        b.AddTone(0, 0.6, 220, Timbre.Keys, swell, 0.35f, glideTo: 880);
        b.AddTone(0.34, 0.28, Pitch.Hz(93), Timbre.Glass, Envelope.Strike(0.07, 0.002), 0.3f); // A6
        b.AddRoom(0.15f);
        return Finish(b, EffectPeak);
    }

    /// <summary>The experience reward: a glittering climb of tiny pings over a soft rising tone.</summary>
    public static short[] ExpUp()
    {
        var b = new SoundBuffer(0.8);
        int[] scale = [84, 86, 88, 91, 93, 96, 98, 100, 103, 105, 108];
        for (var i = 0; i < scale.Length; i++)
            b.AddTone(i * 0.038, 0.3, Pitch.Hz(scale[i]), Timbre.Glass, Envelope.Strike(0.05, 0.002), 0.25f + 0.02f * i);
        b.AddTone(0, 0.7, Pitch.Hz(72), Timbre.Sine, new Envelope(0.12, 0.2, 0.1, 0.1), 0.25f, glideTo: Pitch.Hz(84));
        Shimmer(b, new NoiseSource(71), 0.3, 0.7, 10, 0.07f);
        b.AddRoom(0.28f);
        return Finish(b, EffectPeak);
    }

    /// <summary>A car pays: a very short, light two-note coin blip, quiet because it plays all the time.</summary>
    public static short[] Earn()
    {
        var b = new SoundBuffer(0.15);
        b.AddTone(0, 0.15, Pitch.Hz(95), Timbre.Glass, Envelope.Strike(0.03, 0.0015), 0.6f);     // B6
        b.AddTone(0.045, 0.105, Pitch.Hz(100), Timbre.Glass, Envelope.Strike(0.04, 0.0015), 0.7f); // E7
        b.LowPass(8000);
        return Finish(b, -14.0);
    }

    /// <summary>Scattered high pings, the coin glitter laid over rewards.</summary>
    private static void Shimmer(SoundBuffer b, NoiseSource random, double from, double to, int count, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var start = from + (to - from) * random.NextUnit();
            var frequency = 4200 + 3600 * random.NextUnit();
            b.AddTone(start, 0.08, frequency, Timbre.Sine, Envelope.Strike(0.02, 0.001), gain * (float)(0.5 + 0.5 * random.NextUnit()));
        }
    }

    private static short[] Finish(SoundBuffer b, double peakDbfs, double fadeIn = 0.001)
    {
        b.FadeEdges(fadeIn, 0.012);
        b.Normalize(peakDbfs);
        return b.ToPcm16();
    }
}
