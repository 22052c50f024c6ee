namespace MotoBrawl.Game.Race;

/// <summary>What steers the rider sideways in a scene.</summary>
public enum SteeringKind
{
    None,
    /// <summary><see cref="turn"/> inside the cruiser's road band.</summary>
    CruiserBand,
    /// <summary><see cref="turn"/> inside the lap course's wider band, faster with speed.</summary>
    LapBand,
    /// <summary>The heavy bike's carrier mover, with the lean on the rider.</summary>
    Translate,
}
