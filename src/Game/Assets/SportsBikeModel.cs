/*
 * Builds the sports bike's meshes in code and hands them to BikeAssembly, which joins body, fork
 * and cast wheels into one GameObject held by ModelCache. Body makes the fixed parts in bike space
 * and calls Exhaust and Bodywork, the latter ending with Windscreen; Fork works in its own space,
 * with the steering head as origin. The constant points tie the two together, since the swing arm,
 * grips and wheels are placed from them. Mesh helpers append to one MeshBuilder, so texture steps
 * that start from a vertex mark depend on the order in which shapes are added.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The heavy sports bike (2.1 m): fairing, tank and tail carrying the paint's side view in one sweep, a tinted
/// windscreen, clip-on bars and rear-set pegs for a forward-leaning rider. Faces +z with its wheels on the
/// ground at y = 0. Joints as the cruiser's: "bike_crb" → "fork" → "wheel_front"; "bike_crb" → "wheel_rear";
/// one shared paint material on every part.
/// </summary>
public static class SportsBikeModel
{
    public const string BodyName = "bike_crb";

    /// <summary>
    /// The seat pad in Bodywork is centred at y = 0.85 with a half-height of 0.05, so its top is at
    /// 0.90 and this point lies just inside it. Move the two together.
    /// </summary>
    public static readonly Vector3 SeatPoint = new(0f, 0.88f, -0.32f);
    /// <summary>
    /// Fork draws the handlebars from this point and mirrors it for the right side, so changing it
    /// moves the visible bars too.
    /// </summary>
    public static readonly Vector3 LeftGrip = new(-0.3f, 0.92f, 0.4f);
    public static readonly Vector3 LeftPeg = new(-0.22f, 0.4f, -0.16f);
    public static readonly Vector3 RearAxle = new(0f, 0.31f, -0.71f);
    public static readonly Vector3 FrontAxle = new(0f, 0.305f, 0.72f);
    private static readonly Vector3 SteeringHead = new(0f, 0.86f, 0.5f);

    /// <summary>
    /// Rim plus tyre must equal the axle's height, or the wheel floats or sinks: 0.245 + 0.06 =
    /// 0.305 in front, 0.23 + 0.08 = 0.31 behind.
    /// </summary>
    private const float FrontRim = 0.245f, FrontTyre = 0.06f, RearRim = 0.23f, RearTyre = 0.08f;
    private static readonly Color White = Color.White;

    private static UvRect Chrome => AtlasLayout.PaintUv(AtlasLayout.PaintChrome);
    private static UvRect Dark => AtlasLayout.PaintUv(AtlasLayout.PaintDark);
    private static UvRect Fairing => AtlasLayout.PaintUv(AtlasLayout.PaintFairing);

    /// <summary>
    /// The cache key is the paint's name, so paints need distinct names. Fork is passed as a method
    /// because its mesh depends on the length and rake it is called with.
    /// </summary>
    public static GameObject BuildBike(Texture paint) => ModelCache.Build("sports/" + paint.Name, () =>
        BikeAssembly.Build(BodyName, paint, Body(), SteeringHead, FrontAxle, RearAxle, Fork,
            BikeWheels.Cast(FrontRim, FrontTyre, 1.2f), BikeWheels.Cast(RearRim, RearTyre, 1.7f)), paint);

    private static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        foreach (float s in (float[])[-1f, 1f])
        {
            ModelParts.Beam(b, new Vector3(s * 0.13f, 0.84f, 0.44f), new Vector3(s * 0.15f, 0.5f, -0.22f), 0.05f, 0.12f, White, Chrome);
            ModelParts.Beam(b, new Vector3(s * 0.13f, 0.44f, -0.2f), RearAxle + new Vector3(s * 0.13f, 0f, 0f), 0.05f, 0.09f, White, Dark);
        }
        b.AddBox(new Vector3(0f, 0.4f, 0.08f), new Vector3(0.34f, 0.3f, 0.42f), White, Dark);
        b.Push().Translate(0f, 0.6f, 0.2f).Rotate(30f, 0f, 0f);
        b.AddBox(Vector3.Zero, new Vector3(0.38f, 0.2f, 0.24f), White, Dark);
        b.Pop();
        // Starts at x = 0.17, the right face of the 0.34-wide engine box, so the round cover
        // stands out from it.
        b.AddCylinder(new Vector3(0.17f, 0.4f, 0.06f), Vector3.UnitX, 0.1f, 0.04f, 14, White, true, Chrome);
        Exhaust(b);
        Bodywork(b);
        // Taken before the mudguard is added, so that SetUvs gives one dark texel to the band
        // alone and leaves the earlier parts' coordinates as they are.
        int mark = b.VertexCount;
        ModelParts.ArcBand(b, RearAxle, RearRim + RearTyre + 0.04f, 40f, 140f, 6, 0.2f, 0.015f, White, Dark);
        b.SetUvs(mark, Dark.At(0.5f, 0.5f));
        return b;
    }

    private static void Exhaust(MeshBuilder b)
    {
        var header = new[] { new Vector3(0.06f, 0.42f, 0.32f), new Vector3(0.1f, 0.16f, 0.12f), new Vector3(0.16f, 0.26f, -0.3f) };
        for (int i = 0; i + 1 < header.Length; i++)
        {
            var axis = header[i + 1] - header[i];
            b.AddCylinder(header[i], axis, 0.035f, axis.Length(), 8, White, false, Chrome);
            // A ball of the pipe's own radius fills the wedge left where two straight sections
            // meet at an angle.
            b.AddSphere(header[i + 1], new Vector3(0.035f), 4, 8, White, Chrome);
        }
        var start = new Vector3(0.18f, 0.34f, -0.3f);
        var end = new Vector3(0.2f, 0.56f, -0.82f);
        b.AddCone(start, end - start, 0.075f, 0.06f, (end - start).Length(), 12, White, true, Dark);
        b.AddCylinder(end, end - start, 0.045f, 0.04f, 10, White, true, Chrome);
    }

    // Fairing, tank, seat and tail, the paint's side view laid along the whole bike from nose to tail.
    private static void Bodywork(MeshBuilder b)
    {
        int mark = b.VertexCount;
        // A pointed nose, lower side panels over the engine, the tank and an up-swept tail.
        b.Push().Translate(0f, 0.86f, 0.42f).Scale(new Vector3(1f, 1.15f, 1f));
        b.AddCone(Vector3.Zero, new Vector3(0f, -0.12f, 1f), 0.2f, 0.05f, 0.6f, 16, White);
        b.AddSphere(Vector3.Zero, new Vector3(0.2f, 0.2f, 0.12f), 8, 16, White);
        b.Pop();
        b.AddSphere(new Vector3(0f, 0.56f, 0.3f), new Vector3(0.21f, 0.22f, 0.44f), 8, 14, White);
        b.AddSphere(new Vector3(0f, 0.96f, 0.16f), new Vector3(0.19f, 0.13f, 0.27f), 8, 14, White);
        b.Push().Translate(0f, 0.9f, -0.62f).Rotate(10f, 0f, 0f);
        b.AddSphere(Vector3.Zero, new Vector3(0.13f, 0.09f, 0.36f), 8, 14, White);
        b.Pop();
        // Projects from the side, ignoring x, so both flanks show the same picture. It runs from z
        // = 0.98 back to -1.02 and from y = 1.16 down to 0.30; the tank's centre (y 0.96, z 0.16)
        // lands at 0.41 across and 0.23 down. The seat and lamps come afterwards because the
        // projection would overwrite their own regions.
        b.ProjectUvs(mark, Fairing, new Vector3(0f, 1.16f, 0.98f), new Vector3(0f, 0f, -2f), new Vector3(0f, -0.86f, 0f));
        b.AddSphere(new Vector3(0f, 0.85f, -0.3f), new Vector3(0.14f, 0.05f, 0.21f), 6, 12, White, AtlasLayout.PaintUv(AtlasLayout.PaintSeat));
        b.AddBox(new Vector3(0f, 0.93f, -0.97f), new Vector3(0.12f, 0.04f, 0.03f), White, AtlasLayout.PaintUv(AtlasLayout.PaintTailLamp));
        var lamp = AtlasLayout.PaintUv(AtlasLayout.PaintLamp);
        foreach (float s in (float[])[-1f, 1f])
        {
            b.AddSphere(new Vector3(s * 0.07f, 0.82f, 0.9f), new Vector3(0.06f, 0.035f, 0.04f), 6, 10, White, lamp);
            b.AddBox(new Vector3(s * 0.25f, 1.0f, 0.56f), new Vector3(0.1f, 0.05f, 0.02f), White, Dark);
        }
        Windscreen(b);
    }

    // Tinted, seen from both sides.
    private static void Windscreen(MeshBuilder b)
    {
        var tint = new Color(120, 150, 175);
        var uv = AtlasLayout.PaintUv(AtlasLayout.PaintPlain);
        Vector3 bl = new(-0.16f, 1.0f, 0.66f), br = new(0.16f, 1.0f, 0.66f), tl = new(-0.11f, 1.17f, 0.5f), tr = new(0.11f, 1.17f, 0.5f);
        b.AddQuad(bl, tl, tr, br, tint, uv);
        // The same corners in reverse order, which turns the face round; with back faces culled,
        // one quad would vanish from the rider's side.
        b.AddQuad(br, tr, tl, bl, tint, uv);
    }

    private static MeshBuilder Fork(float length, float rake)
    {
        var b = new MeshBuilder();
        var gold = new Color(230, 180, 60);
        var plain = AtlasLayout.PaintUv(AtlasLayout.PaintPlain);
        foreach (float s in (float[])[-1f, 1f])
        {
            // Each leg is two tubes of 0.55 × length meeting at -0.45 × length. The upper one
            // therefore ends 0.1 × length above the steering head: at length 0.6 that is 0.06, the
            // height of the yoke box below.
            b.AddCylinder(new Vector3(s * 0.09f, -length, 0f), Vector3.UnitY, 0.03f, length * 0.55f, 8, White, true, Chrome);
            b.AddCylinder(new Vector3(s * 0.09f, -length * 0.45f, 0f), Vector3.UnitY, 0.036f, length * 0.55f, 10, gold, true, plain);
        }
        b.AddBox(new Vector3(0f, 0.06f, 0f), new Vector3(0.24f, 0.04f, 0.1f), White, Dark);
        // The grip offset is measured along the bike's axes, so it is turned by the rake to fit
        // the fork's own frame.
        b.Push().Rotate(rake, 0f, 0f);
        var grip = LeftGrip - SteeringHead;
        var rubber = AtlasLayout.PaintUv(AtlasLayout.PaintRubber);
        foreach (float s in (float[])[-1f, 1f])
        {
            var clamp = new Vector3(s * 0.1f, grip.Y, grip.Z + 0.02f);
            // LeftGrip's x is negative, so s = -1 keeps -0.3 and s = 1 gives 0.3. Chrome covers
            // the first 40% of the bar from the clamp, and rubber the rest plus 0.02 beyond the
            // end.
            var end = grip with { X = s * -grip.X };
            b.AddCylinder(clamp, end - clamp, 0.018f, (end - clamp).Length() * 0.4f, 8, White, true, Chrome);
            var gripStart = Vector3.Lerp(clamp, end, 0.4f);
            b.AddCylinder(gripStart, end - gripStart, 0.026f, (end - gripStart).Length() + 0.02f, 8, White, true, rubber);
        }
        b.Pop();
        b.Push().Translate(0f, -length, 0f).Rotate(rake, 0f, 0f);
        int mark = b.VertexCount;
        // The origin is now the axle, at the foot of the fork. The radius is 0.335, which clears
        // the 0.305 wheel by 0.03; a change of tyre size carries through to the mudguard, but the
        // projection's fixed 0.72 span below does not follow it.
        ModelParts.ArcBand(b, Vector3.Zero, FrontRim + FrontTyre + 0.03f, 20f, 125f, 7, 0.13f, 0.012f, White, Fairing);
        b.ProjectUvs(mark, Fairing, new Vector3(0f, 0.36f, 0.36f), new Vector3(0f, 0f, -0.72f), new Vector3(0f, -0.4f, 0f));
        b.Pop();
        return b;
    }
}
