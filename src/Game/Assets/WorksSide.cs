/*
 * Lays out the roadside scenery of one course stretch by appending boxes, cylinders and faces to
 * the builders the `CourseStretch` carries. `Add` is the only entry point: it runs the
 * fixed-spacing pieces from Z0 to Z1 and scatters the rest at random steps, and the private
 * methods each build one object. Ordinary surfaces go to `s.Lit`, lamps and warning lights to
 * `s.Glow`. Yards, sheds, cranes and chimneys draw from the one `s.Random` sequence, so adding,
 * removing or reordering a draw changes everything placed after it. Throughout, `side` is -1 for
 * left and 1 for right, so subtracting a multiple of it moves toward the road.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The industrial track: worn concrete, jersey barriers along the kerbs, a pipe rack on the left, yards of stacked
/// containers and corrugated sheds, gantries over the road, tower cranes and chimneys with warning lights.
/// </summary>
public static class WorksSide
{
    /// <summary>
    /// Shared by the yards, which pick by a random draw, and the crane's hanging load, which picks
    /// by `s.Variant`; changing the number of colours alters both picks.
    /// </summary>
    private static readonly Color[] Containers =
        [Color.FromHex("#C0392B"), Color.FromHex("#2E86C1"), Color.FromHex("#D68910"), Color.FromHex("#239B56"), Color.FromHex("#E5E5E0")];
    private static readonly Color Steel = Color.FromHex("#8A9098");
    private static readonly Color CraneYellow = Color.FromHex("#E8B62C");

    public static void Add(CourseStretch s)
    {
        Barriers(s);
        PipeRack(s, -1f);
        // The step is drawn after both sides are built, so left and right share the same z but
        // choose yard or shed independently.
        for (float z = s.Z0 + 10f; z < s.Z1 - 30f; z += s.Random.Range(32f, 48f))
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (s.Random.Chance(0.55f)) Yard(s, side, z);
                else Shed(s, side, z);
            }
        }
        for (float z = s.Z0 + 80f; z < s.Z1 - 20f; z += 210f) Gantry(s, z);
        // The side follows from z itself, not from a counter or a draw: z = 30 gives left, 90
        // gives right, 150 % 120 = 30 gives left again.
        for (float z = s.Z0 + 30f; z < s.Z1; z += 60f) FloodMast(s, z % 120f < 60f ? -1f : 1f, z);
        for (float z = s.Z0 + 60f; z < s.Z1 - 40f; z += s.Random.Range(150f, 260f))
        {
            float side = s.Random.Chance(0.5f) ? -1f : 1f;
            // The smallest crane offset, 40, exceeds the farthest a jib reaches roadward from its
            // mast, 44 - 6 = 38. Keep that margin if either range changes, or jibs could swing
            // over the road.
            if (s.Random.Chance(0.6f)) Crane(s, s.Out(side, s.Random.Range(40f, 70f)), z, side);
            else Chimney(s, s.Out(side, s.Random.Range(60f, 110f)), z);
        }
    }

    /// <summary>Jersey barriers of worn concrete end to end along both kerbs, a hazard band on each.</summary>
    private static void Barriers(CourseStretch s)
    {
        var concrete = CourseAtlas.Uv(CourseAtlas.Concrete);
        var hazard = CourseAtlas.Uv(CourseAtlas.Hazard);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s.Out(side, 0.3f);
            // Each 3.8 long barrier is centred in a 4 unit slot, leaving a 0.2 gap to the next. It
            // ends at z + 3.9, so the loop limit keeps the last one inside the stretch.
            for (float z = s.Z0; z < s.Z1 - 3.9f; z += 4f)
            {
                s.Lit.AddBox(new Vector3(x, 0.45f, z + 2f), new Vector3(0.6f, 0.9f, 3.8f), new Color(200, 196, 188), concrete);
                // The barrier's face is 0.3 from its centre, so this 0.02 thick band starts flush
                // with it and stands out toward the road.
                s.Lit.AddBox(new Vector3(x - side * 0.31f, 0.6f, z + 2f), new Vector3(0.02f, 0.18f, 3.8f), Color.White, hazard);
            }
        }
    }

    /// <summary>Three pipes of different bores running the whole stretch on T supports.</summary>
    private static void PipeRack(CourseStretch s, float side)
    {
        var grain = CourseAtlas.Uv(CourseAtlas.Grain);
        var metal = CourseAtlas.Uv(CourseAtlas.Metal);
        float x = s.Out(side, 5f);
        for (float z = s.Z0 + 4f; z < s.Z1; z += 12f)
        {
            s.Lit.AddBox(new Vector3(x, 2f, z), new Vector3(0.3f, 4f, 0.3f), Steel, metal);
            s.Lit.AddBox(new Vector3(x, 4f, z), new Vector3(3.6f, 0.3f, 0.4f), Steel, metal);
        }
        (float Dx, float Radius, Color Color)[] pipes = [(-1.1f, 0.35f, Color.FromHex("#9C5A3C")), (0f, 0.5f, Color.FromHex("#B8B4AC")), (1.1f, 0.25f, Color.FromHex("#3E7D4F"))];
        // The crossbars' top is at 4 + 0.15, so adding the radius rests each pipe on them whatever
        // its bore.
        foreach (var (dx, radius, color) in pipes)
            s.Lit.AddCylinder(new Vector3(x + dx, 4.15f + radius, s.Z0), Vector3.UnitZ, radius, s.Z1 - s.Z0, 8, color, false, grain);
    }

    /// <summary>Containers stacked one to three high in rows.</summary>
    private static void Yard(CourseStretch s, float side, float z)
    {
        var ribs = CourseAtlas.Uv(CourseAtlas.Corrugated);
        float x = s.Out(side, s.Random.Range(8f, 14f));
        // The integer range excludes its upper bound, as the colour index below relies on, so this
        // gives two to four rows.
        int rows = s.Random.Range(2, 5);
        for (int row = 0; row < rows; row++)
        {
            int high = s.Random.Range(1, 4);
            for (int k = 0; k < high; k++)
            {
                var color = Containers[s.Random.Range(0, Containers.Length)];
                // Rows step away from the road by 2.8, leaving 0.3 between containers 2.5 wide.
                // Heights step by exactly one container: centres at 1.3, 3.9 and 6.5.
                var center = new Vector3(x + side * row * 2.8f, 1.3f + k * 2.6f, z + s.Random.Range(-0.6f, 0.6f));
                TiledShapes.Box(s.Lit, center, new Vector3(2.5f, 2.6f, 12f), 2.6f, color, ribs);
            }
        }
    }

    /// <summary>A corrugated shed with a shallow roof and a big door in hazard stripes toward the road.</summary>
    private static void Shed(CourseStretch s, float side, float z)
    {
        float depth = s.Random.Range(14f, 22f), height = s.Random.Range(8f, 13f), length = s.Random.Range(24f, 36f);
        float front = s.Out(side, s.Random.Range(10f, 18f));
        // `front` is the wall facing the road and z the shed's near end, so the centre lies half a
        // depth outward and half a length ahead.
        var center = new Vector3(front + side * depth / 2f, height / 2f, z + length / 2f);
        var wall = Color.Lerp(Color.FromHex("#A8ADB3"), Color.FromHex("#C9B79C"), s.Random.Next());
        TiledShapes.Box(s.Lit, center, new Vector3(depth, height, length), 4f, wall, CourseAtlas.Uv(CourseAtlas.Corrugated));
        TiledShapes.Box(s.Lit, center + new Vector3(0f, height / 2f + 0.3f, 0f), new Vector3(depth + 1f, 0.6f, length + 1f), 8f, Steel, CourseAtlas.Uv(CourseAtlas.Concrete));
        // The striped face sits 0.06 off the wall and the plain panel another 0.02 nearer the
        // road, which keeps the coplanar surfaces from flickering. The smaller panel leaves a
        // striped border 0.5 wide at the sides and 0.3 at top and bottom.
        var door = new Vector3(front - side * 0.06f, 3f, center.Z);
        s.Lit.AddFace(door, new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(8f, 6f), Color.White, CourseAtlas.Uv(CourseAtlas.Hazard));
        s.Lit.AddFace(door - new Vector3(side * 0.02f, 0f, 0f), new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(7f, 5.4f), Color.FromHex("#6F757C"), CourseAtlas.Uv(CourseAtlas.Corrugated));
    }

    /// <summary>A tall mast behind the barrier with a bank of floodlights turned to the road.</summary>
    private static void FloodMast(CourseStretch s, float side, float z)
    {
        float x = s.Out(side, 2.5f);
        s.Lit.AddCylinder(new Vector3(x, 0f, z), Vector3.UnitY, 0.22f, 16f, 6, Steel, false, CourseAtlas.Uv(CourseAtlas.Metal));
        s.Lit.AddBox(new Vector3(x, 16.2f, z), new Vector3(0.6f, 1.6f, 3.2f), Steel, CourseAtlas.Uv(CourseAtlas.Metal));
        // Set 0.01 in front of the housing, whose half thickness is 0.3, so the lamps are not
        // buried in it.
        s.Glow.AddFace(new Vector3(x - side * 0.31f, 16.2f, z), new Vector3(-side, 0f, 0f), Vector3.UnitY, new Vector2(3f, 1.4f), Color.White, CourseAtlas.Uv(CourseAtlas.Lamp));
    }

    /// <summary>A steel gantry over the road on striped legs, floodlights under its beam.</summary>
    private static void Gantry(CourseStretch s, float z)
    {
        var truss = CourseAtlas.Uv(CourseAtlas.Truss);
        float left = s.Out(-1f, 2f), right = s.Out(1f, 2f);
        foreach (float x in (ReadOnlySpan<float>)[left, right])
        {
            TiledShapes.Box(s.Lit, new Vector3(x, 4.5f, z), new Vector3(0.9f, 9f, 0.9f), 2f, Steel, truss);
            // Slightly wider than the 0.9 leg, so the stripes cover its lowest 1.5.
            s.Lit.AddBox(new Vector3(x, 0.75f, z), new Vector3(1f, 1.5f, 1f), Color.White, CourseAtlas.Uv(CourseAtlas.Hazard));
        }
        // The beam's underside is at 8.8, which overlaps the 9 high legs and meets the top of the
        // lamps below.
        TiledShapes.Box(s.Lit, new Vector3((left + right) / 2f, 9.5f, z), new Vector3(right - left + 1f, 1.4f, 1.4f), 1.4f, CraneYellow, truss);
        for (float x = left + 4f; x < right - 3f; x += 5f)
            s.Glow.AddBox(new Vector3(x, 8.7f, z), new Vector3(1f, 0.2f, 0.6f), Color.White, CourseAtlas.Uv(CourseAtlas.Lamp));
    }

    /// <summary>A tower crane: lattice mast, jib over the yard, counterweight, cab and a red light on top.</summary>
    private static void Crane(CourseStretch s, float x, float z, float side)
    {
        var truss = CourseAtlas.Uv(CourseAtlas.Truss);
        float height = s.Random.Range(34f, 48f), reach = s.Random.Range(30f, 44f);
        TiledShapes.Box(s.Lit, new Vector3(x, height / 2f, z), new Vector3(2.2f, height, 2.2f), 2.2f, CraneYellow, truss);
        // The jib runs from reach - 6 on the road side to 6 behind the mast, where the
        // counterweight begins. With a reach of 30 its centre is 9 roadward, spanning 24 ahead and
        // 6 behind.
        TiledShapes.Box(s.Lit, new Vector3(x - side * (reach / 2f - 6f), height + 1f, z), new Vector3(reach, 1.8f, 1.8f), 1.8f, CraneYellow, truss);
        TiledShapes.Box(s.Lit, new Vector3(x + side * 8f, height + 0.2f, z), new Vector3(4f, 3f, 2.6f), 3f, Color.FromHex("#9A968C"), CourseAtlas.Uv(CourseAtlas.Concrete));
        s.Lit.AddBox(new Vector3(x - side * 2f, height - 1.6f, z), new Vector3(2.4f, 2.2f, 2.4f), CraneYellow, CourseAtlas.Uv(CourseAtlas.Metal));
        // Six units in from the jib's tip. The cable rises from 0.45 of the height to the mast
        // top, and the load's centre is half its own height below the cable's lower end.
        float hookX = x - side * (reach - 12f);
        s.Lit.AddCylinder(new Vector3(hookX, height * 0.45f, z), Vector3.UnitY, 0.06f, height * 0.55f, 3, Steel, false, CourseAtlas.Uv(CourseAtlas.Grain));
        // Uses the variant instead of a draw, leaving the random sequence untouched; the variant
        // must not be negative, or the index would be too.
        TiledShapes.Box(s.Lit, new Vector3(hookX, height * 0.45f - 1.3f, z), new Vector3(2.5f, 2.6f, 6f), 2.6f, Containers[s.Variant % Containers.Length], CourseAtlas.Uv(CourseAtlas.Corrugated));
        s.Glow.AddBox(new Vector3(x, height + 2.4f, z), new Vector3(0.8f, 0.8f, 0.8f), Color.FromHex("#FF3B30"), CourseAtlas.Uv(CourseAtlas.Grain));
    }

    /// <summary>A brick chimney with a band near its top and a warning light.</summary>
    private static void Chimney(CourseStretch s, float x, float z)
    {
        float height = s.Random.Range(36f, 50f);
        const float course = 4f;
        // Laid in courses a few metres tall, so the bricks keep their size up the stack.
        for (float y = 0f; y < height; y += course)
        {
            // The radius tapers linearly from 2.6 at the ground to 1.8 at the top, and each course
            // starts with the radius the last one ended on, so no ledge shows. The minimums cut
            // the final course short: at height 38 it starts at 36 and is 2 tall.
            float r0 = 2.6f - 0.8f * y / height, r1 = 2.6f - 0.8f * MathF.Min(y + course, height) / height;
            s.Lit.AddCone(new Vector3(x, y, z), Vector3.UnitY, r0, r1, MathF.Min(course, height - y), 10, Color.White, false, CourseAtlas.Uv(CourseAtlas.Brick));
        }
        // At this level the stack's radius is below 1.9 for the whole height range, so a 1.95 band
        // encloses it.
        s.Lit.AddCylinder(new Vector3(x, height - 4f, z), Vector3.UnitY, 1.95f, 1.5f, 10, Color.White, false, CourseAtlas.Uv(CourseAtlas.Hazard));
        s.Glow.AddBox(new Vector3(x, height + 0.4f, z), new Vector3(1f, 0.8f, 1f), Color.FromHex("#FF3B30"), CourseAtlas.Uv(CourseAtlas.Grain));
    }
}
