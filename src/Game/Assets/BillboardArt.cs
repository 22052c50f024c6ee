/*
 * Paints one poster from a fixed table into a rectangle: a pale border, a coloured field, a round
 * emblem on the left and the brand above the slogan on the right. Positions are fixed pixel
 * offsets, while the letters shrink to fit the width.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The road-side billboards' posters: the game's own made-up brands in bold block letters.</summary>
public static class BillboardArt
{
    /// <summary>Brand line, slogan, background, letters and emblem colour of each poster.</summary>
    public static readonly IReadOnlyList<(string Brand, string Slogan, Color Back, Color Ink, Color Emblem)> Posters =
    [
        ("NITRO COLA", "ICE COLD", Color.FromHex("#D7262E"), Color.White, Color.FromHex("#FFD21F")),
        ("DUSTY'S DINER", "NEXT EXIT", Color.FromHex("#F2E3B8"), Color.FromHex("#7A2E12"), Color.FromHex("#E07A1F")),
        ("CACTUS MOTEL", "VACANCY", Color.FromHex("#137A6E"), Color.FromHex("#FFF4D6"), Color.FromHex("#FF5FA8")),
        ("ROADKING OIL", "SINCE 1962", Color.FromHex("#1F3F8C"), Color.FromHex("#FFD21F"), Color.White),
    ];

    public static void Paint(TexturePainter p, PixelRect r, int index)
    {
        // Wraps round the table, so index 5 gives the second of the four posters; the index must
        // not be negative.
        var (brand, slogan, back, ink, emblem) = Posters[index % Posters.Count];
        p.Rect(r.X, r.Y, r.Width, r.Height, Color.FromHex("#F4F4F0"));
        p.Rect(r.X + 4, r.Y + 4, r.Width - 8, r.Height - 8, back);
        p.Circle(r.X + 34, r.CenterY, 24, emblem);
        p.Ring(r.X + 34, r.CenterY, 18, 4, back);
        p.Circle(r.X + 34, r.CenterY, 8, ink);
        float textX = r.X + 66, available = r.Width - 76;
        // Dividing by the width at height 1 gives the height that just fills the space, capped at
        // 30. A rectangle 256 wide leaves 180 for text.
        float height = MathF.Min(30f, available / StrokeFont.MeasureWidth(brand, 1f));
        StrokeFont.Draw(p, brand, textX, r.Y + 18, height, height * 0.2f, ink);
        float small = MathF.Min(18f, available / StrokeFont.MeasureWidth(slogan, 1f) * 0.7f);
        StrokeFont.Draw(p, slogan, textX, r.Y + 62, small, small * 0.2f, emblem);
    }
}
