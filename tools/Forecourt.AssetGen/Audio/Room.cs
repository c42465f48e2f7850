/*
 * Adds a reverberant tail to a block of samples in place. The combs run in parallel, each reading
 * the dry samples and adding a quarter of its output to a separate tail; the all-passes then smear
 * that tail one after the other before it is mixed over the dry signal.
 */
namespace Forecourt.AssetGen.Audio;

/// <summary>A small Schroeder room (four combs into two all-passes), mixed in at a low level.</summary>
internal static class Room
{
    private static readonly double[] CombDelays = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] AllPassDelays = [0.005, 0.0017];

    public static void Apply(float[] samples, float wet, double size)
    {
        var tail = new double[samples.Length];
        foreach (var delay in CombDelays)
        {
            // At size 1 the first comb holds (int)(0.0297 * 44100) = 1309 samples; the minimum of
            // 1 keeps the modulo valid at tiny sizes.
            var d = Math.Max(1, (int)(delay * size * SoundBuffer.SampleRate));
            var line = new double[d];
            var index = 0;
            var damped = 0.0;
            for (var i = 0; i < samples.Length; i++)
            {
                var output = line[index];
                // A one-pole low-pass inside the feedback path, so repeats lose treble as well as
                // level.
                damped += 0.35 * (output - damped);
                line[index] = samples[i] + damped * 0.76;
                index = (index + 1) % d;
                tail[i] += output / CombDelays.Length;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var d = Math.Max(1, (int)(delay * SoundBuffer.SampleRate));
            var line = new double[d];
            var index = 0;
            for (var i = 0; i < tail.Length; i++)
            {
                var buffered = line[index];
                var input = tail[i];
                line[index] = input + buffered * 0.5;
                tail[i] = buffered - input * 0.5;
                index = (index + 1) % d;
            }
        }
        for (var i = 0; i < samples.Length; i++) samples[i] += (float)(tail[i] * wet);
    }
}
