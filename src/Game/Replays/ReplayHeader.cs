using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// What a run started from: the build that recorded it, the seed, the first scene, the screen, the adverts switch
/// and the store; a run recorded from a scene's wake keeps where the random and the clocks stood then.
/// </summary>
public sealed record ReplayHeader(string Build, int Seed, string Scene, int Width, int Height, bool Adverts, byte[] Store)
{
    public WakeState Wake { get; init; }
}
