using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>Soft radial blobs painted through a <see cref="TexturePainter"/>: glows, puffs and shadows.</summary>
internal static class SoftPaint
{
    /// <summary>
    /// An ellipse of <paramref name="color"/> fading from full at its centre to nothing at its rim; a larger
    /// <paramref name="power"/> gives a tighter core and a longer, fainter tail.
    /// </summary>
    public static TexturePainter Radial(this TexturePainter p, Vector2 center, Vector2 radii, Color color, float power = 1.5f)
    {
        int x0 = Math.Max(0, (int)(center.X - radii.X)), x1 = Math.Min(p.Width - 1, (int)MathF.Ceiling(center.X + radii.X));
        int y0 = Math.Max(0, (int)(center.Y - radii.Y)), y1 = Math.Min(p.Height - 1, (int)MathF.Ceiling(center.Y + radii.Y));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = ((new Vector2(x + 0.5f, y + 0.5f) - center) / radii).Length();
                if (d < 1f) p.Blend(x, y, color, MathF.Pow(1f - d, power));
            }
        }
        return p;
    }

    /// <summary>
    /// A square glow: a <paramref name="core"/> colour over the middle <paramref name="coreFraction"/> of it,
    /// fading through <paramref name="rim"/> to clear a little inside the edge, so a quad never shows its outline.
    /// </summary>
    public static Texture Glow(string name, int size, Color core, Color rim, float coreFraction = 0.22f)
    {
        var c = new Vector2(size * 0.5f);
        return new TexturePainter(name, size, size).Fill(Color.Clear)
            .Radial(c, new Vector2(size * 0.48f), rim, 1.2f)
            .Radial(c, new Vector2(size * coreFraction), core, 1f)
            .Finish();
    }
}
