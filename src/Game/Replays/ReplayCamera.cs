namespace MotoBrawl.Game.Replays;

/// <summary>Where the replay's camera watches the rider from.</summary>
public enum ReplayCamera
{
    /// <summary>Behind and above, looking down the road.</summary>
    Chase,
    /// <summary>Beside the road, level with the rider.</summary>
    Side,
    /// <summary>High above, looking down.</summary>
    Overhead,
}
