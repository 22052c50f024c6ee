using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// The pickups, built in the current context. Each floats 0.3 m above a soft glow quad lying on y = 0.02
/// (child "GlowQuad", see-through and unlit); the game spins and bobs the whole object.
/// </summary>
public static class PickupModels
{
    public const string GlowQuadChild = "GlowQuad";
    public const string GlowChild = "Glow";
    /// <summary>How high the pickup floats over its glow.</summary>
    public const float Hover = 0.3f;

    private const float CanisterRadius = 0.15f;
    private const float CanisterHeight = 0.52f;
    private const float KitSize = 0.44f;

    /// <summary>
    /// The nitro canister ("Boost"): a lit blue body with chrome ends, 0.3 m across and 0.65 m tall; its child
    /// "Glow" holds the unlit glowing bands and the flame icons on four sides; "GlowQuad" glows blue beneath.
    /// </summary>
    public static GameObject Boost() => ModelCache.Build("pickup/Boost", BuildBoost, null);

    private static GameObject BuildBoost()
    {
        var body = new MeshBuilder();
        body.AddCylinder(new Vector3(0f, Hover, 0f), Vector3.UnitY, CanisterRadius, CanisterHeight, 20, TrafficPalette.CanisterBlue);
        body.AddCylinder(new Vector3(0f, Hover, 0f), Vector3.UnitY, CanisterRadius + 0.004f, 0.03f, 20, TrafficPalette.Chrome);
        float top = Hover + CanisterHeight;
        body.AddCone(new Vector3(0f, top, 0f), Vector3.UnitY, CanisterRadius, 0.06f, 0.07f, 20, TrafficPalette.Chrome);
        body.AddCylinder(new Vector3(0f, top + 0.07f, 0f), Vector3.UnitY, 0.035f, 0.06f, 10, TrafficPalette.Chrome);
        body.AddBox(new Vector3(0f, top + 0.14f, 0f), new Vector3(0.11f, 0.025f, 0.03f), TrafficPalette.Trim);

        var glow = new MeshBuilder();
        foreach (float y in new[] { Hover + 0.08f, Hover + CanisterHeight - 0.07f })
            glow.AddCylinder(new Vector3(0f, y, 0f), Vector3.UnitY, CanisterRadius + 0.006f, 0.028f, 20, TrafficPalette.GlowBlue);
        for (int facing = 0; facing < 360; facing += 90) AddFlameIcon(glow, facing);

        var boost = ModelNode.Root("Boost", body.ToMesh("Boost"), ModelMaterials.Painted("Boost"));
        ModelNode.Part(boost, GlowChild, glow.ToMesh("Boost glow"), ModelMaterials.Lamp("Boost glow"));
        AddGlowQuad(boost, 0.9f, TrafficPalette.GlowCore, TrafficPalette.GlowBlue);
        return boost;
    }

    /// <summary>
    /// The health kit ("Health"): a white box 0.44 m on a side with rounded edges and a red cross on each side
    /// and on top; "GlowQuad" glows red and white beneath.
    /// </summary>
    public static GameObject Health() => ModelCache.Build("pickup/Health", BuildHealth, null);

    private static GameObject BuildHealth()
    {
        var b = new MeshBuilder();
        var center = new Vector3(0f, Hover + KitSize * 0.5f, 0f);
        b.AddChamferedBox(center, new Vector3(KitSize), 0.035f, TrafficPalette.KitWhite);
        float h = KitSize * 0.5f + 0.003f;
        AddCross(b, center + new Vector3(0f, h, 0f), Vector3.UnitY, Vector3.UnitZ);
        foreach (var n in new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX })
            AddCross(b, center + n * h, n, Vector3.UnitY);

        var kit = ModelNode.Root("Health", b.ToMesh("Health"), ModelMaterials.Painted("Health"));
        AddGlowQuad(kit, 0.9f, Color.White, TrafficPalette.CrossRed);
        return kit;
    }

    // A flame of orange tongues round a yellow heart, bent onto the canister's side.
    private static void AddFlameIcon(MeshBuilder b, float facing)
    {
        float mid = Hover + CanisterHeight * 0.48f;
        float r = CanisterRadius + 0.007f;
        b.AddWrappedPolygon(Polygon2D.Teardrop(new Vector2(-0.032f, mid - 0.035f), 0.026f, 0.085f, -24f), r, facing, TrafficPalette.FlameOrange);
        b.AddWrappedPolygon(Polygon2D.Teardrop(new Vector2(0.032f, mid - 0.035f), 0.026f, 0.085f, 24f), r, facing, TrafficPalette.FlameOrange);
        b.AddWrappedPolygon(Polygon2D.Teardrop(new Vector2(0f, mid - 0.05f), 0.045f, 0.16f, 0f), r + 0.003f, facing, TrafficPalette.FlameOrange);
        b.AddWrappedPolygon(Polygon2D.Teardrop(new Vector2(0f, mid - 0.055f), 0.026f, 0.085f, 0f), r + 0.006f, facing, TrafficPalette.FlameYellow);
    }

    // A red cross on a face: the upright bar whole, the cross bar as two arms either side of it.
    private static void AddCross(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 up)
    {
        const float Length = 0.28f, Bar = 0.085f;
        var right = Vector3.Cross(normal, up);
        float arm = (Length - Bar) * 0.5f;
        b.AddFace(center, normal, up, new Vector2(Bar, Length), TrafficPalette.CrossRed, UvRect.Full);
        for (int side = -1; side <= 1; side += 2)
            b.AddFace(center + right * side * (Bar + arm) * 0.5f, normal, up, new Vector2(arm, Bar), TrafficPalette.CrossRed, UvRect.Full);
    }

    private static void AddGlowQuad(GameObject pickup, float size, Color core, Color rim)
    {
        var b = new MeshBuilder();
        b.AddFace(new Vector3(0f, 0.02f, 0f), Vector3.UnitY, Vector3.UnitZ, new Vector2(size), Color.White, UvRect.Full);
        string name = pickup.Name + " glow quad";
        ModelNode.Part(pickup, GlowQuadChild, b.ToMesh(name), ModelMaterials.Glow(name, SoftPaint.Glow(name, 128, core, rim)));
    }
}
