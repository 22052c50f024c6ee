using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The one texture every lap-race course draws with. Most regions are painted in light greys so that the vertex
/// colour gives them the course's own tone (asphalt, paving, worn concrete, corrugated steel, rock, pine, grass);
/// the facades, signs, bricks, sea, palm fronds, hazard stripes and lamp are painted in their own colours.
/// </summary>
public static class CourseAtlas
{
    public const string TextureName = "course_atlas";
    public const int Size = 512;

    public static readonly PixelRect Asphalt = new(0, 0, 128, 128);
    /// <summary>Square paving slabs of a pavement.</summary>
    public static readonly PixelRect Paving = new(128, 0, 128, 128);
    /// <summary>Two night facades, each four windows by four floors, some windows lit: drawn unlit, so the lit ones glow.</summary>
    public static readonly PixelRect FacadeA = new(256, 0, 128, 128);
    public static readonly PixelRect FacadeB = new(384, 0, 128, 128);
    /// <summary>Corrugated steel with its ribs running down v and rust streaks: container and shed walls.</summary>
    public static readonly PixelRect Corrugated = new(0, 128, 128, 128);
    /// <summary>A lattice of steel with dark gaps between its braces: crane masts, jibs and gantry beams.</summary>
    public static readonly PixelRect Truss = new(128, 128, 128, 128);
    /// <summary>Concrete slabs with stains, oil spots and cracks.</summary>
    public static readonly PixelRect Concrete = new(256, 128, 128, 128);
    public static readonly PixelRect Brick = new(384, 128, 128, 128);
    /// <summary>Rock with strata running across u and cracks.</summary>
    public static readonly PixelRect Rock = new(0, 256, 128, 128);
    /// <summary>Needles in tufts, for the cones of pines.</summary>
    public static readonly PixelRect Pine = new(128, 256, 128, 128);
    public static readonly PixelRect Snow = new(256, 256, 128, 128);
    public static readonly PixelRect Grass = new(384, 256, 128, 128);
    public static readonly PixelRect Water = new(0, 384, 128, 128);
    /// <summary>A palm frond along v: a rib down the middle, leaflets either side, clear nowhere (the frond is a shape of its own).</summary>
    public static readonly PixelRect Frond = new(128, 384, 128, 128);
    /// <summary>Neon signs of the city's made-up businesses, dark boards with glowing words.</summary>
    public static readonly PixelRect[] Signs = [new(256, 384, 128, 32), new(256, 416, 128, 32), new(256, 448, 128, 32), new(256, 480, 128, 32)];
    public static readonly PixelRect Metal = new(384, 384, 64, 64);
    public static readonly PixelRect Hazard = new(448, 384, 64, 64);
    /// <summary>A lamp's glowing face, white at its heart.</summary>
    public static readonly PixelRect Lamp = new(384, 448, 64, 64);
    /// <summary>Near-white with a fine grain: lines, kerbs, sand and anything the vertex colour alone should colour.</summary>
    public static readonly PixelRect Grain = new(448, 448, 64, 64);

    private static readonly string[] SignWords = ["HOTEL", "NOODLES", "MOTO 24", "CLUB"];
    private static readonly Color[] SignColors = [Color.FromHex("#FF4FA3"), Color.FromHex("#3FE6FF"), Color.FromHex("#FFD23F"), Color.FromHex("#6BFF7A")];

    /// <summary>A region inset by two pixels, so filtering never picks up the next one.</summary>
    public static UvRect Uv(PixelRect region) => region.ToUv(Size, Size, 2f);

    /// <summary>The middle of a region, for ground and road that reach into the distance, where small mipmaps would let a neighbour bleed in.</summary>
    public static UvRect CoreUv(PixelRect region) => region.ToUv(Size, Size, region.Width / 8f);

