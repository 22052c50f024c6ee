namespace MotoBrawl.Game.Services;

/// <summary>The class-wide instances of the advert glue, which live for the whole process.</summary>
public sealed class AdvertState
{
    public VideoAdsFull? videoInstance;
}
