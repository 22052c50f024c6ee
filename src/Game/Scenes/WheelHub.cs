using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Puts a bike's wheel (whose axle is its own x) on a hub turned so that the axis a behaviour spins the hub
/// about lies along that axle.
/// </summary>
public static class WheelHub
{
    /// <summary>A hub spun about its own z.</summary>
    public static readonly Quaternion SpunAboutZ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    /// <summary>A hub spun about its own y.</summary>
    public static readonly Quaternion SpunAboutY = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public static GameObject? Mount(SceneKit kit, Transform? wheel, Quaternion hubTurn)
    {
        if (wheel?.Parent is not { } parent) return null;
        var hub = kit.Object(wheel.Name + "_hub", parent, wheel.LocalPosition);
        hub.Transform.LocalRotation = wheel.LocalRotation * hubTurn;
        wheel.SetParent(hub.Transform, worldPositionStays: true);
        return hub;
    }
}
