/*
 * Fills two mesh builders with the scenery of one stretch, z0 to z1, beside a road centred at x =
 * center: lit takes ordinary surfaces, glow the lamps, windows and warning lights. Add picks one
 * method per course, and each walks along z, often placing a pair with s = -1 on the left and 1 on
 * the right. Random choices are drawn from the caller's generator in a set order, so adding,
 * removing or moving a draw changes the scenery that follows it.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The roadside of each lap-race course, laid along a stretch on both sides of the road.</summary>
public static class CourseSides
{
    private const float Verge = CourseTile.RoadWidth / 2f + 1.2f;

    /// <summary>
    /// Only City and Industrial write to glow, only Industrial uses variant and only Mountain uses
    /// snowy. Coast is the default branch, so a side without a case of its own gets the coast.
    /// </summary>
    public static void Add(CourseSide side, MeshBuilder lit, MeshBuilder glow, float center, float z0, float z1, DetailRandom random, int variant, bool snowy)
    {
        switch (side)
        {
            case CourseSide.City: City(lit, glow, center, z0, z1, random); break;
            case CourseSide.Mountain: Mountain(lit, center, z0, z1, random, snowy); break;
            case CourseSide.Industrial: Industrial(lit, glow, center, z0, z1, random, variant); break;
            default: Coast(lit, center, z0, z1, random); break;
        }
    }

    /// <summary>Street lamps both sides every 40 units, and towers behind them with rows of lit windows.</summary>
    private static void City(MeshBuilder lit, MeshBuilder glow, float c, float z0, float z1, DetailRandom random)
    {
        var pole = Color.FromHex("#2A2D33");
        var lamp = Color.FromHex("#FFD98A");
        for (float z = z0; z < z1; z += 40f)
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = c + s * Verge;
                lit.AddBox(new Vector3(x, 3.5f, z), new Vector3(0.25f, 7f, 0.25f), pole);
                // Subtracting s moves the arm toward the road on either side. The lamp hangs 1.8
                // in from the pole, which puts it 0.6 inside the road's edge.
                lit.AddBox(new Vector3(x - s * 1f, 7f, z), new Vector3(2f, 0.2f, 0.3f), pole);
                glow.AddBox(new Vector3(x - s * 1.8f, 6.85f, z), new Vector3(0.8f, 0.15f, 0.5f), lamp);
            }
        }
        // The step is drawn afresh after each pair. Its minimum of 22 exceeds the greatest depth
        // of 18, so towers on one side keep a gap of at least 4.
        for (float z = z0; z < z1; z += random.Range(22f, 34f))
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float width = random.Range(12f, 20f), height = random.Range(14f, 48f), depth = random.Range(12f, 18f);
                // Half the width is added so that the near wall stands 8 to 14 beyond the verge
                // however wide the tower is.
                float x = c + s * (Verge + 8f + width / 2f + random.Range(0f, 6f));
                var wall = Color.FromHex(random.Next() < 0.5f ? "#3B3F52" : "#4C4659");
                lit.AddBox(new Vector3(x, height / 2f, z), new Vector3(width, height, depth), wall);
                // The extra 0.05 is half a window's thickness, so its back touches the wall facing
                // the road and the rest stands out from it.
                Windows(glow, x - s * (width / 2f + 0.05f), height, z, depth, random);
            }
        }
    }

    private static void Windows(MeshBuilder glow, float x, float height, float z, float depth, DetailRandom random)
    {
        var lit = Color.FromHex("#FFE3A3");
        // Rows start 3 up and stop short of the roof: a tower 14 high gets them at 3, 6.5 and 10.
        for (float y = 3f; y < height - 2f; y += 3.5f)
        {
            for (float dz = -depth / 2f + 2f; dz < depth / 2f - 1f; dz += 3f)
            {
                // Leaves about 45% of the windows dark; the draw is used up either way.
                if (random.Next() < 0.45f) continue;
                glow.AddBox(new Vector3(x, y, z + dz), new Vector3(0.1f, 1.4f, 1.6f), lit);
            }
        }
    }

    /// <summary>Rock faces and pines close by, peaks further out; snow on the ground and the trees past the snow line.</summary>
    private static void Mountain(MeshBuilder lit, float c, float z0, float z1, DetailRandom random, bool snowy)
    {
        var rock = Color.FromHex("#6B6A6E");
        // Snow recolours only the trees here; rock, trunks and the peaks' white caps are the same
        // either way.
        var pine = snowy ? Color.FromHex("#DDE6EE") : Color.FromHex("#2F5A35");
        var trunk = Color.FromHex("#4A3526");
        for (float z = z0; z < z1; z += random.Range(8f, 16f))
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = c + s * (Verge + random.Range(3f, 30f));
                float h = random.Range(5f, 11f);
                lit.AddCylinder(new Vector3(x, 0f, z), Vector3.UnitY, 0.25f, 1.5f, 5, trunk, caps: false);
                // Starts at 1.2 while the trunk reaches 1.5, so the two overlap and no gap shows.
                lit.AddCone(new Vector3(x, 1.2f, z), Vector3.UnitY, h * 0.3f, 0f, h, 6, pine, caps: false);
            }
        }
        for (float z = z0; z < z1; z += 45f)
        {
            // A wall on the left only, in blocks 40 long every 45 units. The centre stays at y =
            // 6, so a block 22 high spans -5 to 17.
            lit.AddBox(new Vector3(c - Verge - 4f, 6f, z + 20f), new Vector3(6f, 12f + random.Range(0f, 10f), 40f), rock);
            float peakX = c + (random.Next() < 0.5f ? -1f : 1f) * random.Range(90f, 180f);
            float peak = random.Range(60f, 120f);
            lit.AddCone(new Vector3(peakX, 0f, z), Vector3.UnitY, peak * 0.8f, 0f, peak, 7, rock, caps: false);
            // Continues the rock's slope: a peak of 100 has radius 80 at its base and 24 at height
            // 70, where the cap starts with radius 24 and ends at the same tip.
            lit.AddCone(new Vector3(peakX, peak * 0.7f, z), Vector3.UnitY, peak * 0.24f, 0f, peak * 0.3f, 7, Color.FromHex("#F4F7FA"), caps: false);
        }
    }

    /// <summary>Sheds, chimneys and container stacks behind a fence, with warning lights on the chimneys.</summary>
    private static void Industrial(MeshBuilder lit, MeshBuilder glow, float c, float z0, float z1, DetailRandom random, int variant)
    {
        var fence = Color.FromHex("#8A8F96");
        var containers = new[] { Color.FromHex("#C0392B"), Color.FromHex("#2E86C1"), Color.FromHex("#D68910"), Color.FromHex("#239B56") };
        // One box per side spans the whole stretch, so the fence has no gaps between the steps
        // below.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            lit.AddBox(new Vector3(c + s * Verge, 1f, (z0 + z1) / 2f), new Vector3(0.1f, 2f, z1 - z0), fence);
        for (float z = z0; z < z1; z += random.Range(30f, 50f))
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = c + s * (Verge + 14f + random.Range(0f, 12f));
                // Each place gets either a shed, whose roof overhangs by 0.5 all round, or a stack
                // of three containers.
                if (random.Next() < 0.5f)
                {
                    lit.AddBox(new Vector3(x, 6f, z), new Vector3(18f, 12f, 26f), Color.FromHex("#8E8A80"));
                    lit.AddBox(new Vector3(x, 12.6f, z), new Vector3(19f, 1.2f, 27f), Color.FromHex("#5B5E63"));
                }
                else
                {
                    // The mask wraps the index over exactly four colours, so a stack never repeats
                    // one; another count needs another wrap. With variant 1 and z = 65 the indices
                    // are 3, 0 and 1.
                    for (int k = 0; k < 3; k++)
                        lit.AddBox(new Vector3(x, 1.3f + 2.6f * k, z), new Vector3(2.5f, 2.6f, 12f), containers[(variant + k + (int)(z / 30f)) & 3]);
                }
            }
            // At most one chimney per step, on a random side; its light rests on the top at 40.
            if (random.Next() < 0.35f)
            {
                float x = c + (random.Next() < 0.5f ? -1f : 1f) * random.Range(50f, 90f);
                lit.AddCylinder(new Vector3(x, 0f, z), Vector3.UnitY, 2.2f, 40f, 8, Color.FromHex("#9C6B53"));
                glow.AddBox(new Vector3(x, 40.5f, z), new Vector3(1f, 1f, 1f), Color.FromHex("#FF3B30"));
            }
        }
    }

    /// <summary>The sea to the left beyond a strip of sand, palms along the road, green hills to the right.</summary>
    private static void Coast(MeshBuilder lit, float c, float z0, float z1, DetailRandom random)
    {
        float mid = (z0 + z1) / 2f, length = z1 - z0;
        // Spans 230 to 30 units left of the centre, leaving the nearer strip to the ground, and
        // lies just above y = 0. A stretch 240 long is cut into 4 along z.
        lit.AddPlane(new Vector3(c - 130f, 0.05f, mid), new Vector2(200f, length), Color.FromHex("#1F6FB2"), Vector2.One, 1, (int)(length / 60f));
        var trunk = Color.FromHex("#8B6A45");
        var leaf = Color.FromHex("#2E8B3A");
        for (float z = z0; z < z1; z += random.Range(14f, 24f))
        {
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float x = c + s * (Verge + random.Range(1f, 6f));
                float h = random.Range(6f, 9f);
                lit.AddCylinder(new Vector3(x, 0f, z), Vector3.UnitY, 0.22f, h, 5, trunk, caps: false);
                // The crown starts 0.6 below the trunk's top and ends 0.6 above it, hiding the
                // open end.
                lit.AddCone(new Vector3(x, h - 0.6f, z), Vector3.UnitY, 2.6f, 0.2f, 1.2f, 6, leaf, caps: false);
            }
        }
        for (float z = z0; z < z1; z += 60f)
        {
            float height = random.Range(20f, 50f);
            // Centred at y = 0, so only the upper half rises as a hill.
            lit.AddSphere(new Vector3(c + random.Range(60f, 140f), 0f, z), new Vector3(height * 1.6f, height, 40f), 5, 8, Color.FromHex("#4E8F3A"));
        }
    }
}
