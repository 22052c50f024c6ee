using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Opponents;

/// <summary>A heavy-set rival's fighting object; its mover reads whether it or the player is down.</summary>
public sealed class controls : Behaviour
{
    public bool crashed, unstability, isAttacking, playerCrashed, lapclear, start;
}
