namespace MotoBrawl.Game.Race;

/// <summary>
/// A lap-race rider as the shared riding behaviours see it (the steering, the lean, the drive and the
/// countdown), whichever its family: its family's run, its own state and its drive.
/// </summary>
public interface ILapRiding
{
    /// <summary>The family's run has started.</summary>
    bool Started { get; }
    /// <summary>The family's rider is dead.</summary>
    bool Dead { get; }
    /// <summary>This rider is down.</summary>
    bool Down { get; }
    bool LapWon { get; }
    bool Boosting { get; }
    /// <summary>The family's brake is held into a reverse.</summary>
    bool Reversing { get; }
    /// <summary>The family's drive impulse per second.</summary>
    float Drive { get; }

    /// <summary>Starts the family's run at the end of the countdown.</summary>
    void Release();
}
