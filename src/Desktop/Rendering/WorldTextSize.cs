using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// How tall and where 3D text is drawn: its own size, held between a share of the screen that still reads
/// (a rival's place far down the course) and one that does not fill it (a rival passing beside the chase
/// camera), and moved in from the screen's edges, and up from the HUD's buttons, so none of it is cut off.
/// </summary>
public static class WorldTextSize
{
    /// <summary>The most of the screen's height a line of 3D text may take.</summary>
    public const float MaxScreenShare = TextMesh.MaxScreenShare;

    /// <summary>The least: far text is drawn larger than its size so that it still reads.</summary>
    public const float MinScreenShare = TextMesh.MinScreenShare;

    /// <summary>
    /// The size to draw text of <paramref name="size"/> metres at <paramref name="depth"/> metres in front of a
    /// camera whose vertical half-angle has the tangent <paramref name="tanHalfFov"/>; 0 for text at or behind the camera.
    /// </summary>
    public static float Shown(float size, float depth, float tanHalfFov)
    {
        if (depth <= 0f || tanHalfFov <= 0f || size <= 0f) return 0f;
        float share = size / (2f * depth * tanHalfFov);
        return size * Math.Clamp(share, MinScreenShare, MaxScreenShare) / share;
    }

    /// <summary>
    /// The lowest the middle of a line may sit, as a share of the screen's height from the top: below it the
    /// race HUD's buttons and meters would cover the words.
    /// </summary>
    public const float LowestRow = 0.55f;

    /// <summary>
    /// The centre, in the camera's frame (x right, y up, z forward), of a block of text <paramref name="halfSize"/>
    /// wide and high either side of <paramref name="center"/>, moved the least so that the whole block lies on the
    /// screen above the HUD's buttons; a block wider than the screen is centred across it.
    /// </summary>
    public static Vector3 KeptOnScreen(Vector3 center, Vector2 halfSize, float tanHalfFov, float aspect)
    {
        if (center.Z <= 0f) return center;
        float top = center.Z * tanHalfFov - halfSize.Y;
        float bottom = center.Z * tanHalfFov * (1f - 2f * LowestRow);
        float roomX = center.Z * tanHalfFov * aspect - halfSize.X;
        return center with { X = roomX <= 0f ? 0f : Math.Clamp(center.X, -roomX, roomX), Y = Math.Clamp(center.Y, MathF.Min(bottom, top), top) };
    }
}
