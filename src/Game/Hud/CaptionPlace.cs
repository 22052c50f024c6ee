using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>Where a caption plate sits on an end screen: x and width as fractions of W, y of H, height of W.</summary>
public readonly record struct CaptionPlace(Caption Caption, float X, float Y, float Width = CaptionPlace.PlateWidth, float Height = CaptionPlace.PlateHeight)
{
    public const float PlateWidth = 0.2f;
    public const float PlateHeight = 0.22f * 65f / 309f;

    /// <summary>The plate's rectangle on a screen of that size.</summary>
    public Rect Rect(float screenWidth, float screenHeight) => new(X * screenWidth, Y * screenHeight, Width * screenWidth, Height * screenWidth);
}
