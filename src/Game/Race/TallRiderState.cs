namespace MotoBrawl.Game.Race;

/// <summary>Class-wide state of the heavy-bike rider family; its hit count and blow-ended flag are class-wide too.</summary>
public sealed class TallRiderState : RaceRiderState
{
    public int attackCount;
    public bool playAnimationOnce;
}
