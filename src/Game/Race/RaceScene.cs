using System.Numerics;

namespace MotoBrawl.Game.Race;

/// <summary>
/// What one scene asks of the behaviours that serve several scenes. Rows live in <see cref="RaceScenes"/>;
/// behaviours read the loaded scene's row and never compare scene names themselves.
/// </summary>
public sealed record RaceScene
{
    public required string Name { get; init; }
    /// <summary>The bike of the race family that rides the scene; null outside the garage's race scenes.</summary>
    public RiderTuning? Rider { get; init; }
    /// <summary>The lap-race rider family that rides the scene, if it is a lap race.</summary>
    public LapRiderKind LapRider { get; init; }
    public bool LapRace => LapRider != LapRiderKind.None;
    public ChaseKind Camera { get; init; }
    /// <summary>The cruiser camera follows from the start; otherwise the countdown switches it on.</summary>
    public bool CameraFollowsAtStart { get; init; }
    public SteeringKind Steering { get; init; }
    /// <summary>The sideways span (world x) the rider can steer across; the autopilot plans inside it.</summary>
    public RidingBand Band { get; init; } = RidingBand.Road;
    public ForwardDrive Drive { get; init; }
    /// <summary>Whose rider, when down or dead, stops the traffic cars.</summary>
    public RiderTuning? CarsWaitFor { get; init; }
    /// <summary>The stored "levels" = 1 makes a time run against the road's countdown.</summary>
    public bool TimeRun { get; init; }
    /// <summary>How far ahead of the rider traffic appears; null: half the camera's far clipping distance.</summary>
    public float? TrafficLead { get; init; }
    public ObstacleFixUp ObstacleFixUp { get; init; }
    /// <summary>Pickups still on the road go when the level is cleared.</summary>
    public bool PickupsGoAtClear { get; init; }
    /// <summary>The player's hits on rivals are counted for the missions.</summary>
    public bool RivalHitsCounted { get; init; }
    public bool Missions { get; init; }
    public HudKind Hud { get; init; }
    /// <summary>The time-run clock's font size as a fraction of the screen width; null: the HUD's label size.</summary>
    public float? TimeFontSize { get; init; }
    /// <summary>The health bar's number for the scene, which also tells it whose rider it follows.</summary>
    public int HealthBarLevel { get; init; }
    /// <summary>Where the bike's mission ladder is played; the level-complete screen loads it.</summary>
    public string? MissionScene { get; init; }
    /// <summary>The bike's endless run, which clearing the last mission opens.</summary>
    public string? EndlessScene { get; init; }
    /// <summary>Where a cleared mission puts its finish trigger: x and y, and z ahead of the rider.</summary>
    public Vector3 MissionFinish { get; init; }
    /// <summary>Lap races: a boost meter switches boost on.</summary>
    public bool BoostMeter { get; init; }
    /// <summary>Lap races: knocking a rival down pays the bonus.</summary>
    public bool KnockDownBonus { get; init; }
}
