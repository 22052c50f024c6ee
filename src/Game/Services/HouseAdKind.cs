namespace MotoBrawl.Game.Services;

/// <summary>What the house-advert card is showing.</summary>
public enum HouseAdKind
{
    None,
    Interstitial,
    Video,
}
