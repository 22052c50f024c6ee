using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A picture with all its smaller levels down to 1×1, each a 2×2 box average of the one above, laid one after
/// another as the library uploads them. Made on the processor: asking the driver for mipmaps costs a
/// software driver far more (over 100 ms the first time), right when a scene loads.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a full chain of a picture that size has.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(1, Math.Max(width, height)));

    public static Color[] Build(Color[] pixels, int width, int height, out int levels)
    {
        levels = Levels(width, height);
        var chain = new Color[Length(width, height, levels)];
        pixels.AsSpan(0, width * height).CopyTo(chain);
        int from = 0;
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            int to = from + width * height;
            Halve(chain.AsSpan(from, width * height), width, height, chain.AsSpan(to, w * h), w, h);
            from = to;
            width = w;
            height = h;
        }
        return chain;
    }

    private static int Length(int width, int height, int levels)
    {
        int total = 0;
        for (int i = 0; i < levels; i++)
        {
            total += width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    private static void Halve(ReadOnlySpan<Color> src, int sw, int sh, Span<Color> dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1) * sw, y1 = Math.Min(2 * y + 1, sh - 1) * sw;
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                Color a = src[y0 + x0], b = src[y0 + x1], c = src[y1 + x0], d = src[y1 + x1];
                dst[y * dw + x] = new Color(Average(a.R, b.R, c.R, d.R), Average(a.G, b.G, c.G, d.G),
                    Average(a.B, b.B, c.B, d.B), Average(a.A, b.A, c.A, d.A));
            }
        }
    }

    private static byte Average(byte a, byte b, byte c, byte d) => (byte)((a + b + c + d + 2) >> 2);
}
