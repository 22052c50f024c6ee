using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.LapRace;

/// <summary>The constraint sets the lap riders' bodies switch between.</summary>
public static class BodyLocks
{
    /// <summary>No turning; free to move, so gravity holds the bike on the road.</summary>
    public const RigidbodyConstraints RotationLocked = RigidbodyConstraints.FreezeRotation;
    /// <summary>No turning and no rising or falling: ordinary riding, and while a rival leans on the bike.</summary>
    public const RigidbodyConstraints RotationAndHeightLocked = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
    /// <summary>Only pitching and moving: over a flyover ramp.</summary>
    public const RigidbodyConstraints YawAndRollLocked = RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
    /// <summary>Held where it lies: the tall rider's crash.</summary>
    public const RigidbodyConstraints FullyLocked = RigidbodyConstraints.FreezeAll;
}
