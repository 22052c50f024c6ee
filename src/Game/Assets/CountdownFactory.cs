using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The start countdown's big outlined numerals and "GO".</summary>
public static class CountdownFactory
{
    public const int Size = 256;

    /// <summary>Texture name, text and colour of each countdown image.</summary>
    public static readonly IReadOnlyList<(string Name, string Text, Color Color)> Images =
    [
        ("count3", "3", Color.FromHex("#FF5A3C")),
        ("count2", "2", Color.FromHex("#FFB31F")),
        ("count1", "1", Color.FromHex("#FFE94D")),
        ("countgo", "GO", Color.FromHex("#5CE65C")),
    ];

    public static Texture Build(string name, string text, Color color)
    {
        var p = new TexturePainter(name, Size, Size).Fill(Color.Clear);
        float height = text.Length > 1 ? 104f : 150f, stroke = text.Length > 1 ? 28f : 34f;
        const float c = Size / 2f;
        // A soft drop shadow, the dark outline, the colour, then a light edge along the top for a raised look.
        StrokeFont.Draw(p, text, c - StrokeFont.MeasureWidth(text, height) / 2f + 5f, c - height / 2f + 7f, height, stroke, Color.Black.WithAlpha(0.35f), grow: 10f);
        StrokeFont.DrawCentredOutlined(p, text, c, c, height, stroke, color, Palette.Ink, 8f);
        StrokeFont.Draw(p, text, c - StrokeFont.MeasureWidth(text, height) / 2f, c - height / 2f - stroke * 0.18f, height, stroke * 0.45f, Color.Lerp(color, Color.White, 0.4f));
        StrokeFont.Draw(p, text, c - StrokeFont.MeasureWidth(text, height) / 2f, c - height / 2f + stroke * 0.12f, height, stroke * 0.5f, color);
        return p.Finish();
    }
}
