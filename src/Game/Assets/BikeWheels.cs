/*
 * Builds each wheel as a single mesh centred on the origin. Tyre lays down the rubber and the
 * chrome rim, then Spoked or Cast adds hub, spokes and disc to the same builder; the uv region
 * given to each piece decides which material it shows.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>Wheels round their local x axis in the paint layout: a fat or slim tyre on a chrome rim, spoked or cast.</summary>
public static class BikeWheels
{
    private static readonly Color White = Color.White;
    private static UvRect Chrome => AtlasLayout.PaintUv(AtlasLayout.PaintChrome);

    /// <summary>A cruiser's wire wheel: sixteen laced spokes and a chrome hub.</summary>
    public static MeshBuilder Spoked(float rim, float tyre, float tyreWidth, float hubWidth)
    {
        var b = Tyre(rim, tyre, tyreWidth);
        b.AddCylinder(new Vector3(-hubWidth, 0f, 0f), Vector3.UnitX, 0.06f, hubWidth * 2f, 12, White, true, Chrome);
        // Marks where the spokes' vertices begin, since the tubes get no uv region of their own;
        // SetUvs then puts them on one chrome spot. The disc is added after that call and keeps
        // its own mapping.
        int spokes = b.VertexCount;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI * 2f / 16f;
            // Spokes alternate between the two ends of the hub and lean inward: with hubWidth 0.1
            // they run from x = ±0.08 to ±0.024.
            float x = (i % 2 == 0 ? -1f : 1f) * hubWidth * 0.8f;
            // The second factor scales y and z only, ending the spoke on the chrome rim's own
            // radius.
            var outer = new Vector3(x * 0.3f, MathF.Cos(a), MathF.Sin(a)) * new Vector3(1f, rim - tyre * 0.6f, rim - tyre * 0.6f);
            b.AddTube(new Vector3(x, 0f, 0f), outer, 0.005f, 3, White, false);
        }
        b.SetUvs(spokes, Chrome.At(0.1f, 0.5f));
        b.AddCylinder(new Vector3(hubWidth * 0.9f, 0f, 0f), Vector3.UnitX, rim * 0.6f, 0.008f, 16, White, true, Chrome);
        return b;
    }

    /// <summary>A sports wheel: three broad dark spokes and a brake disc.</summary>
    public static MeshBuilder Cast(float rim, float tyre, float tyreWidth)
    {
        var b = Tyre(rim, tyre, tyreWidth);
        var dark = AtlasLayout.PaintUv(AtlasLayout.PaintDark);
        b.AddCylinder(new Vector3(-0.05f, 0f, 0f), Vector3.UnitX, 0.055f, 0.1f, 12, White, true, dark);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI * 2f / 3f;
            // Ends inside the rubber: with rim 0.3 and tyre 0.1 the spoke reaches 0.25, while the
            // tyre starts at 0.2.
            var outer = new Vector3(0f, MathF.Cos(a), MathF.Sin(a)) * (rim - tyre * 0.5f);
            ModelParts.Beam(b, Vector3.Zero, outer, 0.04f, 0.05f, White, dark);
        }
        b.AddCylinder(new Vector3(0.06f, 0f, 0f), Vector3.UnitX, rim * 0.72f, 0.01f, 18, White, true, Chrome);
        return b;
    }

    private static MeshBuilder Tyre(float rim, float tyre, float tyreWidth)
    {
        var b = new MeshBuilder();
        // Stretches the tyre along the axle only, so tyreWidth is a factor, not a length; popped
        // before the rim is added.
        b.Push().Scale(new Vector3(tyreWidth, 1f, 1f));
        b.AddTorus(Vector3.Zero, Vector3.UnitX, rim, tyre, 24, 7, White, AtlasLayout.PaintUv(AtlasLayout.PaintRubber));
        b.Pop();
        b.AddTorus(Vector3.Zero, Vector3.UnitX, rim - tyre * 0.6f, 0.018f, 20, 4, White, Chrome);
        return b;
    }
}
