using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The mountain pass: a jagged rock face on the left, a guard rail and a slope of pines on the right, boulders,
/// and snow-capped peaks beyond; past the snow line the ground, the pines and the rocks turn white.
/// </summary>
public static class MountainSide
{
    private const float CliffStep = 6f;
    private static readonly Color RockTint = Color.FromHex("#77757A");

    public static void Add(CourseStretch s)
    {
        Cliff(s);
        Rail(s);
        for (float z = s.Z0 + s.Random.Range(2f, 8f); z < s.Z1; z += s.Random.Range(6f, 12f))
        {
            Pine(s, new Vector3(s.Out(1f, s.Random.Range(4f, 40f)), 0f, z));
            if (s.Random.Chance(0.35f)) Pine(s, new Vector3(s.Out(-1f, s.Random.Range(14f, 20f)), 12f, z));
            if (s.Random.Chance(0.2f)) Boulder(s, new Vector3(s.Out(1f, s.Random.Range(2f, 20f)), 0f, z + 3f));
        }
        for (float z = s.Z0 + 20f; z < s.Z1; z += 60f) Peak(s, z);
    }

    /// <summary>A rock face of jagged quads rising in three bands from the verge, leaning back into the slope.</summary>
    private static void Cliff(CourseStretch s)
    {
        var rock = CourseAtlas.Uv(CourseAtlas.Rock);
        var snow = CourseAtlas.Uv(CourseAtlas.Snow);
        float[] heights = [0f, 5f, 11f, 18f];
        float[] setBack = [0.5f, 1.8f, 4.5f, 8f];
        Vector3 Corner(float z, int row)
        {
            float jag = (ValueNoise.At(z / 7f, row * 3.1f, 51) - 0.3f) * 5f + (row == heights.Length - 1 ? ValueNoise.At(z / 23f, 7f, 52) * 6f : 0f);
            return new Vector3(s.Out(-1f, setBack[row] + jag), heights[row] + (row > 0 ? jag : 0f), z);
        }
        for (float z = s.Z0; z < s.Z1 - 0.01f; z += CliffStep)
        {
            float z1 = MathF.Min(z + CliffStep, s.Z1);
            for (int row = 0; row < heights.Length - 1; row++)
            {
                var tint = RockTint.Scaled(0.85f + 0.25f * ValueNoise.At(z / 15f, row, 53));
                s.Lit.AddQuad(Corner(z, row), Corner(z, row + 1), Corner(z1, row + 1), Corner(z1, row), tint, rock);
            }
            // The top of the face runs back into the slope, white past the snow line.
            var top0 = Corner(z, heights.Length - 1);
            var top1 = Corner(z1, heights.Length - 1);
            var back = new Vector3(-30f, 6f, 0f);
            s.Lit.AddQuad(top0, top0 + back, top1 + back, top1, s.Snowy ? Color.White : Color.FromHex("#6E8A5A"), s.Snowy ? snow : CourseAtlas.Uv(CourseAtlas.Grass));
        }
    }

    /// <summary>A steel rail on posts along the valley side.</summary>
    private static void Rail(CourseStretch s)
    {
        var metal = CourseAtlas.Uv(CourseAtlas.Metal);
        float x = s.Out(1f, 0.4f);
        TiledShapes.Box(s.Lit, new Vector3(x, 0.62f, (s.Z0 + s.Z1) / 2f), new Vector3(0.06f, 0.3f, s.Z1 - s.Z0), 4f, Color.White, metal);
        for (float z = s.Z0; z < s.Z1; z += 4f)
            s.Lit.AddBox(new Vector3(x + 0.1f, 0.38f, z), new Vector3(0.1f, 0.76f, 0.1f), new Color(170, 175, 182), metal);
    }

    /// <summary>A pine of three stacked tiers on a trunk, snow on its tiers past the snow line.</summary>
    private static void Pine(CourseStretch s, Vector3 foot)
    {
        float h = s.Random.Range(6f, 13f);
        var needles = s.Snowy ? Color.FromHex("#C9D6DE") : Color.FromHex("#3E6B40").Scaled(s.Random.Range(0.8f, 1.1f));
        var uv = CourseAtlas.Uv(s.Snowy ? CourseAtlas.Snow : CourseAtlas.Pine);
        s.Lit.AddCylinder(foot, Vector3.UnitY, 0.12f + h * 0.015f, h * 0.3f, 5, Color.FromHex("#5A4030"), false, CourseAtlas.Uv(CourseAtlas.Grain));
        for (int tier = 0; tier < 3; tier++)
        {
            float y = h * (0.2f + tier * 0.22f), radius = h * (0.32f - tier * 0.08f);
            s.Lit.AddCone(foot + new Vector3(0f, y, 0f), Vector3.UnitY, radius, 0f, h * (0.45f - tier * 0.06f), 7, needles, true, uv);
        }
    }

    private static void Boulder(CourseStretch s, Vector3 foot)
    {
        var size = new Vector3(s.Random.Range(0.8f, 2.2f), s.Random.Range(0.6f, 1.5f), s.Random.Range(0.8f, 2f));
        s.Lit.AddSphere(foot + new Vector3(0f, size.Y * 0.3f, 0f), size, 4, 6, RockTint, CourseAtlas.Uv(CourseAtlas.Rock));
        if (s.Snowy) s.Lit.AddDome(foot + new Vector3(0f, size.Y * 0.45f, 0f), size * 0.95f, MathF.PI * 0.3f, 2, 6, Color.White, CourseAtlas.Uv(CourseAtlas.Snow));
    }

    /// <summary>A far peak of rock with a snow cap, on one side or the other.</summary>
    private static void Peak(CourseStretch s, float z)
    {
        float side = s.Random.Chance(0.5f) ? -1f : 1f;
        float x = s.Out(side, s.Random.Range(90f, 170f)), height = s.Random.Range(60f, 120f);
        s.Lit.AddCone(new Vector3(x, 0f, z), Vector3.UnitY, height * 0.8f, height * 0.24f, height * 0.7f, 8, Color.FromHex("#7D7A80"), false, CourseAtlas.Uv(CourseAtlas.Rock));
        s.Lit.AddCone(new Vector3(x, height * 0.7f, z), Vector3.UnitY, height * 0.24f, 0f, height * 0.3f, 8, Color.White, false, CourseAtlas.Uv(CourseAtlas.Snow));
    }
}
