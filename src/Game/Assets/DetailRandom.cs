namespace MotoBrawl.Game.Assets;

/// <summary>
/// A small seeded sequence for placing scenery and painting grain. Art has its own so that building it never
/// moves the game's random sequence, and the same seed always gives the same road.
/// </summary>
public sealed class DetailRandom
{
    private uint _state;

    public DetailRandom(int seed) => _state = Math.Max(1u, (uint)seed * 2654435761u + 0x9E3779B9u);

    /// <summary>A seed that depends only on the text (string hashes change from run to run).</summary>
    public static int SeedOf(string text)
    {
        int seed = 17;
        foreach (char c in text) seed = unchecked(seed * 31 + c);
        return seed;
    }

    /// <summary>A number from 0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>A number from min to max.</summary>
    public float Range(float min, float max) => min + Next() * (max - min);

    /// <summary>A whole number from min (inclusive) to max (exclusive).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() * (max - min));

    public bool Chance(float probability) => Next() < probability;
}
