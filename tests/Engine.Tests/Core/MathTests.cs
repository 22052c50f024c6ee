/*
 * Checks the Mathf, Vectors and Rotations helpers against worked numbers, without a game context.
 * Assert.Equal is used where the result must match exactly, and Near where rounding is allowed.
 * Near.Angle compares on the circle, so 360 matches 0, while Near.Equal on an angle also fixes its
 * sign and range. Angles are in degrees.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class MathTests
{
    /// <summary>
    /// The step is a distance and takes its sign from the target: from -1 towards -4 by 2 gives -3,
    /// and from 0 towards 1 by 3 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(0f, 1f, 3f, 1f)]
    [InlineData(-1f, -4f, 2f, -3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(2f, 4f, 0f, 2f)]
    public void MoveTowardsStepsWithoutOvershooting(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(10f, 0f, 0.5f, 5f)]
    public void LerpClampsT(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, Mathf.Lerp(a, b, t));
        // The same numbers on all three axes, so the vector version must clamp t in the same way.
        Assert.Equal(new Vector3(expected), Vectors.Lerp(new Vector3(a), new Vector3(b), t));
    }

    /// <summary>
    /// From 354 to 6 is a turn of 12, so a quarter gives 357. From 10 to 350 is a turn of -20, so
    /// three quarters give -5, which matches 355.
    /// </summary>
    [Theory]
    [InlineData(354f, 6f, 0.25f, 357f)]
    [InlineData(354f, 6f, 0.5f, 0f)]
    [InlineData(354f, 6f, 1f, 6f)]
    [InlineData(6f, 354f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.75f, 355f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngleGoesTheShortWayRound(float a, float b, float t, float expected) =>
        Near.Angle(expected, Mathf.LerpAngle(a, b, t));

    /// <summary>
    /// Results lie above -180 and up to 180: 190 becomes -170, an exact half turn is positive, and
    /// whole turns such as 720 drop out.
    /// </summary>
    [Theory]
    [InlineData(354f, 6f, 12f)]
    [InlineData(6f, 354f, -12f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(720f, 10f, 10f)]
    [InlineData(-90f, 90f, 180f)]
    [InlineData(30f, 30f, 0f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected) =>
        Near.Equal(expected, Mathf.DeltaAngle(current, target));

    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(0f, 179f)]
    public void SmoothDampAngleSettlesOnTheTargetTheShortWay(float from, float to)
    {
        float angle = from, velocity = 0f;
        float shortWay = Mathf.DeltaAngle(from, to);
        // 300 steps of 1/60 s are 5 s, long against the smoothing time of 0.3 s. The velocity is
        // carried from step to step.
        for (int i = 0; i < 300; i++)
        {
            angle = Mathf.SmoothDampAngle(angle, to, ref velocity, 0.3f, 1f / 60f);
            float travelled = angle - from;
            // Multiplying by the sign makes progress positive in both directions. The angle must
            // run on without wrapping: from 350 to 10 it rises towards 370, while a jump to 10
            // would count as -340 and fail.
            Assert.InRange(travelled * MathF.Sign(shortWay), -1e-3f, MathF.Abs(shortWay) + 1e-3f);
        }
        Near.Angle(to, angle, 0.01f);
        Near.Equal(0f, velocity, 0.01f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(-1.5f, -2f)]
    [InlineData(2.4f, 2f)]
    [InlineData(2.6f, 3f)]
    public void RoundSendsHalvesToTheEvenNeighbour(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Round(value));
        Assert.Equal((int)expected, Mathf.RoundToInt(value));
    }

    /// <summary>
    /// The first two offsets lie just on either side of the limit. Added to 2 they are rounded to
    /// steps of about 0.00000024, too little to carry them across it.
    /// </summary>
    [Theory]
    [InlineData(0.000009f, true)]
    [InlineData(0.000011f, false)]
    [InlineData(0.001f, false)]
    [InlineData(0f, true)]
    public void VectorsCountAsTheSameBelowOneHundredThousandth(float offset, bool same)
    {
        var a = new Vector3(1f, 2f, 3f);
        Assert.Equal(same, Vectors.Same(a, a + new Vector3(0f, offset, 0f)));
        Assert.Equal(same, Vectors.Same(new Vector3(offset, 0f, 0f), Vector3.Zero));
    }

    [Theory]
    [InlineData(-1f, 0f, 5f, 0f)]
    [InlineData(7f, 0f, 5f, 5f)]
    [InlineData(3f, 0f, 5f, 3f)]
    public void ClampKeepsValuesInRange(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Mathf.Clamp(value, min, max));

    [Fact]
    public void VectorMoveTowardsStopsOnTheTarget()
    {
        // The length is 5, so a step of 1 gives (0.6, 0.8, 0), and a step of 6 must land exactly
        // on the target.
        var target = new Vector3(3f, 4f, 0f);
        Near.Equal(new Vector3(0.6f, 0.8f, 0f), Vectors.MoveTowards(Vector3.Zero, target, 1f));
        Assert.Equal(target, Vectors.MoveTowards(Vector3.Zero, target, 6f));
        // No distance is left here; dividing by it would give NaN.
        Assert.Equal(target, Vectors.MoveTowards(target, target, 1f));
    }

    /// <summary>
    /// The vector has length 5: a limit of 2 scales it by 0.4 to (1.2, 1.6), and a limit of exactly
    /// 5 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 2f, 1.2f, 1.6f)]
    [InlineData(3f, 4f, 5f, 3f, 4f)]
    [InlineData(3f, 4f, 9f, 3f, 4f)]
    public void ClampLengthShortensOnlyLongerVectors(float x, float y, float maxLength, float ex, float ey) =>
        Near.Equal(new Vector3(ex, ey, 0f), Vectors.ClampLength(new Vector3(x, y, 0f), maxLength));

    [Fact]
    public void RotateTowardsTurnsAtMostTheGivenDegrees()
    {
        var from = Quaternion.Identity;
        var to = Euler.ToQuaternion(0f, 90f, 0f);
        var step = Rotations.RotateTowards(from, to, 30f);
        Near.Equal(30f, Rotations.Angle(from, step), 0.01f);
        // 120 is more than the 90 between them, so the turn ends on the target.
        Near.Equal(to, Rotations.RotateTowards(from, to, 120f));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    public void LookRotationPointsForwardWithUpKept(float x, float y, float z, float ex, float ey, float ez)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        // The direction needn't have unit length, as (0, -1, 1) shows, so it is normalised before
        // the comparison.
        Near.Equal(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        // The forward axis alone leaves the roll open; comparing the whole rotation fixes that
        // too.
        Near.Equal(Euler.ToQuaternion(ex, ey, ez), rotation);
    }
}
