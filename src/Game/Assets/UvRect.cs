using System.Numerics;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// A region of a texture in texture coordinates: (0, 0) is the top-left pixel corner, (1, 1) the bottom-right,
/// the same orientation as <see cref="MotoBrawl.Engine.Core.Texture.Pixels"/>.
/// </summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole texture.</summary>
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>A pixel rectangle of a texture of the given size.</summary>
    public static UvRect FromPixels(int x, int y, int width, int height, int textureWidth, int textureHeight) =>
        new(x / (float)textureWidth, y / (float)textureHeight, width / (float)textureWidth, height / (float)textureHeight);

    /// <summary>The point at fractions (u, v) across the region, v = 0 at its top.</summary>
    public Vector2 At(float u, float v) => new(X + u * Width, Y + v * Height);

    /// <summary>The same region repeated <paramref name="tiles"/> times across and down (for wrapping textures).</summary>
    public UvRect Tiled(Vector2 tiles) => this with { Width = Width * tiles.X, Height = Height * tiles.Y };
}
