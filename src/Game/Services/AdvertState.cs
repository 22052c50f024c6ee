namespace MotoBrawl.Game.Services;

/// <summary>The class-wide instances of the advert glue and the stand-in network, which live for the whole process.</summary>
public sealed class AdvertState
{
    public VideoAdsFull? videoInstance;
    public AdManagerInt? interstitialInstance;
    public AdsBanner? bannerInstance;
    /// <summary>The scenes the banner keeps off, by name; the scene registry fills it.</summary>
    public readonly HashSet<string> bannerHiddenScenes = new(StringComparer.Ordinal);
    public HouseAdNetwork Network { get; } = new();
}