    public static Texture Build()
    {
        var p = new TexturePainter(TextureName, Size, Size).Fill(Color.White);
        Grainy(p, Asphalt, new Color(214, 214, 214), 0.16f, 3f, 1);
        Blotches(p, Asphalt, 10, Color.Black.WithAlpha(0.06f), 2);
        Cracks(p, Asphalt, 3, Color.Black.WithAlpha(0.16f), 3);
        PaintPaving(p);
        PaintFacade(p, FacadeA, Color.FromHex("#2E3350"), 4, 0.5f);
        PaintFacade(p, FacadeB, Color.FromHex("#3D3346"), 5, 0.4f);
        PaintCorrugated(p);
        PaintTruss(p);
        Grainy(p, Concrete, new Color(226, 224, 218), 0.1f, 7f, 6);
        Blotches(p, Concrete, 18, new Color(60, 55, 45).WithAlpha(0.14f), 7);
        Cracks(p, Concrete, 6, Color.Black.WithAlpha(0.3f), 8);
        p.Rect(Concrete.X, Concrete.Y, Concrete.Width, 2f, Color.Black.WithAlpha(0.3f));
        p.Rect(Concrete.X, Concrete.Y, 2f, Concrete.Height, Color.Black.WithAlpha(0.3f));
        PaintBrick(p);
        PaintRock(p);
        PaintPine(p);
        Grainy(p, Snow, new Color(246, 250, 255), 0.05f, 9f, 11);
        Specks(p, Snow, 60, new Color(200, 215, 235), 12);
        PaintGrass(p);
        PaintWater(p);
        PaintFrond(p);
        for (int i = 0; i < Signs.Length; i++) PaintSign(p, Signs[i], SignWords[i], SignColors[i]);
        p.VerticalGradient(Metal.X, Metal.Y, Metal.Width, Metal.Height, new Color(250, 250, 252), new Color(150, 154, 160));
        p.Rect(Hazard.X, Hazard.Y, Hazard.Width, Hazard.Height, Color.FromHex("#F2C230"));
        p.Stripes(Hazard.X, Hazard.Y, Hazard.Width, Hazard.Height, 22f, 11f, 45f, Color.FromHex("#1E1F22"));
        p.Rect(Lamp.X, Lamp.Y, Lamp.Width, Lamp.Height, Color.FromHex("#FFC46B"));
        p.Circle(Lamp.X + 32f, Lamp.Y + 32f, 30f, Color.FromHex("#FFF6DE"), soft: 26f);
        Grainy(p, Grain, new Color(240, 240, 240), 0.06f, 3f, 13);
        return p.Finish();
    }

    private static void Grainy(TexturePainter p, PixelRect r, Color color, float amount, float cell, int seed)
    {
        p.Rect(r.X, r.Y, r.Width, r.Height, color);
        // Tiled to the region, so the same region laid edge to edge shows no seam.
        p.Noise(r.X, r.Y, r.Width, r.Height, amount, cell, seed, tile: r.Width);
    }

