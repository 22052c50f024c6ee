using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The mission meters and the time-run marks: a dark tile per counter with its short word, ten ring segments
/// that fill the tile step by step, the end-screen progress bar, and five marks drawn over a HUD tile.
/// </summary>
public static class MeterArt
{
    public const int Size = IconFactory.TileSize;
    public const int Steps = 10;
    public const int Marks = 5;
    public const string StepPrefix = "meter_step";
    public const string MarkPrefix = "mark";
    public const string BarBack = "bar_back";
    public const string BarFill = "bar_fill";

    /// <summary>The meter tiles in mission-counter order, with their word and colour.</summary>
    public static readonly IReadOnlyList<(string Name, string Words, Color Color)> Tiles =
    [
        ("meter_score", "PTS", Color.FromHex("#FFC53D")),
        ("meter_carsshot", "SHOT", Color.FromHex("#FF9E0F")),
        ("meter_knockdowns", "KO", Color.FromHex("#FF5A5A")),
        ("meter_carspassed", "PASS", Color.FromHex("#E8E8E8")),
        ("meter_stunts", "STUNT", Color.FromHex("#C77DFF")),
        ("meter_boosts", "BOOST", Color.FromHex("#FF7A2E")),
        ("meter_distance", "KM", Color.FromHex("#5FB8FF")),
    ];

    public static Texture Tile(string name, string words, Color color)
    {
        var p = new TexturePainter(name, Size, Size).Fill(Color.Clear);
        p.RoundedRect(4, 4, Size - 8, Size - 8, 22, Palette.ButtonDisc.WithAlpha(0.8f));
        p.Ring(Size / 2f, Size / 2f, 46, 10, Color.White.WithAlpha(0.12f));
        float letters = MathF.Min(26f, 64f * 26f / StrokeFont.MeasureWidth(words, 26f));
        StrokeFont.DrawCentredOutlined(p, words, Size / 2f, Size / 2f, letters, letters * 0.22f, color, Palette.Ink, 0f);
        return p.Finish();
    }

    /// <summary>Step k (1..10): the k-th tenth of the ring, clockwise from the top, from red towards green.</summary>
    public static Texture Step(int k)
    {
        var p = new TexturePainter(StepPrefix + k, Size, Size).Fill(Color.Clear);
        var color = Color.Lerp(Color.FromHex("#FF5A3C"), Color.FromHex("#3DD65A"), (k - 1) / (Steps - 1f));
        p.Arc(Size / 2f, Size / 2f, 46, 9, -90f + 36f * (k - 1) + 4f, 28f, color);
        return p.Finish();
    }

    /// <summary>Mark k (1..5): a bright dot in the k-th place along the tile's bottom edge.</summary>
    public static Texture Mark(int k)
    {
        var p = new TexturePainter(MarkPrefix + k, Size, Size).Fill(Color.Clear);
        float x = 24f + 20f * (k - 1);
        p.Circle(x, Size - 14f, 7f, Palette.Ink);
        p.Circle(x, Size - 14f, 5f, Color.FromHex("#FFB21A"));
        return p.Finish();
    }

    public static Texture Bar(bool fill)
    {
        var p = new TexturePainter(fill ? BarFill : BarBack, 400, 55).Fill(Color.Clear);
        if (fill) p.RoundedRect(0, 0, 400, 55, 27, Color.FromHex("#3DD65A"));
        else p.RoundedRect(2, 2, 396, 51, 25, Palette.ButtonRim).RoundedRect(6, 6, 388, 43, 21, Color.FromHex("#1A1F27"));
        return p.Finish();
    }
}
