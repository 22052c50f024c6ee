namespace MotoBrawl.Game.Services;

/// <summary>The class-wide instance of the share behaviour (replaced by each menu scene).</summary>
public sealed class ShareState
{
    public ShareButton? instance;
}
