using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// Bakes the outlined twin of a font atlas: each glyph in white over a near-black rim a few texels wide, so
/// outlined text costs one quad a character, like plain text. The text colour tints the white; the rim,
/// tinted too, stays near black.
/// </summary>
public static class GlyphOutline
{
    /// <summary>The rim's grey: the game's ink, near black.</summary>
    public const byte RimGray = 14;

    /// <summary>The rim's opacity: all but opaque, so the letters read on sand and sky alike.</summary>
    public const float RimOpacity = 0.99f;

    /// <summary>Every fill and rim coverage pair's baked grey and alpha, worked out once.</summary>
    private static readonly byte[] Composed = ComposeAll();

    /// <summary>The rim's width in texels for an atlas of <paramref name="size"/> pixels: a sixteenth of the letters' size.</summary>
    public static int RimWidth(int size) => Math.Max(1, (int)MathF.Round(size / 16f));

    /// <summary>
    /// The room kept around each glyph in an atlas of <paramref name="size"/> pixels: the library's own
    /// four texels, or the rim and one texel for smooth filtering, so no rim is cut off at a glyph's quad.
    /// </summary>
    public static int Padding(int size) => Math.Max(4, RimWidth(size) + 1);

    /// <summary>
    /// Turns <paramref name="grayAlpha"/> (two bytes a texel, coverage in the second) into its outlined
    /// twin, in place: the coverage grown by <paramref name="radius"/> texels every way (a square reach)
    /// becomes the rim, the coverage itself stays white on top of it. Texels without any coverage are
    /// rim-grey, so smooth filtering never brings a light fringe in from outside.
    /// </summary>
    /// <remarks>
    /// Runs once per atlas at launch, on a worker, before the runtime would have optimised its loops: so
    /// optimised at once, and its scratch kept off the collected heap so that no collection pauses the game.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe void Bake(Span<byte> grayAlpha, int width, int height, int radius)
    {
        int count = width * height;
        if (grayAlpha.Length < count * 2) throw new ArgumentException("The atlas is smaller than its size says.", nameof(grayAlpha));
        var scratch = (byte*)NativeMemory.Alloc((nuint)count, 3);
        try
        {
            var texels = MemoryMarshal.Cast<byte, ushort>(grayAlpha[..(count * 2)]);
            var coverage = new Span<byte>(scratch, count);
            var rim = new Span<byte>(scratch + count, count);
            var spare = new Span<byte>(scratch + 2 * count, count);
            for (int i = 0; i < count; i++) coverage[i] = (byte)(texels[i] >> 8);
            coverage.CopyTo(rim);
            for (int row = 0; row < height; row++) Grow(rim.Slice(row * width, width), spare, 1, radius);
            Grow(rim, spare, width, radius);
            var composed = MemoryMarshal.Cast<byte, ushort>(Composed.AsSpan());
            texels.Fill(composed[0]);
            for (int i = 0; i < count; i++)
            {
                if (rim[i] != 0) texels[i] = composed[coverage[i] << 8 | rim[i]];
            }
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
    }

    /// <summary>
    /// Each texel of <paramref name="line"/> (texels <paramref name="step"/> apart) becomes the most of
    /// those within <paramref name="radius"/> steps either side: the reaches ahead and behind, each built
    /// by doubling, then the larger of the two.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Grow(Span<byte> line, Span<byte> spare, int step, int radius)
    {
        var behind = spare[..line.Length];
        line.CopyTo(behind);
        int window = 1;
        while (window * 2 <= radius + 1)
        {
            MostWithAhead(line, window * step);
            MostWithBehind(behind, window * step);
            window *= 2;
        }
        if (radius + 1 > window)
        {
            MostWithAhead(line, (radius + 1 - window) * step);
            MostWithBehind(behind, (radius + 1 - window) * step);
        }
        MostWith(line, behind);
    }

    /// <summary>Each texel becomes the larger of itself and the one <paramref name="ahead"/> places on, where there is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MostWithAhead(Span<byte> line, int ahead)
    {
        int i = 0, end = line.Length - ahead;
        for (; i <= end - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            Vector.Max(new Vector<byte>(line[i..]), new Vector<byte>(line[(i + ahead)..])).CopyTo(line[i..]);
        }
        for (; i < end; i++) line[i] = Math.Max(line[i], line[i + ahead]);
    }

    /// <summary>Each texel becomes the larger of itself and the one <paramref name="behind"/> places back, where there is one; from the far end, so none is read after it changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MostWithBehind(Span<byte> line, int behind)
    {
        int i = line.Length - Vector<byte>.Count;
        for (; i >= behind; i -= Vector<byte>.Count)
        {
            Vector.Max(new Vector<byte>(line[i..]), new Vector<byte>(line[(i - behind)..])).CopyTo(line[i..]);
        }
        for (int j = Math.Min(i + Vector<byte>.Count, line.Length) - 1; j >= behind; j--) line[j] = Math.Max(line[j], line[j - behind]);
    }

    /// <summary>Each texel of <paramref name="line"/> becomes the larger of itself and its twin in <paramref name="other"/>.</summary>
    private static void MostWith(Span<byte> line, ReadOnlySpan<byte> other)
    {
        int i = 0;
        for (; i <= line.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            Vector.Max(new Vector<byte>(line[i..]), new Vector<byte>(other[i..])).CopyTo(line[i..]);
        }
        for (; i < line.Length; i++) line[i] = Math.Max(line[i], other[i]);
    }

    /// <summary>The fill drawn over the rim, as straight (not premultiplied) grey and alpha, for every pair of coverages.</summary>
    private static byte[] ComposeAll()
    {
        var table = new byte[256 * 256 * 2];
        for (int pair = 0; pair < 256 * 256; pair++)
        {
            float fill = (pair >> 8) / 255f, rim = (pair & 255) / 255f;
            float rimAlpha = RimOpacity * rim * (1f - fill);
            float alpha = fill + rimAlpha;
            table[pair * 2] = (byte)MathF.Round(alpha > 0f ? (255f * fill + RimGray * rimAlpha) / alpha : RimGray);
            table[pair * 2 + 1] = (byte)MathF.Round(alpha * 255f);
        }
        return table;
    }
}
