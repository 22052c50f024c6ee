namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// How tall 3D text is drawn: its own size, except that text close to the camera (a rival's place as it
/// passes beside the chase camera) is held to a readable share of the screen instead of filling and
/// overflowing it.
/// </summary>
public static class WorldTextSize
{
    /// <summary>The most of the screen's height a line of 3D text may take.</summary>
    public const float MaxScreenShare = 0.06f;

    /// <summary>
    /// The size to draw text of <paramref name="size"/> metres at <paramref name="depth"/> metres in front of a
    /// camera whose vertical half-angle has the tangent <paramref name="tanHalfFov"/>; 0 for text at or behind the camera.
    /// </summary>
    public static float Shown(float size, float depth, float tanHalfFov)
    {
        if (depth <= 0f || tanHalfFov <= 0f) return 0f;
        float share = size / (2f * depth * tanHalfFov);
        return share > MaxScreenShare ? size * MaxScreenShare / share : size;
    }
}
