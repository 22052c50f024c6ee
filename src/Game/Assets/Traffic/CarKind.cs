namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>The five cars of the traffic, each with its own shape and paint.</summary>
public enum CarKind
{
    WhiteSaloon,
    BlueEstate,
    GreyHatchback,
    BlackSaloon,
    MaroonPickup,
}
