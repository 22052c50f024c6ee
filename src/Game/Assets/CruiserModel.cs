/*
 * Builds the cruiser's geometry from primitive shapes and hands it to BikeAssembly, with
 * ModelCache keyed by the paint's name. Body gathers all the fixed parts into one MeshBuilder,
 * while Fork is passed as a function, since its mesh depends on a length and rake it receives as
 * arguments. Parts take their texture from regions of the paint atlas, either as they are added or
 * by marking the vertex count, adding shapes and then rewriting the UVs from that mark on. A shape
 * that must keep its own region therefore has to be added before the mark or after the rewrite.
 * The fixed points tie frame, fork, wheels and bars together, so moving one moves geometry in
 * several methods.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The long, low chrome cruiser (2.4 m), facing +z with its wheels on the ground at y = 0. Joints:
/// "bike_body" (frame, engine, tank, seat, pipes) → "fork" (raked steering: fork legs, headlamp, bars) →
/// "wheel_front"; "bike_body" → "wheel_rear". Wheels turn about their local x axis. Every part draws with one
/// shared material carrying the paint, so swapping <c>Material.MainTexture</c> repaints the whole bike.
/// </summary>
public static class CruiserModel
{
    public const string BodyName = "bike_body";
    public const string ForkName = "fork";
    public const string FrontWheelName = "wheel_front";
    public const string RearWheelName = "wheel_rear";

    /// <summary>Where the rider sits: the top of the seat, over which the rider's hips go.</summary>
    public static readonly Vector3 SeatPoint = new(0f, 0.86f, -0.3f);
    /// <summary>The handlebar grips (left; the right one mirrors x).</summary>
    public static readonly Vector3 LeftGrip = new(-0.44f, 1.2f, 0.3f);
    /// <summary>The forward foot pegs (left; the right one mirrors x).</summary>
    public static readonly Vector3 LeftPeg = new(-0.32f, 0.36f, 0.42f);

    /// <summary>
    /// Axle height is rim plus tyre, which puts the wheel's lowest point at y = 0: 0.245 + 0.105 =
    /// 0.35 here and 0.29 + 0.065 = 0.355 in front. Change a wheel size and its axle height
    /// together.
    /// </summary>
    public static readonly Vector3 RearAxle = new(0f, 0.35f, -0.82f);
    public static readonly Vector3 FrontAxle = new(0f, 0.355f, 0.86f);
    /// <summary>
    /// Origin of the fork's own frame: the frame tubes meet here, and Handlebars subtracts it to
    /// turn bike coordinates into fork ones.
    /// </summary>
    private static readonly Vector3 SteeringHead = new(0f, 0.98f, 0.52f);

    private const float RearRim = 0.245f, RearTyre = 0.105f, FrontRim = 0.29f, FrontTyre = 0.065f;
    private static readonly Color White = Color.White;

    private static UvRect Chrome => AtlasLayout.PaintUv(AtlasLayout.PaintChrome);
    private static UvRect Dark => AtlasLayout.PaintUv(AtlasLayout.PaintDark);
    private static UvRect Panel => AtlasLayout.PaintUv(AtlasLayout.PaintPanel);

    /// <summary>Builds the bike in the current context, painted with <paramref name="paint"/>.</summary>
    public static GameObject BuildBike(Texture paint) => ModelCache.Build("cruiser/" + paint.Name, () =>
        BikeAssembly.Build(BodyName, paint, Body(), SteeringHead, FrontAxle, RearAxle, Fork,
            BikeWheels.Spoked(FrontRim, FrontTyre, 1f, 0.05f), BikeWheels.Spoked(RearRim, RearTyre, 1.5f, 0.07f)), paint);

    private static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        Frame(b);
        Engine(b);
        Exhausts(b);
        Tank(b);
        Seat(b);
        RearFender(b);
        Controls(b);
        return b;
    }

    private static void Frame(MeshBuilder b)
    {
        const float r = 0.032f;
        int mark = b.VertexCount;
        // Runs from (0, 1.06, 0.48) down to (0, 0.84, 0.59), leaning forward as it falls, close to
        // the line from SteeringHead to FrontAxle.
        b.AddTube(SteeringHead + new Vector3(0, 0.08f, -0.04f), SteeringHead - new Vector3(0, 0.14f, -0.07f), 0.05f, 10, White);
        b.AddTube(SteeringHead, new Vector3(0f, 0.84f, -0.4f), r * 1.3f, 8, White);
        foreach (float side in (float[])[-1f, 1f])
        {
            var cradleFront = new Vector3(side * 0.09f, 0.2f, 0.32f);
            var cradleRear = new Vector3(side * 0.09f, 0.2f, -0.36f);
            var seatPost = new Vector3(side * 0.09f, 0.8f, -0.42f);
            b.AddTube(SteeringHead + new Vector3(side * 0.04f, -0.06f, 0f), cradleFront, r, 8, White);
            b.AddTube(cradleFront, cradleRear, r, 8, White);
            b.AddTube(cradleRear, seatPost, r, 8, White);
            var axle = RearAxle + new Vector3(side * 0.13f, 0f, 0f);
            b.AddTube(cradleRear + new Vector3(side * 0.03f, 0.08f, 0f), axle, r * 1.2f, 8, White);
            b.AddTube(seatPost, axle, r, 8, White);
        }
        // Collapses all the tubes' UVs to one point, giving them a single flat tone. It has to run
        // before the chrome shocks are added, or they would lose their chrome.
        b.SetUvs(mark, Dark.At(0.5f, 0.5f));

        // Chrome rear shocks and the side covers under the seat.
        foreach (float side in (float[])[-1f, 1f])
            b.AddCylinder(RearAxle + new Vector3(side * 0.15f, 0.05f, 0.04f), new Vector3(0, 0.42f, 0.14f), 0.03f, 0.44f, 8, White, true, Chrome);
        mark = b.VertexCount;
        b.AddBox(new Vector3(0f, 0.6f, -0.3f), new Vector3(0.3f, 0.2f, 0.26f), White);
        // The projection starts at the box's top front edge and spans exactly its depth (0.26) and
        // height (0.2), so the panel fills each side once. Resize or move the box and these three
        // vectors must follow.
        b.ProjectUvs(mark, Panel, new Vector3(0f, 0.7f, -0.17f), new Vector3(0f, 0f, -0.26f), new Vector3(0f, -0.2f, 0f));
    }

    // A V-twin: crankcase, two finned cylinders leaning fore and aft, chrome covers and air cleaner.
    private static void Engine(MeshBuilder b)
    {
        int mark = b.VertexCount;
        b.AddBox(new Vector3(0f, 0.34f, -0.02f), new Vector3(0.24f, 0.22f, 0.42f), White);
        b.SetUvs(mark, Dark.At(0.5f, 0.5f));
        foreach (float lean in (float[])[35f, -35f])
        {
            // A unit vector in the bike's middle plane: a lean of 35 gives about (0, 0.82, 0.57),
            // tilting forward, and -35 tilts back. Being of length 1, it lets the offsets below be
            // plain distances along the cylinder.
            var dir = new Vector3(0f, MathF.Cos(lean * Mathf.Deg2Rad), MathF.Sin(lean * Mathf.Deg2Rad));
            // The crankcase top is at y = 0.45, so starting at 0.42 sinks the barrel's foot into
            // it and leaves no gap when tilted.
            var basePoint = new Vector3(0f, 0.42f, lean > 0 ? 0.06f : -0.08f);
            b.AddCylinder(basePoint, dir, 0.075f, 0.3f, 12, White, true, Dark);
            for (int fin = 0; fin < 5; fin++)
                b.AddCylinder(basePoint + dir * (0.05f + fin * 0.05f), dir, 0.1f, 0.018f, 12, White, true, Chrome);
            b.AddCylinder(basePoint + dir * 0.3f, dir, 0.09f, 0.05f, 12, White, true, Chrome);
        }
        foreach (float side in (float[])[-1f, 1f])
            b.AddCylinder(new Vector3(side * 0.12f, 0.33f, -0.04f), new Vector3(side, 0f, 0f), 0.12f, 0.04f, 16, White, true, Chrome);
        // Not mirrored: it sits only on the +x side, the rider's right, as do both exhaust pipes.
        b.AddCylinder(new Vector3(0.13f, 0.62f, -0.02f), Vector3.UnitX, 0.1f, 0.06f, 16, White, true, Chrome);
    }

    private static void Exhausts(MeshBuilder b)
    {
        // Each entry is the pipe's start at a cylinder head, the height of its low run, and an
        // extra rise at the tip. The front pipe ends at 0.26 + 0.06 - 0.02 = 0.30 and the rear at
        // 0.36 + 0.06 + 0.06 = 0.48, so they spread apart towards the back.
        var pipes = new[] { (new Vector3(0.06f, 0.64f, 0.24f), 0.26f, -0.02f), (new Vector3(0.06f, 0.6f, -0.24f), 0.36f, 0.06f) };
        foreach (var (head, height, rise) in pipes)
        {
            var bend = new Vector3(0.22f, height, head.Z > 0 ? 0.16f : -0.2f);
            var back = new Vector3(0.24f, height + 0.02f, -0.5f);
            var tip = new Vector3(0.25f, height + 0.06f + rise, -1.06f);
            b.AddCylinder(head, bend - head, 0.04f, (bend - head).Length(), 10, White, false, Chrome);
            // Spheres of the pipe's own radius fill the wedge-shaped gaps where straight sections
            // meet at an angle.
            b.AddSphere(bend, new Vector3(0.04f), 4, 10, White, Chrome);
            b.AddSphere(back, new Vector3(0.04f), 4, 10, White, Chrome);
            b.AddCylinder(bend, back - bend, 0.04f, (back - bend).Length(), 10, White, false, Chrome);
            b.AddCone(back, tip - back, 0.04f, 0.055f, (tip - back).Length(), 10, White, true, Chrome);
        }
    }

    // A teardrop tank: a long ellipsoid with a narrower tail, the paint's side view laid over both.
    private static void Tank(MeshBuilder b)
    {
        var uv = AtlasLayout.PaintUv(AtlasLayout.PaintTank);
        int mark = b.VertexCount;
        b.AddSphere(new Vector3(0f, 1.0f, 0.22f), new Vector3(0.17f, 0.13f, 0.3f), 10, 16, White, uv);
        b.AddSphere(new Vector3(0f, 0.95f, -0.04f), new Vector3(0.12f, 0.09f, 0.18f), 10, 14, White, uv);
        // Spans z from 0.52 to -0.23 and y from 1.13 to 0.85, just enclosing both ellipsoids, so
        // one picture runs unbroken across them. The filler cap comes afterwards to keep its
        // chrome.
        b.ProjectUvs(mark, uv, new Vector3(0f, 1.13f, 0.52f), new Vector3(0f, 0f, -0.75f), new Vector3(0f, -0.28f, 0f));
        b.AddCylinder(new Vector3(0f, 1.12f, 0.22f), Vector3.UnitY, 0.035f, 0.025f, 10, White, true, Chrome);
    }

    private static void Seat(MeshBuilder b)
    {
        var uv = AtlasLayout.PaintUv(AtlasLayout.PaintSeat);
        // Its top is at 0.8 + 0.065 = 0.865, matching SeatPoint's height and z; move them together
        // or the rider floats or sinks.
        b.AddSphere(new Vector3(0f, 0.8f, -0.3f), new Vector3(0.19f, 0.065f, 0.27f), 8, 14, White, uv);
        b.AddSphere(new Vector3(0f, 0.84f, -0.6f), new Vector3(0.13f, 0.06f, 0.13f), 6, 12, White, uv);
    }

    private static void RearFender(MeshBuilder b)
    {
        int mark = b.VertexCount;
        // The radius of 0.41 leaves 0.06 of clearance over the tyre's 0.35.
        ModelParts.ArcBand(b, RearAxle, 0.41f, 62f, 188f, 10, 0.27f, 0.02f, White, Panel);
        b.ProjectUvs(mark, Panel, RearAxle + new Vector3(0f, 0.45f, 0.25f), new Vector3(0f, 0f, -0.7f), new Vector3(0f, -0.5f, 0f));
        var lamp = AtlasLayout.PaintUv(AtlasLayout.PaintTailLamp);
        b.AddBox(RearAxle + new Vector3(0f, 0.36f, -0.3f), new Vector3(0.1f, 0.05f, 0.05f), White, lamp);
        var plain = AtlasLayout.PaintUv(AtlasLayout.PaintPlain);
        // The vertex colour gives this thin box its pale yellow; the other shapes here pass White
        // and leave the colour to the texture.
        b.AddBox(RearAxle + new Vector3(0f, 0.24f, -0.38f), new Vector3(0.18f, 0.1f, 0.01f), new Color(230, 222, 150), plain);
    }

    private static void Controls(MeshBuilder b)
    {
        var rubber = AtlasLayout.PaintUv(AtlasLayout.PaintRubber);
        foreach (float side in (float[])[-1f, 1f])
        {
            // LeftPeg.X is negative, so negating it gives the distance out (0.32) and side
            // supplies the sign. The rubber below runs from 0.22 to 0.36, covering the peg's end
            // by 0.04.
            var peg = LeftPeg with { X = side * -LeftPeg.X };
            b.AddCylinder(peg with { X = side * 0.08f }, new Vector3(side, 0f, 0f), 0.02f, MathF.Abs(peg.X) - 0.08f, 8, White, true, Chrome);
            b.AddCylinder(peg with { X = side * 0.22f }, new Vector3(side, 0f, 0f), 0.032f, 0.14f, 8, White, true, rubber);
        }
    }

    // In the fork's own frame its legs run down -y; the bars and lamp are laid out upright by undoing the rake.
    private static MeshBuilder Fork(float length, float rake)
    {
        var b = new MeshBuilder();
        foreach (float side in (float[])[-1f, 1f])
        {
            // Starts at the axle end, y = -length, and the extra 0.1 carries the leg past the
            // origin to the upper yoke.
            b.AddCylinder(new Vector3(side * 0.1f, -length, 0f), Vector3.UnitY, 0.028f, length + 0.1f, 8, White, true, Chrome);
            b.AddCylinder(new Vector3(side * 0.1f, -length * 0.45f, 0f), Vector3.UnitY, 0.042f, length * 0.5f, 10, White, true, AtlasLayout.PaintUv(AtlasLayout.PaintFrame));
        }
        b.AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.28f, 0.04f, 0.1f), White, Chrome);
        b.AddBox(new Vector3(0f, -0.12f, 0f), new Vector3(0.28f, 0.04f, 0.1f), White, Chrome);

        b.Push().Rotate(rake, 0f, 0f);
        Headlamp(b);
        Handlebars(b);
        b.Pop();

        // Translating first puts the pivot on the axle, so undoing the rake turns the fender about
        // the wheel's centre. The fender's coordinates and its projection are measured from there,
        // so both belong before the Pop.
        b.Push().Translate(0f, -length, 0f).Rotate(rake, 0f, 0f);
        int mark = b.VertexCount;
        var panel = AtlasLayout.PaintUv(AtlasLayout.PaintPanel);
        ModelParts.ArcBand(b, Vector3.Zero, FrontRim + FrontTyre + 0.03f, 12f, 135f, 9, 0.16f, 0.015f, White, panel);
        b.ProjectUvs(mark, panel, new Vector3(0f, 0.42f, 0.42f), new Vector3(0f, 0f, -0.84f), new Vector3(0f, -0.5f, 0f));
        b.Pop();
        return b;
    }

    private static void Headlamp(MeshBuilder b)
    {
        var chrome = Chrome;
        b.AddSphere(new Vector3(0f, -0.02f, 0.14f), new Vector3(0.11f, 0.11f, 0.09f), 8, 14, White, chrome);
        // Lens and rim both end at z = 0.23, and the rim's radius of 0.112 frames the lens's 0.1.
        b.AddCylinder(new Vector3(0f, -0.02f, 0.17f), Vector3.UnitZ, 0.1f, 0.06f, 16, White, true, AtlasLayout.PaintUv(AtlasLayout.PaintLamp));
        b.AddCylinder(new Vector3(0f, -0.02f, 0.2f), Vector3.UnitZ, 0.112f, 0.03f, 16, White, false, chrome);
    }

    private static void Handlebars(MeshBuilder b)
    {
        // Gives (-0.44, 0.22, -0.22) from the steering head, so the bars end at LeftGrip with the
        // fork straight ahead. This holds only while Fork has the rake undone around this call.
        var grip = LeftGrip - SteeringHead;
        var rubber = AtlasLayout.PaintUv(AtlasLayout.PaintRubber);
        foreach (float side in (float[])[-1f, 1f])
        {
            var riser = new Vector3(side * 0.09f, 0.12f, 0f);
            var top = new Vector3(side * 0.12f, 0.26f, -0.02f);
            var bend = new Vector3(side * 0.3f, grip.Y, grip.Z + 0.06f);
            var end = grip with { X = side * -grip.X };
            b.AddCylinder(riser, top - riser, 0.02f, (top - riser).Length(), 8, White, true, Chrome);
            b.AddCylinder(top with { X = 0f }, new Vector3(side, 0f, 0f), 0.018f, MathF.Abs(top.X), 8, White, false, Chrome);
            b.AddCylinder(top, bend - top, 0.018f, (bend - top).Length(), 8, White, true, Chrome);
            b.AddCylinder(bend, end - bend, 0.018f, (end - bend).Length(), 8, White, true, Chrome);
            var gripStart = Vector3.Lerp(bend, end, 0.35f);
            // Covers the outer 65% of the last bar section, and the extra 0.02 hides the tube's
            // end.
            b.AddCylinder(gripStart, end - gripStart, 0.027f, (end - gripStart).Length() + 0.02f, 8, White, true, rubber);
            // The second vector only gives a direction; the length is 0.14. The stem thus ends
            // near (0.24, 0.38, -0.01), at the mirror placed next.
            b.AddCylinder(new Vector3(side * 0.16f, 0.26f, -0.02f), new Vector3(side * 0.2f, 0.3f, 0.02f), 0.009f, 0.14f, 4, White, false, Chrome);
            b.AddSphere(new Vector3(side * 0.24f, 0.37f, 0.0f), new Vector3(0.055f, 0.04f, 0.015f), 4, 8, White, Chrome);
        }
    }
}
