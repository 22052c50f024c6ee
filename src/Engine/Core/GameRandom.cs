namespace MotoBrawl.Engine.Core;

/// <summary>The one source of randomness of a context: seedable, so a run can be repeated exactly.</summary>
public sealed class GameRandom
{
#pragma warning disable RS0030 // the seeded random is the one allowed use
    private System.Random _random;

    public GameRandom(int seed) => _random = new System.Random(seed);

    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>Whole number from min (inclusive) to max (exclusive); max ≤ min gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Number from min to max, both inclusive.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Number from 0 (inclusive) to 1 (exclusive).</summary>
    public float Value => (float)_random.NextDouble();
}
#pragma warning restore RS0030
