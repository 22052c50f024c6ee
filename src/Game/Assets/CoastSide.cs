using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The coast road: a low sea wall and the beach on the left with the sea beyond, leaning palms along both verges,
/// and green hills to the right.
/// </summary>
public static class CoastSide
{
    private const float Beach = 40f;
    private static readonly Color Trunk = Color.FromHex("#8B6A45");

    public static void Add(CourseStretch s)
    {
        float length = s.Z1 - s.Z0;
        TiledShapes.Plane(s.Lit, s.Center - 330f, s.Out(-1f, Beach), s.Z0, s.Z1, 0.05f, 30f, Color.White, CourseAtlas.CoreUv(CourseAtlas.Water));
        TiledShapes.Box(s.Lit, new Vector3(s.Out(-1f, 0.4f), 0.35f, (s.Z0 + s.Z1) / 2f), new Vector3(0.5f, 0.7f, length), 4f, new Color(225, 220, 205), CourseAtlas.Uv(CourseAtlas.Concrete));
        for (float z = s.Z0 + s.Random.Range(4f, 10f); z < s.Z1; z += s.Random.Range(14f, 24f))
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Palm(s, new Vector3(s.Out(side, s.Random.Range(1.5f, 7f)), 0f, z + s.Random.Range(-3f, 3f)), side);
        }
        for (float z = s.Z0 + s.Random.Range(5f, 20f); z < s.Z1; z += s.Random.Range(18f, 34f))
            Umbrella(s, new Vector3(s.Out(-1f, s.Random.Range(8f, Beach - 6f)), 0f, z));
        for (float z = s.Z0; z < s.Z1; z += 60f)
        {
            float height = s.Random.Range(20f, 50f), radius = height * 1.6f;
            // Clear of the palms and the road, however wide the hill.
            s.Lit.AddDome(new Vector3(s.Out(1f, radius + s.Random.Range(14f, 60f)), 0f, z), new Vector3(radius, height, 40f), MathF.PI / 2f, 4, 10,
                Color.FromHex("#5E9A46"), CourseAtlas.Uv(CourseAtlas.Grass));
        }
    }

    private static readonly Color[] Canopies = [Color.FromHex("#E8453C"), Color.FromHex("#2E8BE6"), Color.FromHex("#F2C230"), Color.FromHex("#3FBF7F")];

    /// <summary>A beach umbrella in bright panels, with a towel laid out beside it.</summary>
    private static void Umbrella(CourseStretch s, Vector3 foot)
    {
        var grain = CourseAtlas.Uv(CourseAtlas.Grain);
        var color = Canopies[s.Random.Range(0, Canopies.Length)];
        s.Lit.AddCylinder(foot, Vector3.UnitY, 0.04f, 2.3f, 4, Color.White, false, grain);
        s.Lit.AddCone(foot + new Vector3(0f, 1.9f, 0f), Vector3.UnitY, 1.5f, 0.05f, 0.5f, 8, color, false, grain);
        s.Lit.AddCone(foot + new Vector3(0f, 1.9f, 0f), Vector3.UnitY, 1.5f, 1.5f, 0.01f, 8, color.Scaled(0.6f), false, grain);
        s.Lit.AddBox(foot + new Vector3(1.2f, 0.02f, 0.4f), new Vector3(0.9f, 0.03f, 1.8f), Canopies[s.Random.Range(0, Canopies.Length)], grain);
    }

    /// <summary>A palm leaning away from the road, its trunk in five segments, six drooping fronds at its crown.</summary>
    private static void Palm(CourseStretch s, Vector3 foot, float side)
    {
        var grain = CourseAtlas.Uv(CourseAtlas.Grain);
        float h = s.Random.Range(6f, 9f), lean = s.Random.Range(0.08f, 0.18f) * side;
        var at = foot;
        for (int k = 0; k < 5; k++)
        {
            var next = foot + new Vector3(lean * h * MathF.Pow((k + 1) / 5f, 2f) * 3f, h * (k + 1) / 5f, 0f);
            s.Lit.AddCone(at, next - at, 0.26f - k * 0.02f, 0.24f - k * 0.02f, (next - at).Length(), 6, Trunk.Scaled(k % 2 == 0 ? 1f : 0.85f), false, grain);
            at = next;
        }
        var frond = CourseAtlas.Uv(CourseAtlas.Frond);
        float turn = s.Random.Range(0f, 60f);
        for (int f = 0; f < 6; f++)
        {
            s.Lit.Push().Translate(at).Rotate(0f, turn + f * 60f, 0f);
            var tip = new Vector3(0f, -1.4f, 3.4f);
            var midLeft = new Vector3(-0.6f, 0.5f, 1.7f);
            var midRight = new Vector3(0.6f, 0.5f, 1.7f);
            // Both faces, so a frond reads from above and below.
            foreach (float face in (ReadOnlySpan<float>)[1f, -1f])
            {
                var (l, r) = face > 0f ? (midLeft, midRight) : (midRight, midLeft);
                s.Lit.AddQuad(new Vector3(-0.3f * face, 0f, 0f), l, r, new Vector3(0.3f * face, 0f, 0f), Color.White, frond);
                s.Lit.AddTriangle(l, tip, r, Color.White, frond.At(0f, 0.5f), frond.At(0.5f, 0f), frond.At(1f, 0.5f));
            }
            s.Lit.Pop();
        }
    }
}
