using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Assets;

/// <summary>The lap races' own pictures: the courses' atlas, the end screens' titles, the place plate and the wrong-way banner.</summary>
public static class LapRaceArt
{
    public const string LapWon = "title_lapwon", KnockedOut = "title_knockedout", CupWon = "title_cupwon";
    public const string PlacePlate = "caption_place", WrongWay = "wrongway";
    /// <summary>The brake area's picture: nothing to see, but a button keys and pads can hold.</summary>
    public const string BrakeArea = "brake_area";
    /// <summary>The cross-promotion banner of the lap races' screens, and its button.</summary>
    public const string Banner = "promo_banner", BannerButton = "btn_getit";

    /// <summary>The boost meter's eleven faces, "boost_0" (empty) to "boost_10" (full).</summary>
    public const string MeterPrefix = "boost_";
    public const int MeterBars = 10;
    private const int MeterSize = 128;

    /// <summary>Registers the lap races' pictures, each made on its first load.</summary>
    public static void RegisterAll(AssetRegistry registry)
    {
        for (int bars = 0; bars <= MeterBars; bars++)
        {
            int lit = bars;
            registry.Add(MeterPrefix + lit, () => Meter(lit));
        }
        registry.Add(LapWon, () => DialogArt.Words(LapWon, "LAP WON", 380, 45, Color.FromHex("#6BF07E")));
        registry.Add(KnockedOut, () => DialogArt.Words(KnockedOut, "KNOCKED OUT", 520, 45, Color.FromHex("#FF6A4D")));
        registry.Add(CupWon, () => DialogArt.Words(CupWon, "KNOCKOUT CUP WON", 640, 45, Color.FromHex("#FFC53D")));
        registry.Add(PlacePlate, () => DialogArt.Caption(PlacePlate, "PLACE", Color.FromHex("#5FB8FF")));
        registry.Add(WrongWay, () => DialogArt.Words(WrongWay, "WRONG WAY", 740, 90, Color.FromHex("#FF3B30")));
        registry.Add(CourseAtlas.TextureName, CourseAtlas.Build);
        registry.Add(BrakeArea, () => new TexturePainter(BrakeArea, 4, 4).Fill(Color.Clear).Finish());
        registry.Add(Banner, PromoBanner);
        registry.Add(BannerButton, () => DialogArt.Button(BannerButton, "GET IT", 200f / 67f, pressed: false));
        registry.Add(BannerButton + IconFactory.PressedSuffix, () => DialogArt.Button(BannerButton, "GET IT", 200f / 67f, pressed: true));
    }

    /// <summary>A dark strip with a gold rim and the words of the studio's other games.</summary>
    private static Texture PromoBanner()
    {
        var words = DialogArt.Words(Banner + "_words", "MORE GAMES FROM THE STUDIO", 620, 56, Color.FromHex("#FFC53D"), scale: 1);
        var p = new TexturePainter(Banner, 1024, 80).Fill(Color.Clear);
        p.RoundedRect(4f, 4f, 1016f, 72f, 20f, Palette.ButtonDisc.WithAlpha(0.85f));
        p.RoundedRect(4f, 4f, 1016f, 6f, 3f, Color.FromHex("#FFC53D"));
        var texture = p.Finish();
        for (int y = 0; y < words.Height && y + 12 < texture.Height; y++)
        {
            for (int x = 0; x < words.Width && x + 40 < texture.Width; x++)
            {
                var c = words[x, y];
                if (c.A > 0) texture[x + 40, y + 12] = c;
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>A round button with ten segments round its rim, lit orange as far as the meter is full, and a flame in the middle.</summary>
    private static Texture Meter(int bars)
    {
        var p = new TexturePainter(MeterPrefix + bars, MeterSize, MeterSize).Fill(Color.Clear);
        const float c = MeterSize / 2f, radius = c - 4f;
        p.Circle(c, c, radius, Palette.ButtonDisc.WithAlpha(0.7f));
        var lit = Color.FromHex("#FF8A1E");
        var dim = Color.FromHex("#4A4E57");
        for (int k = 0; k < MeterBars; k++) p.Arc(c, c, radius - 8f, 10f, -90f + k * 36f + 3f, 30f, k < bars ? lit : dim);
        var flame = bars > 0 ? lit : dim;
        p.Polygon([new(c, c - 30f), new(c + 18f, c + 8f), new(c + 10f, c + 26f), new(c - 10f, c + 26f), new(c - 18f, c + 8f)], flame);
        p.Circle(c, c + 12f, 9f, Color.FromHex("#FFE08A").WithAlpha(bars > 0 ? 1f : 0.3f));
        return p.Finish();
    }
}
