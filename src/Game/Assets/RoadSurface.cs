using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Lays the carriageways and the ground of a stretch of one road piece: asphalt with worn bands in the lanes,
/// solid edge lines, yellow shoulder lines, dashed lane lines in step along the whole road, sand beyond.
/// </summary>
public static class RoadSurface
{
    private const float PaintHeight = 0.02f;
    private const float GroundHeight = -0.03f;
    private const float NearGround = 130f;
    private const float FarGround = 260f;

    /// <summary>What a stretch covers: local z from Start to End, rows of Step metres, the piece's own start along the whole road.</summary>
    public readonly record struct Stretch(float Start, float End, float Step, float RoadStart);

    /// <summary>One carriageway, or both (the surface strips meet edge to edge at one height so no gap shows between them); <paramref name="shade"/> gives the brightness at a local z.</summary>
    public static void AddRoad(MeshBuilder b, Stretch s, bool oncoming, Func<float, float> shade)
    {
        AddCarriageway(b, s, mirrored: false, shade);
        if (oncoming) AddCarriageway(b, s, mirrored: true, shade);
    }

    /// <summary>Sand to the hills on both sides and in the median, with patches of dry grass.</summary>
    public static void AddGround(MeshBuilder b, Stretch s)
    {
        var sand = SceneryAtlas.CoreUv(SceneryAtlas.Sand);
        float right = RoadLayout.PavedRight, left = RoadLayout.PavedLeft;
        for (float x = right; x < NearGround; x += 20f) GroundStrip(b, s, x, MathF.Min(x + 20f, NearGround), sand);
        GroundStrip(b, s, NearGround, FarGround, sand);
        for (float x = left; x > -NearGround; x -= 20f) GroundStrip(b, s, MathF.Max(x - 20f, -NearGround), x, sand);
        GroundStrip(b, s, -FarGround, -NearGround, sand);
        GroundStrip(b, s, RoadLayout.Mirror(RoadLayout.LanesLeft - RoadLayout.ShoulderWidth), RoadLayout.LanesLeft - RoadLayout.ShoulderWidth, sand);
    }

    private static void AddCarriageway(MeshBuilder b, Stretch s, bool mirrored, Func<float, float> shade)
    {
        var asphalt = SceneryAtlas.CoreUv(SceneryAtlas.Asphalt);
        var worn = SceneryAtlas.CoreUv(SceneryAtlas.Worn);
        var white = SceneryAtlas.CoreUv(SceneryAtlas.LineWhite);
        var yellow = SceneryAtlas.CoreUv(SceneryAtlas.LineYellow);
        const float lane = (RoadLayout.LanesRight - RoadLayout.LanesLeft) / 2f, band = 0.8f;
        float l = RoadLayout.LanesLeft, r = RoadLayout.LanesRight, shoulder = RoadLayout.ShoulderWidth, w = RoadLayout.LineWidth;
        float laneA = l + lane / 2f, laneB = r - lane / 2f;
        (float X0, float X1, float Y, UvRect Uv)[] strips =
        [
            (l - shoulder, l, 0f, asphalt), (l, laneA - band, 0f, asphalt), (laneA - band, laneA + band, 0f, worn),
            (laneA + band, laneB - band, 0f, asphalt), (laneB - band, laneB + band, 0f, worn), (laneB + band, r, 0f, asphalt),
            (r, r + shoulder, 0f, asphalt),
            (l, l + w, PaintHeight, white), (r - w, r, PaintHeight, white),
            (l - shoulder + 0.1f, l - shoulder + 0.1f + w, PaintHeight, yellow), (r + shoulder - 0.1f - w, r + shoulder - 0.1f, PaintHeight, yellow),
        ];
        foreach (var (za, zb) in Rows(s))
        {
            foreach (var strip in strips)
            {
                float x0 = mirrored ? RoadLayout.Mirror(strip.X1) : strip.X0, x1 = mirrored ? RoadLayout.Mirror(strip.X0) : strip.X1;
                Strip(b, s, x0, x1, strip.Y, za, zb, strip.Uv, shade, asphaltGrain: true);
            }
        }
        float centre = mirrored ? RoadLayout.Mirror(RoadLayout.Centre) : RoadLayout.Centre;
        AddDashes(b, s, centre, white, shade);
    }

    private static void AddDashes(MeshBuilder b, Stretch s, float x, UvRect uv, Func<float, float> shade)
    {
        float first = MathF.Ceiling((s.RoadStart + s.Start) / RoadLayout.DashPeriod) * RoadLayout.DashPeriod - s.RoadStart;
        // A dash that began in the stretch before still shows its tail here.
        for (float z = first - RoadLayout.DashPeriod; z < s.End; z += RoadLayout.DashPeriod)
        {
            float za = MathF.Max(z, s.Start), zb = MathF.Min(z + RoadLayout.DashLength, s.End);
            if (zb > za) Strip(b, s, x - RoadLayout.LineWidth / 2f, x + RoadLayout.LineWidth / 2f, PaintHeight, za, zb, uv, shade, asphaltGrain: false);
        }
    }

    private static void GroundStrip(MeshBuilder b, Stretch s, float x0, float x1, UvRect uv)
    {
        foreach (var (za, zb) in Rows(s))
        {
            b.AddQuad(
                new Vector3(x0, GroundHeight, za), new Vector3(x0, GroundHeight, zb), new Vector3(x1, GroundHeight, zb), new Vector3(x1, GroundHeight, za),
                Dry(s, x0, za), Dry(s, x0, zb), Dry(s, x1, zb), Dry(s, x1, za), uv);
        }
    }

    private static void Strip(MeshBuilder b, Stretch s, float x0, float x1, float y, float za, float zb, UvRect uv, Func<float, float> shade, bool asphaltGrain)
    {
        Color Tint(float x, float z) =>
            Color.White.Scaled(shade(z) * (asphaltGrain ? 0.99f + 0.12f * (ValueNoise.At(x / 9f, (s.RoadStart + z) / 13f, 31) - 0.5f) * RoadLayout.JoinWindow(z, 30f) : 1f));
        b.AddQuad(new Vector3(x0, y, za), new Vector3(x0, y, zb), new Vector3(x1, y, zb), new Vector3(x1, y, za),
            Tint(x0, za), Tint(x0, zb), Tint(x1, zb), Tint(x1, za), uv);
    }

    // Patches of dry grass and paler sand, fading to plain sand at the piece's ends so any two pieces meet cleanly.
    private static Color Dry(Stretch s, float x, float z)
    {
        float gz = s.RoadStart + z, vary = RoadLayout.JoinWindow(z, 40f);
        float grass = ValueNoise.Layered(x / 45f, gz / 45f, 41) * vary;
        var tint = Color.Lerp(new Color(255, 250, 240), new Color(205, 210, 150), Mathf.Clamp01((grass - 0.45f) * 2.5f));
        return tint.Scaled(0.99f + 0.1f * (ValueNoise.At(x / 17f, gz / 17f, 42) - 0.5f) * vary);
    }

    /// <summary>The rows of a stretch, Step metres long (the last one shorter).</summary>
    public static IEnumerable<(float Start, float End)> Rows(Stretch s)
    {
        for (float z = s.Start; z < s.End - 0.001f; z += s.Step) yield return (z, MathF.Min(z + s.Step, s.End));
    }
}
