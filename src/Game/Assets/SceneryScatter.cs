using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Places a road piece's desert dressing (cactus and shrub clusters, boulders, billboards) from a seed, so
/// each piece has its own arrangement yet the same piece always looks the same.
/// </summary>
public static class SceneryScatter
{
    /// <summary>
    /// Clusters along the stretch from z0 to z1 (local), on both sides, clear of the road and the pole line; each
    /// goes to the chunk it stands in.
    /// </summary>
    public static void AddClusters(PropChunks chunks, float z0, float z1, DetailRandom random)
    {
        for (float z = z0 + random.Range(5f, 25f); z < z1; z += random.Range(11f, 28f))
        {
            bool right = random.Chance(0.55f);
            float distance = random.Range(4f, 70f) * (random.Chance(0.3f) ? 2f : 1f);
            float x = right ? RoadLayout.PavedRight + 2.5f + distance : RoadLayout.PavedLeft - 2.5f - distance;
            if (MathF.Abs(x - RoadLayout.PoleLine) < 2f) x += 4f;
            AddCluster(chunks.At(x, z), new Vector3(x, 0f, z), random, distance > PropDetail.FarFromRoad ? PropDetail.Far : PropDetail.Near);
        }
    }

    /// <summary>Billboards every few hundred metres on the right, facing oncoming riders.</summary>
    public static void AddBillboards(MeshBuilder b, float z0, float z1, DetailRandom random, int pieceIndex)
    {
        int poster = pieceIndex * 3;
        for (float z = z0 + random.Range(60f, 200f); z < z1 - 20f; z += random.Range(280f, 420f))
            RoadsideProps.AddBillboard(b, new Vector3(RoadLayout.PavedRight + random.Range(9f, 16f), 0f, z), poster++, random.Range(-28f, -14f));
    }

    private static void AddCluster(MeshBuilder b, Vector3 centre, DetailRandom random, PropDetail detail)
    {
        float kind = random.Next();
        int cacti = kind < 0.45f ? random.Range(1, 4) : 0;
        int boulders = kind >= 0.45f && kind < 0.75f ? random.Range(1, 4) : random.Chance(0.3f) ? 1 : 0;
        int shrubs = random.Range(1, 6);
        for (int i = 0; i < cacti; i++)
        {
            var at = centre + Offset(random, 4f);
            RoadsideProps.AddCactus(b, at, random.Range(2.2f, 5f), random.Range(0f, 360f), random.Range(0, 3), detail);
        }
        for (int i = 0; i < boulders; i++)
        {
            var size = new Vector3(random.Range(0.5f, 1.8f), random.Range(0.4f, 1.2f), random.Range(0.5f, 1.6f));
            RoadsideProps.AddBoulder(b, centre + Offset(random, 5f), size, random.Range(0f, 360f), random.Range(-12f, 12f), Color.White.Scaled(random.Range(0.85f, 1.1f)), detail);
        }
        for (int i = 0; i < shrubs; i++)
        {
            var tint = Color.Lerp(Color.White, new Color(230, 215, 160), random.Next());
            RoadsideProps.AddShrub(b, centre + Offset(random, 6f), random.Range(0.35f, 0.9f), tint, detail);
        }
    }

    private static Vector3 Offset(DetailRandom random, float spread) => new(random.Range(-spread, spread), 0f, random.Range(-spread, spread));
}
