namespace MotoBrawl.Game.Race;

/// <summary>A road rival as the rider and its movers see it: whether it is swinging and whether it is down.</summary>
public interface IRoadRival
{
    bool Attacking { get; }
    bool Down { get; }
}
