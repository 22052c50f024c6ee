namespace MotoBrawl.Game.Race;

/// <summary>
/// How a knock-down pulls the rider in from the road's edges: half a unit inward when its x is at or past
/// one of the bounds. A mirrored model (negative x scale) is turned to face inward first when asked.
/// </summary>
public readonly record struct EdgePull(float Left, float Right, bool LeftInclusive, bool RightInclusive, bool TurnsModel)
{
    public const float Step = 0.5f;
    /// <summary>The size of the model's x scale; its sign is the mirroring.</summary>
    public const float MirroredScale = 1.5f;

    public bool AtLeft(float x) => LeftInclusive ? x <= Left : x < Left;

    public bool AtRight(float x) => RightInclusive ? x >= Right : x > Right;
}
