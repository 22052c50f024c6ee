namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The 2-unit steps that move a rider toward the middle of the road past someone ahead: across world x for
/// the cruisers and the player's forward probe, across the heavy rivals' own lateral axis (local y) for them.
/// </summary>
public static class SideSteps
{
    public const float Step = 2f;
    public const float LeftLane = -2.681872f, MiddleLane = 2.019657f, RightLane = 7.2f;
    /// <summary>The lower bound the cruiser rivals use when they swerve past a downed rival.</summary>
    public const float RivalLeftLane = -2.68f;
    private const float LaneLow = -7f, LaneLeft = -3.670359f, LaneMiddle = 11.57298f, LaneHigh = 15.4688f;

    /// <summary>+2 from the left lane, −2 from the middle one, nothing elsewhere.</summary>
    public static float XZone(float x, float leftLane = LeftLane) =>
        x >= leftLane && x < MiddleLane ? Step : x >= MiddleLane && x < RightLane ? -Step : 0f;

    /// <summary>The heavy rivals' lanes, on their local y.</summary>
    public static float Lane(float y) =>
        y >= LaneLeft && y < LaneMiddle ? Step
        : y >= LaneMiddle && y < LaneHigh ? -Step
        : y >= LaneLow && y < LaneLeft ? Step
        : 0f;
}
