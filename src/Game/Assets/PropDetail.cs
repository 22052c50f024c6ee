namespace MotoBrawl.Game.Assets;

/// <summary>
/// How finely the desert props are rounded: in full near the road, coarser out in the sand, where a cactus
/// stays a few dozen pixels tall and the fog soon takes it.
/// </summary>
public sealed record PropDetail(int TrunkSegments, int ArmSegments, int CapRings, int ShrubRings, int ShrubSegments, int BoulderRings, int BoulderSegments)
{
    public static readonly PropDetail Near = new(8, 6, 2, 3, 7, 4, 6);
    public static readonly PropDetail Far = new(6, 5, 2, 2, 5, 3, 5);

    /// <summary>Metres beyond the paved edge from which clusters get the coarse look.</summary>
    public const float FarFromRoad = 30f;
}
