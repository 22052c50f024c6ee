using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// Things on the road, built upright in the current context with their base on y = 0 and their face toward
/// +z. Each is one lit, vertex-coloured mesh on the root object.
/// </summary>
public static class ObstacleModels
{
    /// <summary>Height of a cone.</summary>
    public const float ConeHeight = 0.72f;
    /// <summary>Width of a barrier across x.</summary>
    public const float BarrierWidth = 3f;
    /// <summary>Spacing of the cones in <see cref="Cones"/> along x.</summary>
    public const float ConeSpacing = 0.8f;

    // Bands up a cone, bottom to top: its height where each ends.
    private static readonly (float Top, bool White)[] ConeBands = [(0.3f, false), (0.4f, true), (0.49f, false), (0.57f, true), (ConeHeight, false)];

    /// <summary>A traffic cone ("Cone"): orange with two white bands on a square foot, 0.72 m high.</summary>
    public static GameObject Cone() => Build("Cone", b => AddCone(b, Vector3.Zero));

    /// <summary>Three cones in a row along x, 0.8 m apart, centred on the origin ("Cones").</summary>
    public static GameObject Cones() => Build("Cones", b =>
    {
        for (int i = -1; i <= 1; i++) AddCone(b, new Vector3(i * ConeSpacing, 0f, 0f));
    });

    /// <summary>A road barrier ("Barrier"): two red-white striped boards on posts with feet, 3 m wide, 1.05 m high.</summary>
    public static GameObject Barrier() => Build("Barrier", AddBarrier);

    /// <summary>A grey concrete block ("Block") with chamfered edges: 1.6 m wide, 0.8 m high, 0.8 m deep.</summary>
    public static GameObject Block() => Build("Block", b =>
    {
        b.AddChamferedBox(new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.8f, 0.8f), 0.07f, TrafficPalette.Concrete);
        // Slots for a forklift's tines, front and back.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int slot = -1; slot <= 1; slot += 2)
                b.AddFace(new Vector3(slot * 0.42f, 0.13f, side * 0.402f), Vector3.UnitZ * side, Vector3.UnitY, new Vector2(0.34f, 0.09f), TrafficPalette.ConcreteDark, UvRect.Full);
        }
    });

    /// <summary>A red oil barrel ("Barrel") with darker rings and a hazard label, 0.6 m across and 0.9 m high.</summary>
    public static GameObject Barrel() => Build("Barrel", AddBarrel);

    private static GameObject Build(string name, Action<MeshBuilder> add) => ModelCache.Build("obstacle/" + name, () =>
    {
        var b = new MeshBuilder();
        add(b);
        return ModelNode.Root(name, b.ToMesh(name), ModelMaterials.Painted(name));
    }, null);

    private static void AddCone(MeshBuilder b, Vector3 at)
    {
        const float Foot = 0.04f, BaseRadius = 0.16f, TipRadius = 0.03f;
        b.AddChamferedBox(at + new Vector3(0f, Foot * 0.5f, 0f), new Vector3(0.42f, Foot, 0.42f), 0.012f, TrafficPalette.ConeOrange.Scaled(0.8f));
        float RadiusAt(float y) => Mathf.Lerp(BaseRadius, TipRadius, (y - Foot) / (ConeHeight - Foot));
        float bottom = Foot;
        foreach (var (top, white) in ConeBands)
        {
            b.AddCone(at + new Vector3(0f, bottom, 0f), Vector3.UnitY, RadiusAt(bottom), RadiusAt(top), top - bottom, 16,
                white ? TrafficPalette.BandWhite : TrafficPalette.ConeOrange, caps: top >= ConeHeight);
            bottom = top;
        }
    }

    private static void AddBarrier(MeshBuilder b)
    {
        const float Half = BarrierWidth * 0.5f;
        AddStripedBoard(b, 0.66f, 0.34f, Half);
        AddStripedBoard(b, 0.3f, 0.2f, Half - 0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (Half - 0.25f);
            b.AddBox(new Vector3(x, 0.55f, 0f), new Vector3(0.08f, 1.0f, 0.08f), TrafficPalette.BandWhite);
            b.AddChamferedBox(new Vector3(x, 0.045f, 0f), new Vector3(0.16f, 0.09f, 0.75f), 0.02f, TrafficPalette.Trim);
        }
    }

    // A board with 45° red and white stripes on both faces; its ends and edges are white.
    private static void AddStripedBoard(MeshBuilder b, float y0, float height, float halfWidth)
    {
        const float Thickness = 0.06f, Stripe = 0.2f;
        b.AddBox(new Vector3(0f, y0 + height * 0.5f, 0f), new Vector3(2f * halfWidth, height, Thickness - 0.002f), TrafficPalette.BandWhite);
        var board = Polygon2D.Rectangle(-halfWidth, y0, halfWidth, y0 + height);
        var across = Vector2.Normalize(new Vector2(1f, 1f));
        var points = new List<Vector3>();
        int first = (int)MathF.Floor(Vector2.Dot(new Vector2(-halfWidth, y0), across) / Stripe);
        int last = (int)MathF.Ceiling(Vector2.Dot(new Vector2(halfWidth, y0 + height), across) / Stripe);
        for (int k = first; k < last; k++)
        {
            var stripe = Polygon2D.ClipBand(board, across, k * Stripe, (k + 1) * Stripe);
            if (stripe.Count < 3) continue;
            var color = (k & 1) == 0 ? TrafficPalette.SignalRed : TrafficPalette.BandWhite;
            for (int side = -1; side <= 1; side += 2)
            {
                points.Clear();
                foreach (var p in stripe) points.Add(new Vector3(p.X, p.Y, side * Thickness * 0.5f));
                b.AddConvexPolygon(points, color, Vector3.UnitZ * side);
            }
        }
    }

    private static void AddBarrel(MeshBuilder b)
    {
        const float Radius = 0.29f, Height = 0.9f;
        b.AddCylinder(Vector3.Zero, Vector3.UnitY, Radius, Height, 20, TrafficPalette.BarrelRed);
        foreach (float y in new[] { 0.29f, 0.59f })
            b.AddCylinder(new Vector3(0f, y, 0f), Vector3.UnitY, Radius + 0.012f, 0.035f, 20, TrafficPalette.BarrelRing);
        b.AddTorus(new Vector3(0f, Height, 0f), Vector3.UnitY, Radius - 0.01f, 0.018f, 20, 6, TrafficPalette.BarrelRing);
        b.AddTorus(new Vector3(0f, 0.018f, 0f), Vector3.UnitY, Radius - 0.01f, 0.018f, 20, 6, TrafficPalette.BarrelRing);
        b.AddCylinder(new Vector3(0.14f, Height, 0.06f), Vector3.UnitY, 0.035f, 0.02f, 8, TrafficPalette.Hub);
        // A white label with an orange diamond between the rings, front and back.
        for (int facing = 0; facing < 360; facing += 180)
        {
            b.AddWrappedPolygon(Polygon2D.Rectangle(-0.12f, 0.34f, 0.12f, 0.54f), Radius + 0.004f, facing, TrafficPalette.BandWhite);
            b.AddWrappedPolygon(Polygon2D.Regular(new Vector2(0f, 0.44f), new Vector2(0.075f), 4), Radius + 0.008f, facing, TrafficPalette.Indicator);
        }
    }
}
