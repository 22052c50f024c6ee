namespace MotoBrawl.Engine.Core;

/// <summary>
/// The one source of randomness of a context: seedable, so a run can be repeated exactly. It counts the samples
/// it draws, so where it stands can be kept and gone back to later.
/// </summary>
public sealed class GameRandom
{
#pragma warning disable RS0030 // the seeded random is the one allowed use
    private System.Random _random;
    private int _seed;
    private long _samples;

    public GameRandom(int seed) => _random = New(seed);

    public RandomState State => new(_seed, _samples);

    public void Reseed(int seed) => _random = New(seed);

    /// <summary>Back to <paramref name="state"/>: reseeded, and as many samples drawn again.</summary>
    public void Restore(RandomState state)
    {
        _random = New(state.Seed);
        for (long i = 0; i < state.Samples; i++) _random.NextDouble();
        _samples = state.Samples;
    }

    /// <summary>Whole number from min (inclusive) to max (exclusive); max ≤ min gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        // A seeded random takes two samples for a span wider than the largest int.
        _samples += (long)max - min > int.MaxValue ? 2 : 1;
        return _random.Next(min, max);
    }

    /// <summary>Number from min to max, both inclusive.</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    /// <summary>Number from 0 (inclusive) to 1 (exclusive).</summary>
    public float Value
    {
        get
        {
            _samples++;
            return (float)_random.NextDouble();
        }
    }

    private System.Random New(int seed)
    {
        _seed = seed;
        _samples = 0;
        return new System.Random(seed);
    }
}
#pragma warning restore RS0030
