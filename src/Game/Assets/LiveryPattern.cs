namespace MotoBrawl.Game.Assets;

/// <summary>The design painted over a livery's base colour.</summary>
public enum LiveryPattern
{
    Flames,
    TwinStripes,
    ChequerBand,
    TwoTone,
    Tiger,
    Slashes,
    Lightning,
    DiagonalSplit,
    Chequers,
    Roundel,
    Chevrons,
    Camo,
    Polka,
}
