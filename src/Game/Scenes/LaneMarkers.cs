using System.Numerics;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The markers beside and ahead of the rider: the two lane targets and the "playerTarget" trigger that ends
/// a boost, which runs ahead at the base speed; and the lane manager that moves them.
/// </summary>
public static class LaneMarkers
{
    public static LaneTargets Build(SceneKit kit, RaceRider control)
    {
        var rider = control.player;
        float z = rider.Transform.Position.Z;
        // The lane markers ride with the rider's carrier, so a rival sliding in comes level with the rider.
        var carrier = rider.Transform.Parent;
        var left = kit.Object("leftTarget", carrier, new Vector3(-0.9f, 0f, 0f));
        var right = kit.Object("rightTarget", carrier, new Vector3(6.7f, 0f, 0f));
        var playerTarget = kit.Object("playerTarget", null, new Vector3(2.9f, 0f, z + opponentMovement.TargetLead));
        playerTarget.Layer = Layers.IgnoreRaycast;
        var trigger = playerTarget.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 2f, 0f);
        trigger.Size = new Vector3(16f, 5f, 1f);
        playerTarget.AddComponent<targetMove>().player = rider;

        var lanes = kit.Object("OpponentManager").AddComponent<opponentMovement>();
        lanes.player = rider;
        lanes.playerTarget = playerTarget;
        lanes.leftTarget = left;
        lanes.rightTarget = right;
        lanes.leftNitro = control.leftNitro;
        lanes.rightNitro = control.rightNitro;
        return new LaneTargets(left, right, playerTarget, lanes);
    }
}
