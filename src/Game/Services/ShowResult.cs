namespace MotoBrawl.Game.Services;

/// <summary>How a video advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
