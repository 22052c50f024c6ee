using System.Numerics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// What differs between the two kinds of rival, for their fighting and for taking blows: probe points and
/// reach, delays, what they skip while down, and the meshes that blink when they get back up. One immutable
/// record per kind.
/// </summary>
public sealed record RivalTuning
{
    /// <summary>The fighting object's exact name in the scenes.</summary>
    public required string FighterName { get; init; }
    /// <summary>The rider and bike meshes under the fighting object (the blink hides them).</summary>
    public required string RiderMesh { get; init; }
    public required string BikeMesh { get; init; }
    /// <summary>Where the side probes start, from the model's position, and how far they reach.</summary>
    public required Vector3 RightProbe { get; init; }
    public required Vector3 LeftProbe { get; init; }
    public required float ProbeLength { get; init; }
    /// <summary>Kick start to the kick's re-arm.</summary>
    public required float KickReArm { get; init; }
    /// <summary>Nothing moves the rival's fighting until the countdown's start signal.</summary>
    public required bool WaitsForStartSignal { get; init; }
    /// <summary>A knocked-down rival's physics step does nothing and its blows make no sound or clip.</summary>
    public required bool IdleWhileDown { get; init; }
    /// <summary>The wobble clip is skipped while the death clip plays.</summary>
    public required bool WobbleSparesDeath { get; init; }
    /// <summary>A contact from an object of this name never counts as a blow; null: none is excluded.</summary>
    public required string? IgnoredAttacker { get; init; }
    /// <summary>Time down beyond the knock-down clip before the rival is back.</summary>
    public required float ExtraDownTime { get; init; }

    /// <summary>The heavy-set rival on a cruiser.</summary>
    public static readonly RivalTuning HeavySet = new()
    {
        FighterName = RaceNames.RivalFatguy,
        RiderMesh = RaceNames.CruiserRiderMesh,
        BikeMesh = RaceNames.CruiserBikeMesh,
        RightProbe = new Vector3(0.4f, 0.6f, 0f),
        LeftProbe = new Vector3(-0.4f, 0.6f, 0f),
        ProbeLength = 1.5f,
        KickReArm = 0.9165f,
        WaitsForStartSignal = false,
        IdleWhileDown = false,
        WobbleSparesDeath = false,
        IgnoredAttacker = RaceNames.OpponentPartTag,
        ExtraDownTime = 0f,
    };

    /// <summary>The tall rival on a sports bike.</summary>
    public static readonly RivalTuning Tall = HeavySet with
    {
        FighterName = RaceNames.RivalTallguy,
        RiderMesh = RaceNames.HeavyRiderMesh,
        BikeMesh = RaceNames.HeavyBikeMesh,
        RightProbe = new Vector3(0.4f, 1.1f, 0.1f),
        LeftProbe = new Vector3(-0.4f, 1.1f, 0f),
        ProbeLength = 2f,
        KickReArm = 1f,
        WaitsForStartSignal = true,
        IdleWhileDown = true,
        WobbleSparesDeath = true,
        IgnoredAttacker = null,
        ExtraDownTime = 2f,
    };
}
