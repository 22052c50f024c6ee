using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Assets;

/// <summary>The lap races' own pictures: the courses' atlas, the place plate, the course strip, the boost meter and the promotion banner.</summary>
public static class LapRaceArt
{
    public const string PlacePlate = "caption_place";
    /// <summary>The course strip of the race HUD: its track, the player's marker and a rival's.</summary>
    public const string StripTrack = "strip_track", PlayerDot = "strip_player", RivalDot = "strip_rival";
    /// <summary>The dark rounded plate behind the place and the level.</summary>
    public const string PlacePanel = "hud_plate";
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
        registry.Add(PlacePlate, () => DialogArt.Caption(PlacePlate, Color.FromHex("#5FB8FF")));
        registry.Add(StripTrack, () => new TexturePainter(StripTrack, 256, 16).Fill(Color.Clear)
            .RoundedRect(1f, 1f, 254f, 14f, 7f, Palette.Ink.WithAlpha(0.8f)).RoundedRect(4f, 5f, 248f, 6f, 3f, Palette.ButtonRim.WithAlpha(0.85f)).Finish());
        registry.Add(PlacePanel, () => new TexturePainter(PlacePanel, 240, 108).Fill(Color.Clear)
            .RoundedRect(2f, 2f, 236f, 104f, 18f, Color.White.WithAlpha(0.3f), grow: 1.5f).RoundedRect(2f, 2f, 236f, 104f, 18f, Palette.Ink.WithAlpha(0.78f)).Finish());
        registry.Add(PlayerDot, () => Dot(PlayerDot, Palette.ShoulderLine));
        registry.Add(RivalDot, () => Dot(RivalDot, Color.FromHex("#FF5A5A")));
        registry.Add(CourseAtlas.TextureName, CourseAtlas.Build);
        registry.Add(BrakeArea, () => new TexturePainter(BrakeArea, 4, 4).Fill(Color.Clear).Finish());
        registry.Add(Banner, PromoBanner);
        registry.Add(BannerButton, () => DialogArt.Button(BannerButton, 200f / 67f, pressed: false));
        registry.Add(BannerButton + IconFactory.PressedSuffix, () => DialogArt.Button(BannerButton, 200f / 67f, pressed: true));
    }

    /// <summary>A marker of the course strip: a coloured disc with a dark rim, so it reads over the track.</summary>
    private static Texture Dot(string name, Color color) =>
        new TexturePainter(name, 32, 32).Fill(Color.Clear).Circle(16f, 16f, 15f, Palette.Ink).Circle(16f, 16f, 11f, color).Finish();

    /// <summary>A dark strip with a gold rim; the screens write the studio's words and the button's over it.</summary>
    private static Texture PromoBanner() => new TexturePainter(Banner, 1024, 80).Fill(Color.Clear)
        .RoundedRect(4f, 4f, 1016f, 72f, 20f, Palette.ButtonDisc.WithAlpha(0.85f))
        .RoundedRect(4f, 4f, 1016f, 6f, 3f, Color.FromHex("#FFC53D")).Finish();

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
