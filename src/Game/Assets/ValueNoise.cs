namespace MotoBrawl.Game.Assets;

/// <summary>
/// Smooth repeatable noise in 0..1 from integer hashing: the grain of textures and the lie of the land.
/// It never touches the game's random sequence, and the same point always gives the same value.
/// </summary>
public static class ValueNoise
{
    /// <summary>Noise with features one unit apart.</summary>
    public static float At(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = Smooth(x - ix), fy = Smooth(y - iy);
        float top = Lerp(Hash(ix, iy, seed), Hash(ix + 1, iy, seed), fx);
        float bottom = Lerp(Hash(ix, iy + 1, seed), Hash(ix + 1, iy + 1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Two octaves: broad shapes with a finer ripple on top.</summary>
    public static float Layered(float x, float y, int seed) => At(x, y, seed) * 0.7f + At(x * 3f, y * 3f, seed + 1) * 0.3f;

    /// <summary>
    /// <see cref="Layered"/> noise that repeats every <paramref name="period"/> units (whole lattice cells), so a
    /// texture painted with it tiles without a seam.
    /// </summary>
    public static float LayeredTiled(float x, float y, int period, int seed) =>
        Tiled(x, y, period, seed) * 0.7f + Tiled(x * 3f, y * 3f, period * 3, seed + 1) * 0.3f;

    private static float Tiled(float x, float y, int period, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = Smooth(x - ix), fy = Smooth(y - iy);
        int x0 = Wrap(ix, period), x1 = Wrap(ix + 1, period), y0 = Wrap(iy, period), y1 = Wrap(iy + 1, period);
        float top = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        float bottom = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    /// <summary>A hash of the lattice point in 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
