using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Opponents;

/// <summary>A tall rival's fighting object; its mover reads whether it is down.</summary>
public sealed class Opponentendless : Behaviour
{
    public bool crashed, unstability, isAttacking, playerCrashed, lapclear, start;
}
