using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// Which way a lap rider's model faces, by the sign of its x scale: toward the rival beside it for a blow,
/// inward when it is downed at the road's edge, and a fixed side at the finish.
/// </summary>
public static class LapFacing
{
    private const float MirroredScale = EdgePull.MirroredScale;
    private const float EdgeLeft = -2.8f, EdgeRight = 7f, EdgeNudge = 0.5f;

    public static void Mirror(Transform t) => t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };

    /// <summary>Mirrors the rider so that the blow goes out toward the rival beside it.</summary>
    public static void ToRival(Transform t, bool kick, bool rivalOnRight, bool rivalOnLeft)
    {
        float sign = kick ? -1f : 1f;
        float scaleX = t.LocalScale.X;
        if (rivalOnRight) { if (sign * scaleX >= MirroredScale) Mirror(t); }
        else if (rivalOnLeft && -sign * scaleX >= MirroredScale) Mirror(t);
    }

    /// <summary>A rider downed at the edge of the road is moved back onto it, facing inward.</summary>
    public static void InFromEdge(Transform t)
    {
        float x = t.Position.X, scaleX = t.LocalScale.X;
        float step = x <= EdgeLeft ? EdgeNudge : x > EdgeRight ? -EdgeNudge : 0f;
        if (step == 0f) return;
        // A model facing out of the road (its scale's sign the way of the step) is turned before it moves.
        if (MathF.Sign(step) * scaleX >= MirroredScale) Mirror(t);
        t.Position += new Vector3(step, 0f, 0f);
        Debug.Log("insidee " + t.Position.ToString());
    }

    /// <summary>Mirrors the rider so that it faces a fixed side at the end: the cruiser by its lane, a tall rider by its height.</summary>
    public static void FinishSide(Transform t, bool drivesItself)
    {
        float scaleX = t.LocalScale.X;
        if (drivesItself)
        {
            if (MathF.Abs(scaleX) < MirroredScale) return;
            float sign = t.Position.X < -0.81528f ? 1f : -1f;
            t.LocalScale = t.LocalScale with { X = sign * MathF.Abs(scaleX) };
            return;
        }
        float y = t.Position.Y;
        if (y > -5.495418f && y < 14.03454f && scaleX <= -MirroredScale) Mirror(t);
        else if (y >= 14.03454f && y < 17.64518f && scaleX >= MirroredScale) Mirror(t);
    }
}
