using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The garage's own pictures: the round arrows that step bikes, paints and outfits, the padlock, the grey
/// locked mode card, the mission-level tiles (open and locked), and the showroom's concrete floor and walls.
/// </summary>
public static class GarageArt
{
    public const int TileSize = 192;
    private static readonly Color IconWhite = new(250, 250, 250);
    private static readonly Color Slate = Color.FromHex("#14161C");
    private static readonly Color LockedGrey = Color.FromHex("#4A4D55");

    private const string LockedCardName = "modeCardLocked";
    private const string PadlockName = "padlock";
    private const string FloorName = "garage_concrete";
    private const string WallName = "garage_wall";
    private const string PoolName = "garage_pool";

    /// <summary>Registers the garage's pictures, each made on its first load.</summary>
    public static void RegisterAll(AssetRegistry registry)
    {
        foreach (bool pressed in (bool[])[false, true])
        {
            registry.Add(Named("arrow_left", pressed), () => Arrow("arrow_left", -1f, pressed));
            registry.Add(Named("arrow_right", pressed), () => Arrow("arrow_right", 1f, pressed));
            registry.Add(Named(LockedCardName, pressed), () => LockedCard(pressed));
            registry.Add(Named("levelTile", pressed), () => Tile("levelTile", Slate, Palette.ShoulderLine, pressed));
            registry.Add(Named("levelTileLocked", pressed), () => Tile("levelTileLocked", LockedGrey, Color.FromHex("#8C9099"), pressed));
        }
        registry.Add(PadlockName, Padlock);
        registry.Add(FloorName, Floor);
        registry.Add(WallName, Wall);
        registry.Add(PoolName, Pool);
    }

    private static string Named(string name, bool pressed) => pressed ? name + IconFactory.PressedSuffix : name;

    /// <summary>A round button with a fat chevron pointing left (−1) or right (+1).</summary>
    public static Texture Arrow(string name, float direction, bool pressed)
    {
        const int size = MenuArt.RoundSize;
        var p = new TexturePainter(Named(name, pressed), size, size).Fill(Color.Clear);
        const float c = size / 2f, radius = c - 4f;
        p.Circle(c, c, radius, (pressed ? Color.Lerp(Palette.ButtonDisc, Color.White, 0.12f) : Palette.ButtonDisc).WithAlpha(0.82f));
        p.Ring(c, c, radius - 1.5f, 3f, Palette.ButtonRim);
        float tip = c + direction * 22f, back = c - direction * 14f;
        p.Polygon([new(back, c - 34f), new(tip, c), new(back, c + 34f), new(back - direction * 16f, c + 34f), new(tip - direction * 16f, c), new(back - direction * 16f, c - 34f)], Palette.ShoulderLine);
        return p.Finish();
    }

    /// <summary>A mode card greyed out: the card's shape in dull slate with a dim rim.</summary>
    public static Texture LockedCard(bool pressed)
    {
        const int w = MenuArt.CardWidth, h = MenuArt.CardHeight;
        var p = new TexturePainter(Named(LockedCardName, pressed), w, h).Fill(Color.Clear);
        p.RoundedRect(3, 3, w - 6, h - 6, MenuArt.CardRadius, Color.FromHex("#6B6F78").WithAlpha(0.9f));
        p.RoundedRect(6, 6, w - 12, h - 12, MenuArt.CardRadius - 3f, Color.FromHex("#2A2C31").WithAlpha(0.9f));
        p.Stripes(6, 6, w - 12, h - 12, 28f, 10f, 45f, Color.FromHex("#34373D").WithAlpha(0.6f));
        p.Rect(40, h * 0.46f, w - 80, 3, Color.FromHex("#6B6F78"));
        return p.Finish();
    }

    /// <summary>A square mission-level tile with a coloured rim.</summary>
    public static Texture Tile(string name, Color fill, Color rim, bool pressed)
    {
        var p = new TexturePainter(Named(name, pressed), TileSize, TileSize).Fill(Color.Clear);
        p.RoundedRect(2, 2, TileSize - 4, TileSize - 4, 26f, rim);
        p.RoundedRect(9, 9, TileSize - 18, TileSize - 18, 20f, (pressed ? Color.Lerp(fill, Color.White, 0.15f) : fill).WithAlpha(0.95f));
        return p.Finish();
    }

    /// <summary>A white padlock: a shackle over a body with a keyhole.</summary>
    public static Texture Padlock()
    {
        const int size = 128;
        var p = new TexturePainter(PadlockName, size, size).Fill(Color.Clear);
        p.Arc(64, 54, 26, 11, 180f, 180f, IconWhite);
        p.Rect(38, 52, 11, 12, IconWhite);
        p.Rect(79, 52, 11, 12, IconWhite);
        p.RoundedRect(26, 60, 76, 56, 10f, IconWhite);
        p.Circle(64, 82, 8, Slate);
        p.Polygon([new(60, 84), new(68, 84), new(70, 104), new(58, 104)], Slate);
        return p.Finish();
    }

    /// <summary>Polished concrete: a mid grey with soft blotches and the seams of poured slabs.</summary>
    public static Texture Floor()
    {
        const int size = 256;
        var p = new TexturePainter(FloorName, size, size).Fill(Color.FromHex("#6A6762"));
        p.Noise(0, 0, size, size, 0.08f, 24f, 11).Noise(0, 0, size, size, 0.05f, 3f, 12);
        p.Rect(0, 0, size, 2, Color.FromHex("#5E5B57"));
        p.Rect(0, 0, 2, size, Color.FromHex("#5E5B57"));
        return p.Finish();
    }

    /// <summary>The showroom wall: dark panels with a thin warm strip light along the top.</summary>
    public static Texture Wall()
    {
        const int w = 256, h = 128;
        var p = new TexturePainter(WallName, w, h).VerticalGradient(0, 0, w, h, Color.FromHex("#2B2F38"), Color.FromHex("#1A1C22"));
        p.Noise(0, 0, w, h, 0.05f, 6f, 21);
        for (int x = 0; x < w; x += 64) p.Rect(x, 0, 2, h, Color.FromHex("#121318"));
        p.Rect(0, 10, w, 4, Color.FromHex("#FFD9A0"));
        return p.Finish();
    }

    /// <summary>The key light's pool on the polished floor: a soft warm glow fading to nothing at the edge.</summary>
    public static Texture Pool()
    {
        const int size = 256;
        var p = new TexturePainter(PoolName, size, size).Fill(Color.Clear);
        for (int ring = 0; ring < 12; ring++)
            p.Circle(size / 2f, size / 2f, size / 2f - 4f - ring * 10f, Color.FromHex("#FFE2B8").WithAlpha(0.06f), soft: 10f);
        return p.Finish();
    }

}
