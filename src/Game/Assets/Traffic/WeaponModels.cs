using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>The pistol and its muzzle flash, built in the current context, both pointing along +z.</summary>
public static class WeaponModels
{
    /// <summary>The child of the pistol at the end of its barrel.</summary>
    public const string MuzzleChild = "muzzle";
    /// <summary>Where the barrel ends, from the pistol's origin (the top of the grip, where the hand closes).</summary>
    public static readonly Vector3 MuzzlePosition = new(0f, 0.038f, 0.187f);

    /// <summary>
    /// A compact dark pistol ("Pistol") with a lighter slide, about 0.25 m long and 0.15 m high; its origin is
    /// the top of the grip, the grip hangs below it and the barrel points along +z to the child "muzzle".
    /// </summary>
    public static GameObject Pistol() => ModelCache.Build("weapon/Pistol", BuildPistol, null);

    private static GameObject BuildPistol()
    {
        var b = new MeshBuilder();
        var frame = TrafficPalette.GunFrame;
        b.AddBox(new Vector3(0f, 0.038f, 0.065f), new Vector3(0.03f, 0.034f, 0.22f), TrafficPalette.GunSlide);
        b.AddBox(new Vector3(0f, 0.01f, 0.06f), new Vector3(0.026f, 0.024f, 0.18f), frame);
        b.AddCylinder(new Vector3(0f, MuzzlePosition.Y, 0.172f), Vector3.UnitZ, 0.009f, MuzzlePosition.Z - 0.172f, 10, frame);
        // Sights, and grip lines cut across the back of the slide.
        b.AddBox(new Vector3(0f, 0.058f, 0.165f), new Vector3(0.006f, 0.008f, 0.01f), frame);
        b.AddBox(new Vector3(0f, 0.058f, -0.036f), new Vector3(0.022f, 0.008f, 0.01f), frame);
        for (int i = 0; i < 4; i++)
        {
            for (int side = -1; side <= 1; side += 2)
                b.AddFace(new Vector3(side * 0.0152f, 0.038f, -0.03f + i * 0.009f), Vector3.UnitX * side, Vector3.UnitY, new Vector2(0.003f, 0.026f), frame, UvRect.Full);
        }
        // The grip rakes back like a real one; its side panels are a shade lighter than the frame.
        b.Push().Translate(0f, 0f, -0.012f).Rotate(-16f, 0f, 0f);
        b.AddBox(new Vector3(0f, -0.055f, 0f), new Vector3(0.03f, 0.115f, 0.045f), frame);
        for (int side = -1; side <= 1; side += 2)
            b.AddFace(new Vector3(side * 0.0155f, -0.058f, 0f), Vector3.UnitX * side, Vector3.UnitY, new Vector2(0.032f, 0.085f), frame.Scaled(1.5f), UvRect.Full);
        b.Pop();
        // The trigger inside its guard.
        b.AddBox(new Vector3(0f, -0.026f, 0.038f), new Vector3(0.01f, 0.006f, 0.05f), frame);
        b.AddBox(new Vector3(0f, -0.012f, 0.062f), new Vector3(0.01f, 0.028f, 0.006f), frame);
        b.AddBox(new Vector3(0f, -0.01f, 0.034f), new Vector3(0.006f, 0.02f, 0.007f), frame);

        var pistol = ModelNode.Root("Pistol", b.ToMesh("Pistol"), ModelMaterials.Painted("Pistol"));
        ModelNode.Anchor(pistol, MuzzleChild, MuzzlePosition);
        return pistol;
    }

    /// <summary>
    /// A muzzle flash ("MuzzleFlash"): a yellow-white star seen from front and back plus two crossed flames
    /// along +z, 0.2 m across and 0.22 m long, starting at its origin. One see-through, unlit renderer on the
    /// root and no children, so the game can fade it through its material.
    /// </summary>
    public static GameObject MuzzleFlash() => ModelCache.Build("weapon/MuzzleFlash", BuildMuzzleFlash, null);

    private static GameObject BuildMuzzleFlash()
    {
        var b = new MeshBuilder();
        AddStar(b, 8, 0.1f, 0.035f);
        AddPetal(b, Vector3.UnitX, 0.22f, 0.045f);
        AddPetal(b, Vector3.UnitY, 0.22f, 0.045f);
        var texture = SoftPaint.Glow("MuzzleFlash", 64, TrafficPalette.FlashCore, TrafficPalette.FlashEdge, coreFraction: 0.4f);
        return ModelNode.Root("MuzzleFlash", b.ToMesh("MuzzleFlash"), ModelMaterials.Glow("MuzzleFlash", texture));
    }

    // A star in the x-y plane, both faces, its texture centred on it so its points soften toward their tips.
    private static void AddStar(MeshBuilder b, int points, float outer, float inner)
    {
        static Vector2 Uv(Vector3 p, float r) => new(0.5f + p.X / (2.6f * r), 0.5f - p.Y / (2.6f * r));
        var centerUv = new Vector2(0.5f);
        for (int i = 0; i < 2 * points; i++)
        {
            var p0 = StarCorner(i, points, outer, inner);
            var p1 = StarCorner(i + 1, points, outer, inner);
            for (int side = -1; side <= 1; side += 2)
                b.AddTriangleFacing(Vector3.Zero, p0, p1, TrafficPalette.FlashCore, Vector3.UnitZ * side, centerUv, Uv(p0, outer), Uv(p1, outer));
        }
    }

    private static Vector3 StarCorner(int i, int points, float outer, float inner)
    {
        float a = MathF.PI * i / points + MathF.PI * 0.5f;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
    }

    // A flame shaped like a long diamond from the origin along +z, spread along `across`, both faces.
    private static void AddPetal(MeshBuilder b, Vector3 across, float length, float halfWidth)
    {
        var normal = Vector3.Cross(across, Vector3.UnitZ);
        var mid = Vector3.UnitZ * (length * 0.4f);
        Vector3[] corners = [Vector3.Zero, mid + across * halfWidth, Vector3.UnitZ * length, mid - across * halfWidth];
        Vector2[] uvs = [new(0.5f, 1f), new(1f, 0.5f), new(0.5f, 0f), new(0f, 0.5f)];
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddTriangleFacing(corners[0], corners[1], corners[2], TrafficPalette.FlashCore, normal * side, uvs[0], uvs[1], uvs[2]);
            b.AddTriangleFacing(corners[0], corners[2], corners[3], TrafficPalette.FlashCore, normal * side, uvs[0], uvs[2], uvs[3]);
        }
    }
}
