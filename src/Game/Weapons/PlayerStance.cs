using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Weapons;

/// <summary>
/// How the player rig carrying a weapon moves, as the weapon reads it. A rig without one stands still and
/// unzoomed, which is how the riders hold the pistol.
/// </summary>
public sealed class PlayerStance : Component
{
    public bool crouching;
    public bool zoomed;
    /// <summary>A sprinting rig cannot shoot.</summary>
    public bool sprinting;

    /// <summary>Standing and unzoomed: the shot throws the camera hardest.</summary>
    public bool FullKick => !crouching && !zoomed;
}
