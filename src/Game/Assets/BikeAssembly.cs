using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// How both bikes are jointed: the painted body, the fork raked from the steering head down to the front
/// axle with the front wheel at its end, and the rear wheel at its axle; every part wears the one paint.
/// </summary>
public static class BikeAssembly
{
    /// <summary>The jointed bike; <paramref name="fork"/> builds the fork for its length and rake in degrees.</summary>
    public static GameObject Build(string name, Texture paint, MeshBuilder body, Vector3 steeringHead, Vector3 frontAxle,
        Vector3 rearAxle, Func<float, float, MeshBuilder> fork, MeshBuilder frontWheel, MeshBuilder rearWheel)
    {
        var material = new Material("bike_paint", Color.White, paint);
        var root = new GameObject(name);
        ModelParts.Dress(root, body, material);

        var forkAxis = frontAxle - steeringHead;
        float rake = MathF.Atan2(forkAxis.Z, -forkAxis.Y) * Mathf.Rad2Deg;
        var forkJoint = ModelParts.Joint(CruiserModel.ForkName, root.Transform, steeringHead, Euler.ToQuaternion(-rake, 0f, 0f));
        ModelParts.Dress(forkJoint, fork(forkAxis.Length(), rake), material);
        var front = ModelParts.Joint(CruiserModel.FrontWheelName, forkJoint.Transform, new Vector3(0f, -forkAxis.Length(), 0f), Euler.ToQuaternion(rake, 0f, 0f));
        ModelParts.Dress(front, frontWheel, material);
        var rear = ModelParts.Joint(CruiserModel.RearWheelName, root.Transform, rearAxle);
        ModelParts.Dress(rear, rearWheel, material);
        return root;
    }
}
