namespace MotoBrawl.Game.Assets;

/// <summary>
/// One stretch of a course being dressed: its lit and unlit builders, the road's centre line across, local z from
/// <see cref="Z0"/> to <see cref="Z1"/>, the stretch's own seeded detail, which tile it is, and whether it lies past the snow line.
/// </summary>
public sealed record CourseStretch(MeshBuilder Lit, MeshBuilder Glow, float Center, float Z0, float Z1, DetailRandom Random, int Variant, bool Snowy)
{
    /// <summary>Across from the centre line to just past the kerb, where the roadside begins.</summary>
    public const float Verge = CourseTile.RoadWidth / 2f + 1.2f;

    /// <summary>The x of a point <paramref name="out"/> beyond the verge on side <paramref name="side"/> (−1 left, 1 right).</summary>
    public float Out(float side, float @out) => Center + side * (Verge + @out);
}
