/*
 * Update scans leftBike for a downed rival near the rider and latches moveforward; from the next
 * frame CloseIn steps toward target until it arrives and drops the latch.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Race;

/// <summary>Closes in on its target point when a rival beside the rider has been knocked down.</summary>
public sealed class playerCrashMove : Behaviour
{
    public GameObject?[] leftBike = new GameObject?[3];
    public GameObject?[] rightBike = new GameObject?[3];
    public GameObject player = null!;
    public GameObject target = null!;
    public GameObject? leftTarget;
    public GameObject? rightTarget;
    public bool moveforward;

    protected override void Update()
    {
        if (moveforward) CloseIn();
        float riderZ = player.Transform.Position.Z;
        foreach (var rival in leftBike)
        {
            if (rival == null) continue;
            // Positive dz means the rival is ahead: with the rider at Z 100, rivals from Z 80 to
            // 105 count.
            float dz = rival.Transform.Position.Z - riderZ;
            if (dz >= -20f && dz <= 5f && IsDownedRival(rival)) moveforward = true;
        }
    }

    private void CloseIn()
    {
        var body = GetComponent<Rigidbody>();
        // Zeroed on every step so that leftover momentum does not pull the body off this path.
        if (body != null) body.Velocity = Vector3.Zero;
        var goal = target.Transform.Position;
        Transform.Position = Vectors.MoveTowards(Transform.Position, goal, 1f);
        if (Vectors.Same(Transform.Position, goal)) moveforward = false;
    }

    /// <summary>
    /// A rival without an IRoadRival component counts as not down.
    /// </summary>
    private static bool IsDownedRival(GameObject rival) =>
        rival.Name is RaceNames.RivalFatguy or RaceNames.RivalTallguy && (rival.GetComponent<IRoadRival>()?.Down ?? false);
}
