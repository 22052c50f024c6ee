namespace MotoBrawl.Game.Progress;

/// <summary>Replays a best from its kept input, where this build can; the records screen asks it first.</summary>
public interface IBestReplayer
{
    /// <summary>Starts the replay; false, with nothing changed, when the best's input cannot repeat its run.</summary>
    bool Begin(BestRun best);

    /// <summary>The player's store, records and keys again.</summary>
    void End();
}
