using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Low hills on both sides far off the road, rising and falling along each piece and meeting a shared ridge
/// at its ends, left to the distance fog to soften.
/// </summary>
public static class HillLine
{
    private const float Near = 250f;
    private const float Step = 40f;

    public static void Add(MeshBuilder b, float z0, float z1, float roadStart)
    {
        var uv = SceneryAtlas.Uv(SceneryAtlas.Hill);
        foreach (float side in (float[])[-1f, 1f])
        {
            for (float z = z0; z < z1 - 0.001f; z += Step)
            {
                float zb = MathF.Min(z + Step, z1);
                var a = Profile(side, roadStart, z);
                var c = Profile(side, roadStart, zb);
                // Profiles run toward +x so every slope faces up.
                for (int i = 0; i + 1 < a.Length; i++)
                {
                    b.AddQuad(
                        new Vector3(a[i].X, a[i].Y, z), new Vector3(c[i].X, c[i].Y, zb), new Vector3(c[i + 1].X, c[i + 1].Y, zb), new Vector3(a[i + 1].X, a[i + 1].Y, z),
                        Shade(a[i].Y), Shade(c[i].Y), Shade(c[i + 1].Y), Shade(a[i + 1].Y), uv);
                }
            }
        }
    }

    // Foot, crest and back of the ridge at a local z, ordered by x; at the piece's ends every piece has the same ridge.
    private static Vector2[] Profile(float side, float roadStart, float z)
    {
        int seed = side > 0 ? 51 : 52;
        float roadZ = roadStart + z, vary = RoadLayout.JoinWindow(z, 150f);
        float height = 26f + (34f * ValueNoise.Layered(roadZ / 260f, 0.5f, seed) - 12f) * vary;
        float crest = Near + 70f + (60f * ValueNoise.At(roadZ / 180f, 3.5f, seed) - 30f) * vary;
        var points = new[] { new Vector2(Near, -1f), new Vector2(crest, height), new Vector2(crest + 120f, height * 0.55f), new Vector2(crest + 240f, height * 0.8f) };
        if (side > 0) return points;
        var mirrored = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mirrored[i] = new Vector2(-points[points.Length - 1 - i].X, points[points.Length - 1 - i].Y);
        return mirrored;
    }

    // Sandier at the foot, paler toward the crest.
    private static Color Shade(float height) => Color.Lerp(new Color(240, 225, 200), new Color(255, 248, 240), height / 48f);
}
