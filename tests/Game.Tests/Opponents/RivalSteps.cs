using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Opponents;

/// <summary>Named steps for tests of the rivals in the cruiser scene.</summary>
internal static class RivalSteps
{
    public static opponentMovement Lanes => GameObject.Find("OpponentManager")!.GetComponent<opponentMovement>()!;

    /// <summary>The rival level with the rider in the left lane (a heavy-set one at the start).</summary>
    public static GameObject LeftBeside => Lanes.leftBike[1]!;

    /// <summary>Puts the rider at the left edge of its band, right beside the left lane.</summary>
    public static Harness HugLeftLane(this Harness harness)
    {
        var rider = RaceSteps.Rider.Transform;
        rider.Position = rider.Position with { X = 0.6f };
        return harness;
    }

    /// <summary>Keeps the rivals from swinging, for tests of the rider's own blows.</summary>
    public static Harness WithoutRivalBlows(this Harness harness)
    {
        foreach (var lane in (GameObject?[][])[Lanes.leftBike, Lanes.rightBike])
            foreach (var rival in lane) rival!.GetComponent<RivalRider>()!.punchOnce = rival.GetComponent<RivalRider>()!.attackOnce = false;
        return harness;
    }

    /// <summary>The player's punch volume touches the rival while the rider is punching.</summary>
    public static void Punch(this Harness harness, GameObject rival)
    {
        var control = RaceSteps.Control;
        control.isAttacking = true;
        rival.GetComponent<HitReceiver>()!.TakeBlow(control.raycastpunch);
        control.raycastpunch.GetComponent<HitScorer>()!.Touch(rival);
    }

    public static float Z(GameObject rival) => rival.Transform.Position.Z;

    public static void PutAt(GameObject rival, float z)
    {
        var carrier = rival.Transform.Root;
        carrier.Position += new Vector3(0f, 0f, z - rival.Transform.Position.Z);
    }
}
