namespace MotoBrawl.Game.Services;

/// <summary>The class-wide instances of the advert glue and the stand-in network, which live for the whole process.</summary>
public sealed class AdvertState
{
    public VideoAdsFull? videoInstance;
    public AdManagerInt? interstitialInstance;
    public AdsBanner? bannerInstance;
    public HouseAdNetwork Network { get; } = new();
}
