namespace MotoBrawl.Game.Race;

/// <summary>Which chase camera a scene has, and so whose class-wide follow flag the countdown raises.</summary>
public enum ChaseKind
{
    None,
    /// <summary>The cruiser's <see cref="MotorCamera"/>.</summary>
    Motor,
    /// <summary>The heavy bike's <see cref="camFollow"/>.</summary>
    Follow,
}
