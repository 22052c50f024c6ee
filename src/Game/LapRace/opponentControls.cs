using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>A cruiser lap-race rival; the hit scorer samples whether it is down.</summary>
public sealed class opponentControls : Behaviour
{
    public bool crashed;
}
