using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>One joint of a posed rig: its transform, its rest pose and this frame's mix of clip samples.</summary>
internal struct JointBlend
{
    public Transform? Transform;
    public Quaternion RestRotation;
    public Vector3 RestPosition;
    public Quaternion Rotation;
    public Vector3 Position;
    public BlendChannel RotationWeight;
    public BlendChannel PositionWeight;

    public void AddRotation(Quaternion sample, float share)
    {
        if (share <= 0f) return;
        // The first sample of a joint (most joints have only one) is taken whole: no slerp needed.
        float t = RotationWeight.Take(share);
        Rotation = t >= 1f ? sample : Quaternion.Slerp(Rotation, sample, t);
    }

    public void AddPosition(Vector3 sample, float share)
    {
        if (share <= 0f) return;
        float t = PositionWeight.Take(share);
        Position = t >= 1f ? sample : Vector3.Lerp(Position, sample, t);
    }

    /// <summary>Writes the mix; whatever weight no clip took stays with the rest pose.</summary>
    public readonly void Apply()
    {
        if (Transform == null || Transform.IsDestroyed) return;
        float rotation = RotationWeight.Taken, position = PositionWeight.Taken;
        if (rotation > 0f)
            Transform.LocalRotation = rotation >= 1f ? Rotation : Quaternion.Slerp(RestRotation, Rotation, rotation);
        if (position > 0f)
            Transform.LocalPosition = position >= 1f ? Position : Vector3.Lerp(RestPosition, Position, position);
    }
}
