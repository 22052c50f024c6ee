using System.Numerics;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The markers beside and ahead of the rider: the two lane targets and the "playerTarget" trigger that ends
/// a boost, which runs ahead at the base speed; and the lane manager that moves them. The lanes lie along
/// both edges of the carriageway whichever bike rides it.
/// </summary>
public static class LaneMarkers
{
    private const float LeftLaneX = -0.9f;
    private const float RightLaneX = 6.7f;

    public static LaneTargets Build(SceneKit kit, RaceRider control)
    {
        var rider = control.player;
        float z = rider.Transform.Position.Z;
        var left = kit.Object("leftTarget", null, new Vector3(LeftLaneX, 0f, z));
        var right = kit.Object("rightTarget", null, new Vector3(RightLaneX, 0f, z));
        var playerTarget = kit.Object("playerTarget", null, new Vector3(2.9f, 0f, z + opponentMovement.TargetLead));
        playerTarget.Layer = Layers.IgnoreRaycast;
        var trigger = playerTarget.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 2f, SceneKit.RideThroughDepth / 2f - 0.5f);
        trigger.Size = new Vector3(16f, 5f, SceneKit.RideThroughDepth);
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
