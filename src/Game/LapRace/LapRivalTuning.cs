namespace MotoBrawl.Game.LapRace;

/// <summary>What tells the two families of lap rivals apart where they share a rule.</summary>
public sealed record LapRivalTuning
{
    /// <summary>The player's pace window: how far behind and ahead of him the rival copies his velocity.</summary>
    public required float WindowBehind { get; init; }
    public required float WindowAhead { get; init; }
    /// <summary>The player's body must move faster than this for the rival to copy it.</summary>
    public float MatchAbove { get; init; } = float.NegativeInfinity;
    /// <summary>Degrees a second the rival turns toward its heading.</summary>
    public required float TurnRate { get; init; }
    /// <summary>How far beside it the rival punches (0: it only kicks) and kicks, and the height of those probes.</summary>
    public required float PunchReach { get; init; }
    public float KickReach { get; init; } = 5f;
    public required float ProbeHeight { get; init; }

    public static readonly LapRivalTuning Cruiser = new()
    {
        WindowBehind = 4f,
        WindowAhead = 2f,
        TurnRate = 10f,
        PunchReach = 3f,
        ProbeHeight = 0.5f,
    };

    public static readonly LapRivalTuning HeavyBike = new()
    {
        WindowBehind = 2f,
        WindowAhead = 2f,
        MatchAbove = 20f,
        TurnRate = 5f,
        PunchReach = 0f,
        ProbeHeight = 1f,
    };
}