    private static void Blotches(TexturePainter p, PixelRect r, int count, Color color, int seed)
    {
        var random = new DetailRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float radius = random.Range(4f, 14f);
            p.Circle(r.X + random.Range(radius, r.Width - radius), r.Y + random.Range(radius, r.Height - radius), radius, color, soft: radius);
        }
    }

    private static void Cracks(TexturePainter p, PixelRect r, int count, Color color, int seed)
    {
        var random = new DetailRandom(seed);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(r.X + random.Range(10f, r.Width - 10f), r.Y + random.Range(10f, r.Height - 10f));
            for (int k = 0; k < 4; k++)
            {
                var next = Vector2.Clamp(at + new Vector2(random.Range(-14f, 14f), random.Range(-14f, 14f)), new Vector2(r.X + 2, r.Y + 2), new Vector2(r.Right - 2, r.Bottom - 2));
                p.Line(at.X, at.Y, next.X, next.Y, 1.2f, color);
                at = next;
            }
        }
    }

    private static void Specks(TexturePainter p, PixelRect r, int count, Color color, int seed)
    {
        var random = new DetailRandom(seed);
        for (int i = 0; i < count; i++) p.Circle(r.X + random.Range(2f, r.Width - 2f), r.Y + random.Range(2f, r.Height - 2f), random.Range(0.6f, 1.6f), color);
    }

    private static void PaintPaving(TexturePainter p)
    {
        var r = Paving;
        var random = new DetailRandom(4);
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++) p.Rect(r.X + x * 32, r.Y + y * 32, 32, 32, new Color(222, 220, 214).Scaled(random.Range(0.9f, 1.04f)));
        }
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.08f, 3f, 5, tile: r.Width);
        for (int k = 0; k <= 4; k++)
        {
            p.Rect(r.X + k * 32 - 1, r.Y, 2, r.Height, new Color(120, 118, 112));
            p.Rect(r.X, r.Y + k * 32 - 1, r.Width, 2, new Color(120, 118, 112));
        }
    }

    /// <summary>Four floors of four windows; about <paramref name="lit"/> of them lit warm or television blue, the rest dark glass.</summary>
    private static void PaintFacade(TexturePainter p, PixelRect r, Color wall, int seed, float lit)
    {
        var random = new DetailRandom(seed);
        p.Rect(r.X, r.Y, r.Width, r.Height, wall);
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.08f, 4f, seed, tile: r.Width);
        for (int floor = 0; floor < 4; floor++)
        {
            p.Rect(r.X, r.Y + floor * 32 + 28, r.Width, 4, wall.Scaled(0.7f));
            for (int bay = 0; bay < 4; bay++)
            {
                float x = r.X + bay * 32 + 6, y = r.Y + floor * 32 + 6;
                p.Rect(x - 1, y - 1, 22, 20, wall.Scaled(0.55f));
                float roll = random.Next();
                var glass = roll < lit * 0.8f ? Color.FromHex("#FFD58A").Scaled(random.Range(0.85f, 1.1f))
                    : roll < lit ? Color.FromHex("#9FD4FF") : Color.FromHex("#161B2B");
                p.Rect(x, y, 20, 18, glass);
                // A lit room shows a blind or a lamp's brighter pool.
                if (roll < lit) p.Rect(x, y, 20, random.Range(3f, 8f), glass.Scaled(0.8f));
                p.Rect(x + 9.5f, y, 1, 18, wall.Scaled(0.5f));
            }
        }
    }

    private static void PaintCorrugated(TexturePainter p)
    {
        var r = Corrugated;
        p.Rect(r.X, r.Y, r.Width, r.Height, new Color(236, 236, 236));
        p.Stripes(r.X, r.Y, r.Width, r.Height, 8f, 3f, 0f, new Color(170, 170, 170));
        p.Stripes(r.X, r.Y, r.Width, r.Height, 8f, 1f, 0f, Color.White, 4f);
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.07f, 5f, 9, tile: r.Width);
        var random = new DetailRandom(10);
        for (int i = 0; i < 9; i++)
        {
            float x = r.X + random.Range(4f, r.Width - 4f), y = r.Y + random.Range(0f, r.Height * 0.6f);
            p.Line(x, y, x, y + random.Range(14f, 50f), random.Range(1.5f, 3f), new Color(140, 80, 40).WithAlpha(0.35f));
        }
        p.Rect(r.X, r.Y, r.Width, 4, new Color(120, 120, 120));
        p.Rect(r.X, r.Bottom - 4, r.Width, 4, new Color(120, 120, 120));
    }

    private static void PaintTruss(TexturePainter p)
    {
        var r = Truss;
        var steel = new Color(235, 235, 235);
        p.Rect(r.X, r.Y, r.Width, r.Height, new Color(40, 42, 46));
        p.Rect(r.X, r.Y, 10, r.Height, steel);
        p.Rect(r.Right - 10, r.Y, 10, r.Height, steel);
        foreach (float y in (ReadOnlySpan<float>)[0f, 64f])
        {
            p.Rect(r.X, r.Y + y, r.Width, 6, steel);
            p.Line(r.X + 8, r.Y + y + 4, r.Right - 8, r.Y + y + 62, 5f, steel);
            p.Line(r.Right - 8, r.Y + y + 4, r.X + 8, r.Y + y + 62, 5f, steel);
        }
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.08f, 3f, 14);
    }

    private static void PaintBrick(TexturePainter p)
    {
        var r = Brick;
        var random = new DetailRandom(15);
        p.Rect(r.X, r.Y, r.Width, r.Height, new Color(150, 140, 128));
        for (int row = 0; row < 16; row++)
        {
            int offset = row % 2 * 8;
            for (int col = -1; col < 8; col++)
            {
                var brick = Color.FromHex("#9E4A32").Scaled(random.Range(0.8f, 1.1f));
                float x = r.X + col * 16 + offset + 1;
                float x0 = MathF.Max(x, r.X), x1 = MathF.Min(x + 14, r.Right);
                if (x1 > x0) p.Rect(x0, r.Y + row * 8 + 1, x1 - x0, 6, brick);
            }
        }
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.1f, 2f, 16, tile: r.Width);
    }

    /// <summary>Broken rock: light and shadowed facets over a coarse grain, and a few fine cracks.</summary>
    private static void PaintRock(TexturePainter p)
    {
        var r = Rock;
        Grainy(p, r, new Color(214, 212, 208), 0.22f, 10f, 17);
        var random = new DetailRandom(18);
        for (int i = 0; i < 26; i++)
        {
            float x = r.X + random.Range(8f, r.Width - 8f), y = r.Y + random.Range(8f, r.Height - 8f), size = random.Range(6f, 16f);
            var facet = random.Chance(0.5f) ? Color.Black.WithAlpha(0.16f) : Color.White.WithAlpha(0.14f);
            p.Polygon([new(x - size, y), new(x - size * 0.2f, y - size * 0.8f), new(x + size, y - size * 0.3f), new(x + size * 0.4f, y + size * 0.7f)], facet, soft: 3f);
        }
        p.Noise(r.X, r.Y, r.Width, r.Height, 0.1f, 3f, 19, tile: r.Width);
        Cracks(p, r, 3, Color.Black.WithAlpha(0.18f), 19);
    }

    private static void PaintPine(TexturePainter p)
    {
        var r = Pine;
        p.Rect(r.X, r.Y, r.Width, r.Height, new Color(120, 130, 120));
        var random = new DetailRandom(20);
        for (int i = 0; i < 420; i++)
        {
            float x = r.X + random.Range(0f, r.Width), y = r.Y + random.Range(0f, r.Height);
            float length = random.Range(5f, 11f), lean = random.Range(-4f, 4f);
            var c = new Color(235, 245, 230).Scaled(random.Range(0.6f, 1f));
            p.Line(x, y, Math.Clamp(x + lean, r.X, r.Right), MathF.Min(y + length, r.Bottom), 1.4f, c);
        }
    }

    private static void PaintGrass(TexturePainter p)
    {
        var r = Grass;
        Grainy(p, r, new Color(200, 215, 190), 0.14f, 6f, 21);
        var random = new DetailRandom(22);
        for (int i = 0; i < 300; i++)
        {
            float x = r.X + random.Range(1f, r.Width - 1f), y = r.Y + random.Range(4f, r.Height);
            p.Line(x, y, x + random.Range(-2f, 2f), y - random.Range(2f, 5f), 1f, new Color(250, 255, 240).Scaled(random.Range(0.7f, 1f)));
        }
    }

    private static void PaintWater(TexturePainter p)
    {
        var r = Water;
        p.VerticalGradient(r.X, r.Y, r.Width, r.Height, Color.FromHex("#1E6FB5"), Color.FromHex("#1A5E9C"));
        var random = new DetailRandom(23);
        for (int i = 0; i < 40; i++)
        {
            float x = r.X + random.Range(0f, r.Width - 20f), y = r.Y + random.Range(2f, r.Height - 2f);
            p.Line(x, y, x + random.Range(8f, 20f), y, 1.5f, Color.FromHex("#7FC4F0").WithAlpha(0.6f));
        }
        Specks(p, r, 30, Color.FromHex("#E6F6FF"), 24);
    }

    private static void PaintFrond(TexturePainter p)
    {
        var r = Frond;
        p.Rect(r.X, r.Y, r.Width, r.Height, Color.FromHex("#2F7A32"));
        var random = new DetailRandom(25);
        float mid = r.X + r.Width / 2f;
        for (float y = r.Y + 2f; y < r.Bottom; y += 5f)
        {
            var leaf = Color.FromHex("#4FA83E").Scaled(random.Range(0.8f, 1.15f));
            p.Line(mid, y, r.X + 4f, y + 14f, 3f, leaf);
            p.Line(mid, y, r.Right - 4f, y + 14f, 3f, leaf);
        }
        p.Rect(mid - 2f, r.Y, 4f, r.Height, Color.FromHex("#C8B26A"));
    }

    private static void PaintSign(TexturePainter p, PixelRect r, string words, Color color)
    {
        p.Rect(r.X, r.Y, r.Width, r.Height, Color.FromHex("#14161C"));
        p.Rect(r.X + 1, r.Y + 1, r.Width - 2, 2, color.Scaled(0.6f));
        p.Rect(r.X + 1, r.Bottom - 3, r.Width - 2, 2, color.Scaled(0.6f));
        float height = MathF.Min(18f, 110f / MathF.Max(1, words.Length) * 1.4f);
        float x = r.X + (r.Width - StrokeFont.MeasureWidth(words, height)) / 2f, y = r.Y + (r.Height - height) / 2f;
        StrokeFont.Draw(p, words, x, y, height, 3f, color.WithAlpha(0.35f), grow: 2.5f);
        StrokeFont.Draw(p, words, x, y, height, 2.2f, Color.Lerp(color, Color.White, 0.55f));
    }
}
