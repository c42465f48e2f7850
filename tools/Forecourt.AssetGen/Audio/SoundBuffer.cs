namespace Forecourt.AssetGen.Audio;

/// <summary>A mono mix being built, in floating point, at 44.1 kHz.</summary>
internal sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    public SoundBuffer(double seconds) => Samples = new float[(int)Math.Ceiling(seconds * SampleRate)];

    public float[] Samples { get; private set; }

    public int Length => Samples.Length;

    public static int ToIndex(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a pitched note; <paramref name="glideTo"/> bends the pitch exponentially over the note.</summary>
    public void AddTone(double start, double duration, double frequency, Timbre timbre, Envelope envelope, float gain, double? glideTo = null, double vibratoDepth = 0)
    {
        var first = ToIndex(start);
        var count = ToIndex(duration);
        var partials = timbre.Partials;
        var phases = new double[partials.Length];
        var endFrequency = glideTo ?? frequency;
        for (var n = 0; n < count; n++)
        {
            var i = first + n;
            if (i < 0) continue;
            if (i >= Samples.Length) break;
            var t = n / (double)SampleRate;
            var level = envelope.At(t, duration);
            var f = frequency * Math.Pow(endFrequency / frequency, t / duration);
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.25);
            var sum = 0.0;
            for (var p = 0; p < partials.Length; p++)
            {
                var partial = partials[p];
                phases[p] += 2 * Math.PI * f * partial.Ratio / SampleRate;
                var fade = partial.Decay > 0 ? Math.Exp(-t / partial.Decay) : 1;
                sum += Math.Sin(phases[p]) * partial.Amplitude * fade;
            }
            Samples[i] += (float)(sum * level * gain);
        }
    }

    /// <summary>Adds a burst of filtered noise; the band's centre moves from one frequency to the other.</summary>
    public void AddNoise(double start, double duration, NoiseSource noise, double fromHz, double toHz, double resonance, Envelope envelope, float gain)
    {
        var first = ToIndex(start);
        var count = ToIndex(duration);
        var filter = new StateVariableFilter();
        for (var n = 0; n < count; n++)
        {
            var i = first + n;
            if (i >= Samples.Length) break;
            var t = n / (double)SampleRate;
            var centre = fromHz * Math.Pow(toHz / fromHz, t / duration);
            var band = filter.BandPass(noise.Next(), centre, resonance);
            if (i >= 0) Samples[i] += (float)(band * envelope.At(t, duration) * gain);
        }
    }

    /// <summary>Mixes a copy of the buffer through a small room, for a sense of space.</summary>
    public void AddRoom(float wet, double size = 1.0) => Room.Apply(Samples, wet, size);

    /// <summary>Softens the top end: one-pole low-pass at <paramref name="cutoffHz"/>.</summary>
    public void LowPass(double cutoffHz)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleRate);
        var y = 0.0;
        for (var i = 0; i < Samples.Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = (float)y;
        }
    }

    /// <summary>Folds everything past <paramref name="loopSeconds"/> back onto the start, so the buffer loops without a seam.</summary>
    public void FoldIntoLoop(double loopSeconds)
    {
        var loop = ToIndex(loopSeconds);
        var folded = new float[loop];
        for (var i = 0; i < Samples.Length; i++) folded[i % loop] += Samples[i];
        Samples = folded;
    }

    /// <summary>Short raised-cosine ramps at both ends, so playback starts and stops without a click.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(Samples.Length, ToIndex(inSeconds));
        for (var i = 0; i < fadeIn; i++) Samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
        var fadeOut = Math.Min(Samples.Length, ToIndex(outSeconds));
        for (var i = 0; i < fadeOut; i++) Samples[Samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peakDbfs"/>.</summary>
    public void Normalize(double peakDbfs)
    {
        var peak = 0f;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0) return;
        var scale = (float)(Math.Pow(10, peakDbfs / 20) / peak);
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= scale;
    }

    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp((int)Math.Round(Samples[i] * 32767f), -32768, 32767);
        return pcm;
    }
}
