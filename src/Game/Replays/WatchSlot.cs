namespace MotoBrawl.Game.Replays;

/// <summary>The best being replayed from its input in this game, if any; kept with the game's other state.</summary>
public sealed class WatchSlot
{
    public WatchedRun? Run { get; set; }
}
