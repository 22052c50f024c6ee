using System.Numerics;

namespace MotoBrawl.Engine.Core;

/// <summary>
/// A soft dark ellipse on the ground under its object, a little larger than its footprint, so the object sits
/// on the road. It lies at the level of the object's pivot (moved by <see cref="Offset"/>), so it follows the
/// object over any ground (unless it leaves a floor, see <see cref="Floor"/>), and turns with the object's
/// heading. The renderer draws every shadow of a frame in one batch.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Metres over the floor at which a shadow left on it has faded to half and spread by half.</summary>
    public const float FadeHeight = 3f;

    public float Width { get; set; } = 1f;
    public float Length { get; set; } = 2f;
    /// <summary>The opacity of the centre.</summary>
    public float Darkness { get; set; } = 0.5f;
    /// <summary>From the object's pivot to the middle of its footprint on the ground, in the object's own axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>
    /// The ground's level for an object that can leave it (a bike off a ramp): once the footprint is more than
    /// <see cref="FloorStep"/> above it, the shadow stays down on it, fading and spreading with the height. Null: the shadow
    /// always lies at the object's own level.
    /// </summary>
    public float? Floor { get; set; }
    /// <summary>The highest the object rides over the floor on something solid (a ramp) with its shadow under it.</summary>
    public float FloorStep { get; set; }

    /// <summary>
    /// Where the shadow lies this frame: its centre, its half axes across and along the heading, and its
    /// opacity; false when the object is hidden.
    /// </summary>
    public bool Place(out Vector3 center, out Vector3 across, out Vector3 along, out float alpha)
    {
        var t = Transform;
        var rotation = t.Rotation;
        center = t.Position + Vector3.Transform(Offset, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        float spread = 1f, fade = 1f;
        if (Floor is float floor && center.Y > floor + FloorStep)
        {
            float above = (center.Y - floor) / FadeHeight;
            spread = 1f + 0.5f * MathF.Min(above, 1f);
            fade = 1f / (1f + above);
            center.Y = floor;
        }
        along = forward * (Length * 0.5f * spread);
        across = new Vector3(forward.Z, 0f, -forward.X) * (Width * 0.5f * spread);
        alpha = Darkness * fade;
        return IsLive;
    }
}
