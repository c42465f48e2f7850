/*
 * Draws all numbers from one seeded generator, so the same seed and order of calls repeat the same
 * values.
 */
namespace Forecourt.Engine.Platform;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    /// <summary>
    /// An empty or reversed range returns minInclusive without drawing: Range(5, 5) gives 5 and
    /// does not advance the sequence.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public double NextDouble() => _random.NextDouble();
}
