using System.Numerics;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// A camera pose turned into the matrices the graphics library wants. The game's world is left-handed
/// (+x right, +y up, +z forward) while the library's eye space looks down −z, so the view flips z: the
/// picture shows +x on the right. Screen winding is unchanged by that flip, so the game's front faces
/// (clockwise) reach the library as its back faces, and the renderer culls accordingly. All matrices
/// here use System.Numerics' row-vector order.
/// </summary>
public readonly struct CameraView
{
    public CameraView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, float aspect)
    {
        Position = position;
        Rotation = Quaternion.Normalize(rotation);
        Near = Math.Max(near, 0.001f);
        Far = Math.Max(far, Near + 0.001f);
        Aspect = aspect > 0f ? aspect : 1f;
        TanHalfFov = MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        WorldToCamera = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float Near { get; }
    public float Far { get; }
    public float Aspect { get; }
    /// <summary>Tangent of half the vertical field of view.</summary>
    public float TanHalfFov { get; }
    /// <summary>World to the camera's own frame (x right, y up, z forward).</summary>
    public Matrix4x4 WorldToCamera { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World to the library's eye space (looking down −z).</summary>
    public Matrix4x4 View => WorldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Eye space to clip space with depth −1..1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float f = 1f / TanHalfFov;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (Far + Near) / (Near - Far), -1f,
                0f, 0f, 2f * Far * Near / (Near - Far), 0f);
        }
    }

    public Vector3 ToCamera(Vector3 world) => Vector3.Transform(world, WorldToCamera);

    /// <summary>
    /// The screen row (0 at the top, <paramref name="screenHeight"/> at the bottom) where a direction that
    /// rises <paramref name="elevationDegrees"/> above the horizon, straight ahead of the camera, appears.
    /// Directions behind the camera land far above or below the screen.
    /// </summary>
    public float ScreenRowOfElevation(float elevationDegrees, float screenHeight)
    {
        var flat = Forward with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f) flat = Up with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f) flat = Vector3.UnitZ;
        flat = Vector3.Normalize(flat);
        float e = elevationDegrees * MathF.PI / 180f;
        var direction = flat * MathF.Cos(e) + Vector3.UnitY * MathF.Sin(e);
        var c = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
        if (c.Z < 1e-4f) return c.Y > 0f ? -1e6f : 1e6f;
        float ndcY = c.Y / (c.Z * TanHalfFov);
        return (1f - ndcY) * 0.5f * screenHeight;
    }

    /// <summary>False when a sphere lies wholly outside the view (behind, too far, or off a side).</summary>
    public bool SphereVisible(Vector3 worldCenter, float radius)
    {
        var c = ToCamera(worldCenter);
        if (c.Z + radius < Near || c.Z - radius > Far) return false;
        return SideVisible(c.Y, c.Z, radius, TanHalfFov) && SideVisible(c.X, c.Z, radius, TanHalfFov * Aspect);
    }

    // The side planes through the eye at slope t: a point is inside when |offset| <= z * t; the plane's
    // unit normal scales the distance by 1 / sqrt(1 + t²).
    private static bool SideVisible(float offset, float z, float radius, float t) =>
        (MathF.Abs(offset) - z * t) / MathF.Sqrt(1f + t * t) <= radius;
}
