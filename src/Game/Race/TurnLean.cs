using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// Makes the rider's small lean into a turn readable from the chase camera: after the clip has posed the rider,
/// the upper body leans further the same way as the bike, about the rider's forward axis.
/// </summary>
public sealed class TurnLean : Behaviour
{
    /// <summary>How many times the bike's own lean the spine adds on top.</summary>
    private const float BodyFactor = 2.2f;

    public Transform? spine;

    protected override void LateUpdate()
    {
        if (spine == null) return;
        float lean = Mathf.DeltaAngle(0f, Transform.LocalEulerAngles.Z);
        if (MathF.Abs(lean) < 0.1f) return;
        var extra = Quaternion.CreateFromAxisAngle(Transform.Forward, lean * BodyFactor * Mathf.Deg2Rad);
        spine.Rotation = extra * spine.Rotation;
    }
}
