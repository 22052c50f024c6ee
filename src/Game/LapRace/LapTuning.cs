using System.Numerics;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// What tells the lap-race riders apart: their model children,
/// camera, drive, skins, stunts and the few rules that differ. The three controllers are this family with
/// one record each.
/// </summary>
public sealed record LapTuning
{
    public required string Name { get; init; }
    public required string RiderMesh { get; init; }
    public required string BikeMesh { get; init; }
    public required ChaseKind Camera { get; init; }
    /// <summary>The controller pushes its own body: the speed governor and the reverse impulse.</summary>
    public bool DrivesItself { get; init; }
    /// <summary>The heading the race pose sets; null leaves it alone.</summary>
    public float? RideYaw { get; init; }
    /// <summary>Whose stored key fills the purse at the start.</summary>
    public required IntKey Purse { get; init; }
    /// <summary>Skins: model child and the stored key naming its texture.</summary>
    public IReadOnlyList<(string Child, StringKey Key)> Skins { get; init; } = [];
    /// <summary>Backwards is read from the roll (the heavy bike lies on its side) instead of the yaw.</summary>
    public bool WrongWayByRoll { get; init; }
    /// <summary>A yaw of 310 or more, or 45 or less, faces backwards; by the roll, 270 or more.</summary>
    public bool FacesBackwards(Vector3 localAngles) =>
        WrongWayByRoll ? localAngles.Z >= 270f : localAngles.Y >= 310f || localAngles.Y <= 45f;

    /// <summary>Only a rival's punch or kick hurts; a bump does nothing.</summary>
    public bool HurtOnlyBySwing { get; init; }
    /// <summary>Contacts with rivals lock the body's height, and the recovery frees it again.</summary>
    public bool ContactLocks { get; init; }
    public required IReadOnlyList<string> Stunts { get; init; }
    public bool HasSkip { get; init; }
    /// <summary>Boost is on while the button is held; no meter.</summary>
    public bool BoostHeld { get; init; }
    /// <summary>Before a blow the rider turns toward a rival beside it.</summary>
    public bool TurnsToRival { get; init; }
    /// <summary>Blows whoosh as they start.</summary>
    public bool BlowSounds { get; init; }
    /// <summary>The won lap's purse is stored and the best raised at the level clear.</summary>
    public bool StoresAtClear { get; init; }
    /// <summary>The place counter counts this rider's place.</summary>
    public bool CountsPlace { get; init; } = true;
    /// <summary>The place stays as it was at the finish, won or lost; otherwise only a won lap freezes it.</summary>
    public bool PlaceFrozenAtAnyFinish { get; init; }
    /// <summary>The drive impulse per second, and while boosting.</summary>
    public float Speed { get; init; } = 1000f;
    public float BoostSpeed { get; init; } = 1500f;

    public static readonly LapTuning Cruiser = new()
    {
        Name = "PlayerControl",
        RiderMesh = RaceNames.CruiserRiderMesh,
        BikeMesh = RaceNames.CruiserBikeMesh,
        Camera = ChaseKind.Motor,
        DrivesItself = true,
        RideYaw = 177.3f,
        Purse = StoredKeys.Cash,
        Skins = [(RaceNames.CruiserRiderMesh, StoredKeys.BikerMesh), (RaceNames.CruiserBikeMesh, StoredKeys.BikeMesh)],
        ContactLocks = true,
        Stunts = ["oneWheeling"],
        HasSkip = true,
        BlowSounds = true,
        PlaceFrozenAtAnyFinish = true,
    };

    public static readonly LapTuning HeavyBike = new()
    {
        Name = "tallguyControls",
        RiderMesh = RaceNames.HeavyRiderMesh,
        BikeMesh = RaceNames.HeavyBikeMesh,
        Camera = ChaseKind.Follow,
        Purse = StoredKeys.Cash,
        Skins = [(RaceNames.HeavyRiderMesh, StoredKeys.BikerMesh)],
        WrongWayByRoll = true,
        HurtOnlyBySwing = true,
        Stunts = ["oneWheeling", "stunt1", "stunt2", "stunt3"],
        HasSkip = true,
        TurnsToRival = true,
        StoresAtClear = true,
    };

    public static readonly LapTuning NewEnv = HeavyBike with
    {
        Name = "newEnvPlayercontrol",
        Purse = StoredKeys.Score,
        Skins = [],
        WrongWayByRoll = false,
        Stunts = ["oneWheeling"],
        HasSkip = false,
        BoostHeld = true,
        CountsPlace = false,
    };
}
