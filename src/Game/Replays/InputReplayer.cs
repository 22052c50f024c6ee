using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Replays;

/// <summary>The records screen's way to a watched run, handed to it by the scene list.</summary>
public sealed class InputReplayer : IBestReplayer
{
    public bool Begin(BestRun best) => WatchedRun.Begin(best);

    public void End() => WatchedRun.End();
}
