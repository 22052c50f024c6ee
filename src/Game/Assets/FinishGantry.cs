/*
 * Models the finish gantry as one mesh, working from the road's rail positions and a fixed height.
 * Build hands ModelCache the recipe, Gantry, which stacks the posts and beam into a MeshBuilder,
 * has Banner add its faces to that same builder, then dresses a new object with the result.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The time run's finish: a gantry across our carriageway with a chequered banner on two red-white posts, centred on its local z = 0.</summary>
public static class FinishGantry
{
    public const string Name = "finish_gantry";
    public const float Height = 7f;
    private const float BandHeight = 0.5f;
    private static readonly Color Red = Palette.SignalRed;

    public static GameObject Build()
    {
        var lit = SceneryKit.Current.Lit;
        return ModelCache.Build(Name, () => Gantry(lit), null, lit);
    }

    private static GameObject Gantry(Material lit)
    {
        var b = new MeshBuilder();
        // Posts stand half a unit beyond the rails, so the banner, inset by the same half, spans
        // exactly rail to rail.
        float left = RoadLayout.MedianRail - 0.5f, right = RoadLayout.RightRail + 0.5f;
        var plain = SceneryAtlas.Uv(SceneryAtlas.Plain);
        var concrete = SceneryAtlas.Uv(SceneryAtlas.Concrete);
        foreach (float x in (float[])[left, right])
        {
            b.AddBox(new Vector3(x, 0.2f, 0f), new Vector3(0.9f, 0.4f, 0.9f), Color.White, concrete);
            for (int band = 0; band * BandHeight < Height; band++)
            {
                // Bands start on top of the 0.4-high footing, so the last (band 13) would run from
                // 6.9 to 7.4; the Min trims it to end at Height.
                float y0 = 0.4f + band * BandHeight, y1 = MathF.Min(y0 + BandHeight, Height);
                b.AddBox(new Vector3(x, (y0 + y1) / 2f, 0f), new Vector3(0.4f, y1 - y0, 0.4f), band % 2 == 0 ? Red : Color.White, plain);
            }
        }
        // The extra 0.4 is one post's width, carrying the beam to both outer faces; its underside,
        // at 6.4, meets the banner's top.
        b.AddBox(new Vector3((left + right) / 2f, Height - 0.3f, 0f), new Vector3(right - left + 0.4f, 0.6f, 0.5f), Color.White.Scaled(0.85f), SceneryAtlas.Uv(SceneryAtlas.Metal));
        Banner(b, left + 0.5f, right - 0.5f, Height - 1.9f, Height - 0.6f);
        var gantry = new GameObject(Name);
        ModelParts.Dress(gantry, b, lit);
        return gantry;
    }

    // Square chequer panels, shown on both sides of the banner.
    private static void Banner(MeshBuilder b, float x0, float x1, float y0, float y1)
    {
        var chequer = SceneryAtlas.Uv(SceneryAtlas.Chequer);
        float panel = y1 - y0;
        // Rounding to whole panels, then stretching them, leaves no cut chequer: a span of 10 with
        // 1.3-high panels gives 8, each 1.25 wide.
        int count = Math.Max(1, (int)MathF.Round((x1 - x0) / panel));
        float width = (x1 - x0) / count;
        for (int i = 0; i < count; i++)
        {
            var centre = new Vector3(x0 + width * (i + 0.5f), (y0 + y1) / 2f, 0f);
            b.AddFace(centre - new Vector3(0f, 0f, 0.05f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(width, panel), Color.White, chequer);
            b.AddFace(centre + new Vector3(0f, 0f, 0.05f), Vector3.UnitZ, Vector3.UnitY, new Vector2(width, panel), Color.White, chequer);
        }
    }
}
