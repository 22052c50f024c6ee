namespace MotoBrawl.Game.Race;

/// <summary>Where a rider is in its bike's cycle of stunts: each stunt takes the next clip, and after the last the cycle starts again.</summary>
public sealed class StuntCycle
{
    /// <summary>The stunt now playing, 1 for the cycle's first clip; 0 before the first stunt of a run.</summary>
    public int stuntCount;

    public void Restart() => stuntCount = 0;

    /// <summary>Moves on to the next stunt and names its clip.</summary>
    public string Next(IReadOnlyList<string> cycle)
    {
        stuntCount = stuntCount >= cycle.Count ? 1 : stuntCount + 1;
        return cycle[stuntCount - 1];
    }
}
