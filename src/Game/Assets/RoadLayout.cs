namespace MotoBrawl.Game.Assets;

/// <summary>
/// The cross-section of the road (metres across, +x to the right when riding down +z). The riding band of
/// the game (x 0.3 to 5.5) lies on the two lanes of our carriageway; the oncoming carriageway mirrors it
/// beyond a sand median.
/// </summary>
public static class RoadLayout
{
    /// <summary>Length of one road piece along +z.</summary>
    public const float PieceLength = 1240f;
    public const float RidingBandLeft = 0.3f;
    public const float RidingBandRight = 5.5f;

    /// <summary>Our carriageway: two lanes from LanesLeft to LanesRight, the dashed line between them at Centre.</summary>
    public const float LanesLeft = -1.1f;
    public const float LanesRight = 6.9f;
    public const float Centre = 2.9f;
    public const float ShoulderWidth = 1f;
    public const float LineWidth = 0.15f;

    /// <summary>Dashed lane lines: 3 m of paint then a 6 m gap, in step along the whole road.</summary>
    public const float DashLength = 3f;
    public const float DashPeriod = 9f;

    /// <summary>Guard rails: posts every 4 m, just beyond each shoulder.</summary>
    public const float PostSpacing = 4f;
    public const float RightRail = LanesRight + ShoulderWidth + 0.3f;
    public const float MedianRail = LanesLeft - ShoulderWidth - 0.3f;
    /// <summary>Telegraph poles every 40 m on the right.</summary>
    public const float PoleSpacing = 40f;
    public const float PoleLine = 13f;

    /// <summary>The oncoming carriageway is our own mirrored about this x.</summary>
    public const float MirrorX = LanesLeft - ShoulderWidth - 2f;

    public static float Mirror(float x) => 2f * MirrorX - x;

    /// <summary>
    /// 0 at both ends of a piece rising to 1 over <paramref name="margin"/> metres: variation (hill heights,
    /// ground patches) fades out toward the ends, so pieces join seamlessly in whatever order they are laid.
    /// </summary>
    public static float JoinWindow(float z, float margin)
    {
        float t = Math.Clamp(MathF.Min(z, PieceLength - z) / margin, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Outer edges of the paved road, oncoming carriageway included.</summary>
    public static float PavedRight => LanesRight + ShoulderWidth;
    public static float PavedLeft => Mirror(PavedRight);
}
