namespace MotoBrawl.Game.Hud;

/// <summary>The figure captions of the end screens.</summary>
public enum Caption
{
    Score,
    Distance,
    Boosts,
    Stunts,
    TotalCash,
    KnockDowns,
    CarsPassed,
    CarsShot,
}
