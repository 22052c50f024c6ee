using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Drives a traffic car: it stands until the rider has passed two checkpoints, then rolls forward, and after
/// three it goes faster and weaves across the lanes. It clears any static traffic right in front of it.
/// Distances are per rendered frame.
/// </summary>
public sealed class move : Behaviour
{
    public const float Step = 0.4f;
    public const float WeaveStep = 0.05f;
    public const float WeaveLeftEdge = 0.83f;
    public const float WeaveRightEdge = 4.26f;
    public const float LookAhead = 12f;
    private static readonly int PickupLayers = Layers.Mask(Layers.IgnoreRaycast);
    /// <summary>Pickups float from their spawn height up; the probe runs a little above it.</summary>
    private const float PickupProbeLift = 0.25f;

    public GameObject? player;
    public GameObject? cube;
    public bool movingLeft = true;
    public bool movingRight;

    protected override void Start()
    {
        player = GameObject.FindWithTag(RaceNames.PlayerTag);
        if (player == null) Debug.Log($"move on '{Name}': no object tagged {RaceNames.PlayerTag}; the car stays put");
    }

    protected override void Update()
    {
        if (!MayMove()) return;
        int checkPoints = trackEndless.checkPoints;
        if (checkPoints > 1) Transform.Translate(0f, 0f, Step);
        if (checkPoints > 2)
        {
            Transform.Translate(0f, 0f, Step);
            Weave();
        }
        ClearTheWayAhead();
    }

    private bool MayMove() =>
        player != null && TrafficManager.gameStatus && RaceRun.Riding && RiderUp(player);

    /// <summary>The rider of the scene's family is alive and riding; outside the race scenes nothing moves.</summary>
    private static bool RiderUp(GameObject rider)
    {
        var tuning = RaceScenes.Active.CarsWaitFor;
        return tuning != null && !tuning.State().isdead && !(SceneRider.Of(rider, tuning)?.crash ?? false);
    }

    private void Weave()
    {
        if (movingLeft)
        {
            if (Transform.Position.X > WeaveLeftEdge) Transform.Translate(-WeaveStep, 0f, 0f);
            else (movingLeft, movingRight) = (false, true);
        }
        if (movingRight)
        {
            if (Transform.Position.X < WeaveRightEdge) Transform.Translate(WeaveStep, 0f, 0f);
            else (movingLeft, movingRight) = (true, false);
        }
    }

    private void ClearTheWayAhead()
    {
        if (cube == null) return;
        var front = cube.Transform.Position;
        if (Physics.Raycast(front, Vector3.UnitZ, out var hit, LookAhead) && hit.Collider.Tag.Contains(RaceNames.HurdleTag, StringComparison.Ordinal))
            Destroy(hit.Collider.GameObject);
        // A pickup never sits inside a car: one the car is about to drive through is taken off the road.
        var atPickups = front with { Y = PickupSpawner.PickupHeight + PickupProbeLift };
        if (Physics.Raycast(atPickups, Vector3.UnitZ, out var pickup, LookAhead, PickupLayers) && pickup.Collider.GetComponent<PickupCopy>() != null)
            Destroy(pickup.Collider.GameObject);
    }
}
