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
        Rotation = Quaternion.Slerp(Rotation, sample, RotationWeight.Take(share));
    }

    public void AddPosition(Vector3 sample, float share)
    {
        if (share <= 0f) return;
        Position = Vector3.Lerp(Position, sample, PositionWeight.Take(share));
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
