namespace MotoBrawl.Game.Race;

/// <summary>What moves the rider forward in a scene.</summary>
public enum ForwardDrive
{
    None,
    /// <summary>The rider's carrier moves a fixed distance every frame.</summary>
    Carrier,
    /// <summary>The lap rider's controller pushes its body, held to a speed band.</summary>
    SpeedGovernor,
    /// <summary>The heavy bike's carrier mover pushes the rider's body.</summary>
    Translate,
}
