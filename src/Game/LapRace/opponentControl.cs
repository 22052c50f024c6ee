using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>A heavy-bike lap-race rival; the hit scorer samples whether it is down.</summary>
public sealed class opponentControl : Behaviour
{
    public bool crashed;
}
