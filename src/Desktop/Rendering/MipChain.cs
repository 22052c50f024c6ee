using System.Runtime.InteropServices;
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
        var from = MemoryMarshal.Cast<Color, uint>(src);
        var to = MemoryMarshal.Cast<Color, uint>(dst);
        for (int y = 0; y < dh; y++)
        {
            var top = from.Slice(Math.Min(2 * y, sh - 1) * sw, sw);
            var bottom = from.Slice(Math.Min(2 * y + 1, sh - 1) * sw, sw);
            var row = to.Slice(y * dw, dw);
            for (int x = 0; x < row.Length; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                row[x] = Average(top[x0], top[x1], bottom[x0], bottom[x1]);
            }
        }
    }

    /// <summary>
    /// Each channel's rounded mean of four pixels, worked out two channels at a time in the 16-bit halves of a
    /// word (four bytes add up to at most 1022, so no half spills into the other): a picture's chain is made
    /// in a quarter of the time a byte at a time took, at launch on the main thread.
    /// </summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Halves = 0x00FF00FF, Round = 0x00020002;
        uint even = (a & Halves) + (b & Halves) + (c & Halves) + (d & Halves) + Round;
        uint odd = ((a >> 8) & Halves) + ((b >> 8) & Halves) + ((c >> 8) & Halves) + ((d >> 8) & Halves) + Round;
        return ((even >> 2) & Halves) | (((odd >> 2) & Halves) << 8);
    }
}
