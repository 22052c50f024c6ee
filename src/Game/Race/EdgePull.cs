namespace MotoBrawl.Game.Race;

/// <summary>
/// How a knock-down pulls the rider in from the road's edges: half a unit inward when its x is at or past
/// one of the bounds. A mirrored model (its x scale's sign) is turned to face inward first when asked.
/// </summary>
public readonly record struct EdgePull(float Left, float Right, bool LeftInclusive, bool RightInclusive, bool TurnsModel)
{
    public const float Step = 0.5f;
    /// <summary>The size of the model's x scale; its sign is the mirroring.</summary>
    public const float MirroredScale = 1.5f;

    /// <summary>The rider's x and x scale after the pull.</summary>
    public (float X, float ScaleX) Apply(float x, float scaleX)
    {
        if (RightInclusive ? x >= Right : x > Right) (x, scaleX) = Inward(x, scaleX, -1f);
        if (LeftInclusive ? x <= Left : x < Left) (x, scaleX) = Inward(x, scaleX, 1f);
        return (x, scaleX);
    }

    private (float, float) Inward(float x, float scaleX, float inward) =>
        (x + inward * Step, TurnsModel && scaleX * inward >= MirroredScale ? -scaleX : scaleX);
}
