namespace MotoBrawl.Game.Race;

/// <summary>The sideways span of road (world x) a scene's rider steers across.</summary>
public readonly record struct RidingBand(float Left, float Right)
{
    /// <summary>The race scenes' band, which the steering keeps the rider inside.</summary>
    public static readonly RidingBand Road = new(translate.BandLeft, translate.BandRight);

    /// <summary>The lap races' wider road.</summary>
    public static readonly RidingBand LapRoad = new(-2.79f, 7.27f);
}
