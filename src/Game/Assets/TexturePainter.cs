using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Paints into a <see cref="Texture"/> in pixel units (x right, y down from the top-left corner). Shapes are
/// drawn from their signed distance, so edges are antialiased over <c>soft</c> pixels (1 = a crisp edge,
/// larger = a glow); <c>grow</c> widens a shape by that many pixels, which is how outlines are made: the
/// shape grown in the outline colour first, then the shape itself. Colours blend over what is there.
/// Call <see cref="Finish"/> when done so the host uploads the new pixels.
/// </summary>
public sealed class TexturePainter
{
    private readonly Texture _texture;

    public TexturePainter(Texture texture) => _texture = texture;

    public TexturePainter(string name, int width, int height) : this(new Texture(name, width, height)) { }

    public Texture Texture => _texture;
    public int Width => _texture.Width;
    public int Height => _texture.Height;

    /// <summary>Replaces every pixel.</summary>
    public TexturePainter Fill(Color color)
    {
        Array.Fill(_texture.Pixels, color);
        return this;
    }

    /// <summary>Blends one pixel; coverage 0..1 scales the colour's alpha. Outside the texture nothing happens.</summary>
    public void Blend(int x, int y, Color color, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || coverage <= 0f) return;
        int i = y * Width + x;
        _texture.Pixels[i] = Over(_texture.Pixels[i], color, MathF.Min(coverage, 1f) * color.A / 255f);
    }

    public TexturePainter Rect(float x, float y, float width, float height, Color color, float grow = 0f, float soft = 1f) =>
        RoundedRect(x, y, width, height, 0f, color, grow, soft);

    public TexturePainter RoundedRect(float x, float y, float width, float height, float radius, Color color, float grow = 0f, float soft = 1f)
    {
        var center = new Vector2(x + width * 0.5f, y + height * 0.5f);
        var half = new Vector2(width * 0.5f, height * 0.5f);
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return Shape(new ShapeBounds(x, y, x + width, y + height), grow, soft, color, p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
    }

    public TexturePainter Circle(float cx, float cy, float radius, Color color, float grow = 0f, float soft = 1f)
    {
        var c = new Vector2(cx, cy);
        return Shape(new ShapeBounds(cx - radius, cy - radius, cx + radius, cy + radius), grow, soft, color,
            p => Vector2.Distance(p, c) - radius);
    }

    /// <summary>A circle's rim of the given thickness, centred on the radius.</summary>
    public TexturePainter Ring(float cx, float cy, float radius, float thickness, Color color, float grow = 0f, float soft = 1f)
    {
        var c = new Vector2(cx, cy);
        float outer = radius + thickness * 0.5f;
        return Shape(new ShapeBounds(cx - outer, cy - outer, cx + outer, cy + outer), grow, soft, color,
            p => MathF.Abs(Vector2.Distance(p, c) - radius) - thickness * 0.5f);
    }

    /// <summary>
    /// Part of a ring with round ends, from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/>
    /// clockwise on screen (0° points right, 90° down).
    /// </summary>
    public TexturePainter Arc(float cx, float cy, float radius, float thickness, float startDegrees, float sweepDegrees, Color color, float grow = 0f, float soft = 1f)
    {
        var c = new Vector2(cx, cy);
        float start = startDegrees * Mathf.Deg2Rad, sweep = Math.Clamp(sweepDegrees, 0f, 360f) * Mathf.Deg2Rad;
        var end0 = c + radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        var end1 = c + radius * new Vector2(MathF.Cos(start + sweep), MathF.Sin(start + sweep));
        float outer = radius + thickness * 0.5f;
        return Shape(new ShapeBounds(cx - outer, cy - outer, cx + outer, cy + outer), grow, soft, color, p =>
        {
            var d = p - c;
            float angle = MathF.Atan2(d.Y, d.X) - start;
            angle -= MathF.Floor(angle / (2f * MathF.PI)) * 2f * MathF.PI;
            float band = angle <= sweep ? MathF.Abs(d.Length() - radius) : MathF.Min(Vector2.Distance(p, end0), Vector2.Distance(p, end1));
            return band - thickness * 0.5f;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public TexturePainter Line(float x0, float y0, float x1, float y1, float width, Color color, float grow = 0f, float soft = 1f)
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        float half = width * 0.5f;
        var bounds = new ShapeBounds(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half);
        return Shape(bounds, grow, soft, color, p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - half;
        });
    }

    /// <summary>A filled polygon (even-odd rule) from its corners in order.</summary>
    public TexturePainter Polygon(IReadOnlyList<Vector2> points, Color color, float grow = 0f, float soft = 1f)
    {
        if (points.Count < 3) return this;
        var bounds = new ShapeBounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) bounds = bounds.Including(p);
        return Shape(bounds, grow, soft, color, p => PolygonDistance(points, p));
    }

    /// <summary>
    /// Parallel bands across a rectangle: one band of <paramref name="bandWidth"/> every <paramref name="period"/>
    /// pixels, at <paramref name="angleDegrees"/> from vertical, starting at <paramref name="offset"/>.
    /// </summary>
    public TexturePainter Stripes(float x, float y, float width, float height, float period, float bandWidth, float angleDegrees, Color color, float offset = 0f)
    {
        float a = angleDegrees * Mathf.Deg2Rad;
        var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
        return Shape(new ShapeBounds(x, y, x + width, y + height), 0f, 1f, color, p =>
        {
            float s = Vector2.Dot(p, across) - offset;
            float local = s - MathF.Floor(s / period) * period;
            float inside = MathF.Min(local, bandWidth - local);
            float outside = MathF.Min(local - bandWidth, period - local);
            return local < bandWidth ? -inside : outside;
        }, new ShapeBounds(x, y, x + width, y + height));
    }

    /// <summary>A chequer board of square cells starting with <paramref name="first"/> at the rectangle's top-left.</summary>
    public TexturePainter Chequer(int x, int y, int width, int height, int cell, Color first, Color second)
    {
        cell = Math.Max(1, cell);
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
                Blend(px, py, ((px - x) / cell + (py - y) / cell) % 2 == 0 ? first : second);
        }
        return this;
    }

    /// <summary>A top-to-bottom blend between two colours over a rectangle.</summary>
    public TexturePainter VerticalGradient(int x, int y, int width, int height, Color top, Color bottom)
    {
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            var c = Color.Lerp(top, bottom, height <= 1 ? 0f : (py - y) / (float)(height - 1));
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++) Blend(px, py, c);
        }
        return this;
    }

    /// <summary>
    /// Roughens a rectangle's brightness by up to ±<paramref name="amount"/> (0..1) with smooth value noise of
    /// the given cell size; the same seed gives the same grain. With <paramref name="tile"/> set, the grain repeats
    /// every that many pixels.
    /// </summary>
    public TexturePainter Noise(int x, int y, int width, int height, float amount, float cell, int seed, int tile = 0)
    {
        cell = MathF.Max(1f, cell);
        // A tiled grain repeats every `tile` pixels: the cell is stretched to a whole number of cells per tile.
        int cellsPerTile = tile > 0 ? Math.Max(1, (int)MathF.Round(tile / cell)) : 0;
        if (cellsPerTile > 0) cell = tile / (float)cellsPerTile;
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                float n = cellsPerTile > 0
                    ? ValueNoise.LayeredTiled(px / cell, py / cell, cellsPerTile, seed)
                    : ValueNoise.Layered(px / cell, py / cell, seed);
                var c = _texture.Pixels[py * Width + px];
                _texture.Pixels[py * Width + px] = c.Scaled(1f + (n * 2f - 1f) * amount);
            }
        }
        return this;
    }

    /// <summary>Marks the pixels as changed and returns the texture.</summary>
    public Texture Finish()
    {
        _texture.MarkChanged();
        return _texture;
    }

    private TexturePainter Shape(ShapeBounds bounds, float grow, float soft, Color color, Func<Vector2, float> distance, ShapeBounds? clip = null)
    {
        soft = MathF.Max(soft, 0.01f);
        float pad = grow + soft;
        var area = clip ?? new ShapeBounds(bounds.MinX - pad, bounds.MinY - pad, bounds.MaxX + pad, bounds.MaxY + pad);
        int x0 = Math.Max(0, (int)MathF.Floor(area.MinX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(area.MaxX));
        int y0 = Math.Max(0, (int)MathF.Floor(area.MinY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(area.MaxY));
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                float d = distance(new Vector2(px + 0.5f, py + 0.5f)) - grow;
                Blend(px, py, color, 0.5f - d / soft);
            }
        }
        return this;
    }

    private static float PolygonDistance(IReadOnlyList<Vector2> points, Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static Color Over(Color under, Color over, float alpha)
    {
        if (alpha >= 1f) return over with { A = 255 };
        float ua = under.A / 255f;
        float outA = alpha + ua * (1f - alpha);
        if (outA <= 0f) return Color.Clear;
        float Mix(byte o, byte u) => (o * alpha + u * ua * (1f - alpha)) / outA / 255f;
        return Color.FromFloats(Mix(over.R, under.R), Mix(over.G, under.G), Mix(over.B, under.B), outA);
    }

    private readonly record struct ShapeBounds(float MinX, float MinY, float MaxX, float MaxY)
    {
        public ShapeBounds Including(Vector2 p) => new(MathF.Min(MinX, p.X), MathF.Min(MinY, p.Y), MathF.Max(MaxX, p.X), MathF.Max(MaxY, p.Y));
    }
}
