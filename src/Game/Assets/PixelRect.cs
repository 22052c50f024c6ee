namespace MotoBrawl.Game.Assets;

/// <summary>A rectangle of pixels in a texture, from its top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public float CenterX => X + Width * 0.5f;
    public float CenterY => Y + Height * 0.5f;

    /// <summary>The texture coordinates of this rectangle, pulled in by <paramref name="inset"/> pixels so filtering never picks up a neighbour.</summary>
    public UvRect ToUv(int textureWidth, int textureHeight, float inset = 1.5f) =>
        new((X + inset) / textureWidth, (Y + inset) / textureHeight, (Width - 2f * inset) / textureWidth, (Height - 2f * inset) / textureHeight);

    /// <summary>The point at fractions (fx, fy) across the rectangle.</summary>
    public (float X, float Y) At(float fx, float fy) => (X + fx * Width, Y + fy * Height);
}
