namespace MotoBrawl.Game.Race;

/// <summary>Measures every rider and rival shares, on the road and in the lap races.</summary>
public static class RiderMeasures
{
    /// <summary>Height of a rider's object over the road.</summary>
    public const float RideHeight = 0.0294692f;
    /// <summary>The x scale of a rival's object; its sign says which way the model faces.</summary>
    public const float SideScale = 1.5f;
    /// <summary>From the start of a rival's swing until the fist or boot reaches out.</summary>
    public const float BlowLands = 0.35f;
}
