using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The one texture every road piece draws with: ground, road, rock, concrete, wood, metal, plants and the
/// billboards' brands, each in its own region (vertex colours tint them; <see cref="Plain"/> is white so the
/// vertex colour alone shows).
/// </summary>
public static class SceneryAtlas
{
    public const string TextureName = "scenery_atlas";
    public const int Size = 512;

    public static readonly PixelRect Asphalt = new(0, 0, 128, 128);
    public static readonly PixelRect Worn = new(128, 0, 128, 128);
    public static readonly PixelRect Sand = new(256, 0, 128, 128);
    public static readonly PixelRect Scrub = new(384, 0, 128, 128);
    public static readonly PixelRect Rock = new(0, 128, 128, 128);
    public static readonly PixelRect Concrete = new(128, 128, 128, 128);
    public static readonly PixelRect InnerWall = new(256, 128, 128, 128);
    public static readonly PixelRect Hill = new(384, 128, 128, 128);
    public static readonly PixelRect LineWhite = new(0, 256, 64, 64);
    public static readonly PixelRect LineYellow = new(64, 256, 64, 64);
    public static readonly PixelRect Metal = new(128, 256, 64, 64);
    public static readonly PixelRect Wood = new(192, 256, 64, 64);
    /// <summary>Cactus skin with ribs running down v.</summary>
    public static readonly PixelRect Cactus = new(256, 256, 64, 64);
    public static readonly PixelRect Shrub = new(320, 256, 64, 64);
    public static readonly PixelRect Plain = new(384, 256, 64, 64);
    public static readonly PixelRect Chequer = new(448, 256, 64, 64);

    /// <summary>The billboards' faces, one made-up brand each.</summary>
    public static readonly PixelRect[] Billboards = [new(0, 320, 256, 96), new(256, 320, 256, 96), new(0, 416, 256, 96), new(256, 416, 256, 96)];

    public static UvRect Uv(PixelRect region) => region.ToUv(Size, Size, 2f);

    /// <summary>
    /// The middle of a region, well clear of its neighbours: for long, thin, far-reaching surfaces (road strips,
    /// ground) that the renderer samples from small mipmaps, where a narrow margin would let the next region bleed in.
    /// </summary>
    public static UvRect CoreUv(PixelRect region) => region.ToUv(Size, Size, region.Width / 4f);

    public static Texture Build()
    {
        var p = new TexturePainter(TextureName, Size, Size).Fill(Color.White);
        // The road repeats the core of its regions row after row, so their grain tiles at the core's width.
        Grainy(p, Asphalt, Palette.Asphalt, 0.12f, 3f, 1, tile: Asphalt.Width / 2);
        Grainy(p, Worn, Palette.AsphaltWorn, 0.1f, 3f, 2, tile: Worn.Width / 2);
        Grainy(p, Sand, Palette.Sand, 0.08f, 12f, 3);
        p.Stripes(Sand.X, Sand.Y, Sand.Width, Sand.Height, 18f, 3f, 80f, Color.White.WithAlpha(0.12f));
        Grainy(p, Scrub, Color.Lerp(Palette.Sand, Palette.DryGrass, 0.45f), 0.12f, 6f, 4);
        Tufts(p, Scrub);
        Grainy(p, Rock, Palette.Rock, 0.2f, 10f, 5);
        Cracks(p, Rock);
        Grainy(p, Concrete, Palette.Concrete, 0.08f, 8f, 6);
        Joints(p, Concrete, Palette.Concrete.Scaled(0.8f));
        Grainy(p, InnerWall, Palette.Concrete.Scaled(0.62f), 0.1f, 6f, 7);
        Joints(p, InnerWall, Palette.Concrete.Scaled(0.45f));
        p.VerticalGradient(Hill.X, Hill.Y, Hill.Width, Hill.Height, Palette.Hills.Scaled(1.08f), Palette.Hills.Scaled(0.9f));
        p.Noise(Hill.X, Hill.Y, Hill.Width, Hill.Height, 0.08f, 14f, 8);
        Grainy(p, LineWhite, Palette.LaneLine, 0.05f, 3f, 9);
        Grainy(p, LineYellow, Palette.ShoulderLine, 0.05f, 3f, 10);
        p.VerticalGradient(Metal.X, Metal.Y, Metal.Width, Metal.Height, Color.FromHex("#E6E9EC"), Color.FromHex("#8D949C"));
        Grainy(p, Wood, Palette.Wood, 0.1f, 2f, 11);
        p.Stripes(Wood.X, Wood.Y, Wood.Width, Wood.Height, 7f, 2f, 0f, Palette.Wood.Scaled(0.75f));
        Grainy(p, Cactus, Palette.CactusGreen, 0.06f, 4f, 12);
        p.Stripes(Cactus.X, Cactus.Y, Cactus.Width, Cactus.Height, 8f, 3f, 0f, Palette.CactusGreen.Scaled(0.7f));
        p.Stripes(Cactus.X, Cactus.Y, Cactus.Width, Cactus.Height, 8f, 1f, 0f, Palette.CactusGreen.Scaled(1.25f), 5f);
        Grainy(p, Shrub, Palette.ShrubGreen, 0.3f, 3f, 13);
        p.Rect(Plain.X, Plain.Y, Plain.Width, Plain.Height, Color.White);
        p.Chequer(Chequer.X, Chequer.Y, Chequer.Width, Chequer.Height, 16, Palette.Ink, Color.White);
        for (int i = 0; i < Billboards.Length; i++) BillboardArt.Paint(p, Billboards[i], i);
        return p.Finish();
    }

    private static void Grainy(TexturePainter p, PixelRect r, Color color, float amount, float cell, int seed, int tile = 0)
    {
        p.Rect(r.X, r.Y, r.Width, r.Height, color);
        p.Noise(r.X, r.Y, r.Width, r.Height, amount, cell, seed, tile);
    }

    private static void Tufts(TexturePainter p, PixelRect r)
    {
        var random = new DetailRandom(21);
        for (int i = 0; i < 40; i++)
        {
            float x = r.X + random.Range(4f, r.Width - 4f), y = r.Y + random.Range(4f, r.Height - 4f);
            p.Circle(x, y, random.Range(1.5f, 4f), Palette.DryGrass.Scaled(random.Range(0.7f, 1.1f)), soft: 2f);
        }
    }

    private static void Cracks(TexturePainter p, PixelRect r)
    {
        var random = new DetailRandom(22);
        for (int i = 0; i < 7; i++)
        {
            float x = r.X + random.Range(0f, r.Width), y = r.Y + random.Range(0f, r.Height);
            float x1 = Math.Clamp(x + random.Range(-40f, 40f), r.X, r.Right), y1 = Math.Clamp(y + random.Range(-30f, 30f), r.Y, r.Bottom);
            p.Line(x, y, x1, y1, 1.5f, Palette.Rock.Scaled(0.6f));
        }
    }

    // Shuttering joints of poured concrete.
    private static void Joints(TexturePainter p, PixelRect r, Color color)
    {
        p.Line(r.X, r.Y + r.Height / 2f, r.Right, r.Y + r.Height / 2f, 2f, color);
        p.Line(r.X + r.Width / 2f, r.Y, r.X + r.Width / 2f, r.Bottom, 2f, color);
    }
}
