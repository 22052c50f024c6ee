using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// A tunnel through a rocky mound for a whole road piece: concrete portals at both mouths, a darker inner
/// wall lit by a strip of ceiling lamps, and a short dark-to-light fade near each mouth. The oncoming road has
/// its own bore, seen only as a dark opening.
/// </summary>
public static class TunnelBuilder
{
    public const float WallHeight = 2f;
    public const float HalfWidth = 6f;
    public const float FadeLength = 40f;
    private const float MoundHeight = 12f;
    private const int ArcSteps = 14;
    private static readonly Color LampColor = new(255, 244, 214);

    /// <summary>How bright the inside is at a local z: full daylight at the mouths, dim deeper in.</summary>
    public static float Shade(float z, float insideShade)
    {
        float depth = MathF.Min(z, RoadLayout.PieceLength - z) / FadeLength;
        return Mathf.Lerp(1f, insideShade, depth);
    }

    /// <summary>Inner walls, vault, kerbs and lamps over our carriageway from z0 to z1 (drawn without sunlight).</summary>
    public static void AddInterior(MeshBuilder b, float z0, float z1, float step)
    {
        var wall = SceneryAtlas.Uv(SceneryAtlas.InnerWall);
        var profile = InnerProfile(RoadLayout.Centre);
        for (float z = z0; z < z1 - 0.001f; z += step)
        {
            float zb = MathF.Min(z + step, z1);
            Color ca = Color.White.Scaled(Shade(z, 0.5f)), cb = Color.White.Scaled(Shade(zb, 0.5f));
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var p = profile[i];
                var q = profile[i + 1];
                b.AddQuad(new Vector3(p.X, p.Y, z), new Vector3(p.X, p.Y, zb), new Vector3(q.X, q.Y, zb), new Vector3(q.X, q.Y, z), ca, cb, cb, ca, wall);
            }
        }
        var kerb = SceneryAtlas.Uv(SceneryAtlas.Concrete);
        var plain = SceneryAtlas.Uv(SceneryAtlas.Plain);
        foreach (float x in (float[])[RoadLayout.Centre - HalfWidth + 0.3f, RoadLayout.Centre + HalfWidth - 0.3f])
            b.AddBox(new Vector3(x, 0.15f, (z0 + z1) / 2f), new Vector3(0.6f, 0.3f, z1 - z0), Color.White.Scaled(0.7f), kerb);
        for (float z = MathF.Ceiling(z0 / 12f) * 12f + 6f; z < z1; z += 12f)
        {
            float y = WallHeight + HalfWidth - 0.05f;
            b.AddQuad(new Vector3(RoadLayout.Centre + 0.35f, y, z - 1.2f), new Vector3(RoadLayout.Centre + 0.35f, y, z + 1.2f),
                new Vector3(RoadLayout.Centre - 0.35f, y, z + 1.2f), new Vector3(RoadLayout.Centre - 0.35f, y, z - 1.2f), LampColor, plain);
        }
    }

    /// <summary>The rocky mound over both bores from z0 to z1 (sunlit).</summary>
    public static void AddMound(MeshBuilder b, float z0, float z1)
    {
        var rock = SceneryAtlas.Uv(SceneryAtlas.Rock);
        var outline = MoundProfile();
        for (float z = z0; z < z1 - 0.001f; z += 40f)
        {
            float zb = MathF.Min(z + 40f, z1);
            for (int i = 0; i + 1 < outline.Length; i++)
            {
                var p = outline[i];
                var q = outline[i + 1];
                b.AddQuad(new Vector3(p.X, p.Y, z), new Vector3(p.X, p.Y, zb), new Vector3(q.X, q.Y, zb), new Vector3(q.X, q.Y, z), new Color(236, 222, 205), rock);
            }
        }
    }

    /// <summary>The face of the mound at a mouth: concrete portals round both bores, rock slopes either side.</summary>
    public static void AddPortal(MeshBuilder b, float z, bool facingBack)
    {
        var concrete = SceneryAtlas.Uv(SceneryAtlas.Concrete);
        var rock = SceneryAtlas.Uv(SceneryAtlas.Rock);
        var outline = MoundProfile();
        float oncoming = RoadLayout.Mirror(RoadLayout.Centre);
        float left = outline[1].X, right = outline[2].X;
        Wall(b, z, facingBack, left, oncoming - HalfWidth, 0f, MoundHeight, concrete);
        Bore(b, z, facingBack, oncoming, concrete);
        Wall(b, z, facingBack, oncoming + HalfWidth, RoadLayout.Centre - HalfWidth, 0f, MoundHeight, concrete);
        Bore(b, z, facingBack, RoadLayout.Centre, concrete);
        Wall(b, z, facingBack, RoadLayout.Centre + HalfWidth, right, 0f, MoundHeight, concrete);
        Triangle(b, new Vector3(outline[0].X, 0f, z), new Vector3(left, MoundHeight, z), new Vector3(left, 0f, z), facingBack, rock);
        Triangle(b, new Vector3(right, 0f, z), new Vector3(right, MoundHeight, z), new Vector3(outline[3].X, 0f, z), facingBack, rock);
        // The oncoming bore is not built inside: a dark screen a little way in stands for it.
        float inside = facingBack ? z - 3f : z + 3f;
        var plain = SceneryAtlas.Uv(SceneryAtlas.Plain);
        Wall(b, inside, facingBack, oncoming - HalfWidth, oncoming + HalfWidth, 0f, WallHeight + HalfWidth, plain, new Color(18, 18, 20));
    }

    // The concrete above one bore's arch up to the top of the portal, in vertical strips.
    private static void Bore(MeshBuilder b, float z, bool facingBack, float centre, UvRect concrete)
    {
        var profile = InnerProfile(centre);
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[i + 1];
            if (MathF.Abs(p.X - q.X) < 1e-3f) continue;
            Quad(b, new Vector3(p.X, p.Y, z), new Vector3(q.X, q.Y, z), new Vector3(q.X, MoundHeight, z), new Vector3(p.X, MoundHeight, z), facingBack, concrete, Color.White);
        }
    }

    private static void Wall(MeshBuilder b, float z, bool facingBack, float x0, float x1, float y0, float y1, UvRect uv, Color? color = null) =>
        Quad(b, new Vector3(x0, y0, z), new Vector3(x1, y0, z), new Vector3(x1, y1, z), new Vector3(x0, y1, z), facingBack, uv, color ?? Color.White);

    // A flat piece of a portal, wound to face out of the mound: toward -z at the entrance, +z at the exit.
    private static void Quad(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 c3, bool facingBack, UvRect uv, Color color)
    {
        var facing = facingBack ? Vector3.UnitZ : -Vector3.UnitZ;
        if (Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), facing) >= 0f) b.AddQuad(a, c1, c2, c3, color, uv);
        else b.AddQuad(a, c3, c2, c1, color, uv);
    }

    private static void Triangle(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, bool facingBack, UvRect uv)
    {
        var facing = facingBack ? Vector3.UnitZ : -Vector3.UnitZ;
        var color = new Color(236, 222, 205);
        var (u0, u1, u2) = (uv.At(0f, 1f), uv.At(0.5f, 0f), uv.At(1f, 1f));
        if (Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), facing) >= 0f) b.AddTriangle(a, c1, c2, color, u0, u1, u2);
        else b.AddTriangle(a, c2, c1, color, u0, u2, u1);
    }

    // Walls and vault of one bore, from the right wall's foot over the top to the left wall's foot, so the
    // quads laid along +z face inward.
    private static Vector2[] InnerProfile(float centre)
    {
        var points = new List<Vector2> { new(centre + HalfWidth, 0f) };
        for (int i = 0; i <= ArcSteps; i++)
        {
            float a = MathF.PI * i / ArcSteps;
            points.Add(new Vector2(centre + HalfWidth * MathF.Cos(a), WallHeight + HalfWidth * MathF.Sin(a)));
        }
        points.Add(new Vector2(centre - HalfWidth, 0f));
        return points.ToArray();
    }

    // Foot, top corners and foot of the mound across both bores, toward +x so its slopes face up.
    private static Vector2[] MoundProfile()
    {
        float left = RoadLayout.Mirror(RoadLayout.Centre) - HalfWidth - 4f, right = RoadLayout.Centre + HalfWidth + 6f;
        return [new(left - 22f, 0f), new(left, MoundHeight), new(right, MoundHeight), new(right + 22f, 0f)];
    }
}
