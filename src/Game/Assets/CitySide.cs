using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The city ring at night: pavements, street lamps both sides every 40 m, a street front of towers whose lit
/// windows glow, neon signs over the shops, and a taller skyline behind.
/// </summary>
public static class CitySide
{
    private const float Pavement = 6f, FacadeTile = 12f;
    private static readonly Color Pole = Color.FromHex("#3A3E46");

    public static void Add(CourseStretch s)
    {
        var paving = CourseAtlas.CoreUv(CourseAtlas.Paving);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x0 = s.Out(side, -0.4f), x1 = s.Out(side, Pavement);
            TiledShapes.Plane(s.Lit, MathF.Min(x0, x1), MathF.Max(x0, x1), s.Z0, s.Z1, 0.14f, 3f, Color.FromHex("#9A9AA6"), paving);
            StreetFront(s, side);
            Skyline(s, side);
        }
        for (float z = s.Z0 + 20f; z < s.Z1; z += 40f)
        {
            Lamp(s, -1f, z);
            Lamp(s, 1f, z + 20f);
        }
    }

    /// <summary>A lamp on the pavement's edge, its arm reaching over the road.</summary>
    private static void Lamp(CourseStretch s, float side, float z)
    {
        if (z >= s.Z1) return;
        var metal = CourseAtlas.Uv(CourseAtlas.Metal);
        float x = s.Out(side, 0.3f);
        s.Lit.AddCylinder(new Vector3(x, 0f, z), Vector3.UnitY, 0.14f, 8f, 6, Pole, false, metal);
        s.Lit.AddBox(new Vector3(x - side * 1.3f, 8f, z), new Vector3(2.6f, 0.18f, 0.22f), Pole, metal);
        s.Glow.AddBox(new Vector3(x - side * 2.3f, 7.85f, z), new Vector3(1.4f, 0.25f, 0.6f), Color.White, CourseAtlas.Uv(CourseAtlas.Lamp));
    }

    /// <summary>Towers shoulder to shoulder behind the pavement, drawn unlit so their lit windows glow; some carry a sign over the shop.</summary>
    private static void StreetFront(CourseStretch s, float side)
    {
        var random = s.Random;
        for (float z = s.Z0; z < s.Z1 - 4f;)
        {
            float width = MathF.Min(random.Range(14f, 26f), s.Z1 - z), depth = random.Range(14f, 22f), height = random.Range(4, 14) * 4f;
            float front = s.Out(side, Pavement + random.Range(0.5f, 2.5f));
            var center = new Vector3(front + side * depth / 2f, height / 2f, z + width / 2f);
            Tower(s, center, new Vector3(depth, height, width - 1f), random);
            ShopWindow(s, front - side * 0.05f, z + width / 2f, width - 4f, side, random);
            if (random.Chance(0.6f)) Sign(s, front - side * 0.3f, z + width / 2f, side, random.Range(0, CourseAtlas.Signs.Length));
            z += width;
        }
    }

    private static void Skyline(CourseStretch s, float side)
    {
        var random = s.Random;
        for (float z = s.Z0; z < s.Z1 - 10f; z += random.Range(30f, 55f))
        {
            float width = random.Range(20f, 34f), height = random.Range(12, 30) * 4f;
            var center = new Vector3(s.Out(side, random.Range(50f, 90f)), height / 2f, MathF.Min(z + width / 2f, s.Z1 - width / 2f));
            Tower(s, center, new Vector3(width, height, width), random);
        }
    }

    private static void Tower(CourseStretch s, Vector3 center, Vector3 size, DetailRandom random)
    {
        var facade = CourseAtlas.Uv(random.Chance(0.5f) ? CourseAtlas.FacadeA : CourseAtlas.FacadeB);
        var tint = Color.Lerp(Color.White, Color.FromHex(random.Chance(0.5f) ? "#B8C4FF" : "#FFD2C0"), random.Range(0f, 0.5f));
        TiledShapes.Box(s.Glow, center, size, FacadeTile, tint, facade, baked: true);
        // A lit band of roof edge, as the towers of a city at night have.
        if (random.Chance(0.3f))
            s.Glow.AddBox(center + new Vector3(0f, size.Y / 2f + 0.3f, 0f), new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), Color.FromHex("#FF4FA3"), CourseAtlas.Uv(CourseAtlas.Grain));
    }

    /// <summary>Lit shop windows in panes along the ground floor of most towers, warm or cool.</summary>
    private static void ShopWindow(CourseStretch s, float x, float z, float width, float side, DetailRandom random)
    {
        if (random.Chance(0.35f)) return;
        var light = (random.Chance(0.7f) ? Color.FromHex("#FFE2A8") : Color.FromHex("#BFE6FF")).Scaled(random.Range(0.5f, 0.7f));
        const float pane = 3f, gap = 0.6f;
        int panes = Math.Max(1, (int)(width / (pane + gap)));
        float first = z - (panes - 1) * (pane + gap) / 2f;
        for (int k = 0; k < panes; k++)
            s.Glow.AddFace(new Vector3(x, 1.6f, first + k * (pane + gap)), new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(pane, 2.2f), light, CourseAtlas.Uv(CourseAtlas.Lamp));
    }

    /// <summary>A neon sign over a shop front, facing the road.</summary>
    private static void Sign(CourseStretch s, float x, float z, float side, int sign)
    {
        var uv = CourseAtlas.Uv(CourseAtlas.Signs[sign]);
        s.Glow.AddFace(new Vector3(x, 5.5f, z), new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(8f, 2f), Color.White, uv);
        s.Lit.AddBox(new Vector3(x + side * 0.15f, 5.5f, z), new Vector3(0.2f, 2.2f, 8.2f), Pole, CourseAtlas.Uv(CourseAtlas.Metal));
    }
}
