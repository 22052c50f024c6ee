/*
 * Checks the two pickups, each a model floating over a flat see-through glow quad. The shared
 * theory looks at the quad, its texture and the gap above it, while the other two tests check what
 * marks each pickup: the flame round the boost canister and the crosses on the health kit. Parts
 * are told apart by child name, exact vertex colour and normal.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Tests.Assets.Traffic;

public class PickupModelsTests
{
    public static TheoryData<string, bool> Pickups => new()
    {
        // name, whether its glow is blue (else red)
        { "Boost", true },
        { "Health", false },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void APickupFloatsOverASoftGlowQuadOfItsColour(string name, bool blue)
    {
        _ = new GameContext();
        var pickup = (GameObject)typeof(PickupModels).GetMethod(name)!.Invoke(null, null)!;
        var quad = pickup.Transform.Find(PickupModels.GlowQuadChild)!.GameObject.GetComponent<MeshRenderer>()!;

        Assert.Equal(name, pickup.Name);
        Assert.True(quad.Material.Transparent && quad.Material.Unlit);
        var (quadMin, quadMax) = ModelProbe.Bounds(quad.GameObject);
        // High enough not to coincide with the road at y = 0, low enough to look as if it lay on
        // it. Equal lowest and highest y then prove it level.
        Assert.InRange(quadMin.Y, 0.005f, 0.05f);
        Assert.Equal(quadMin.Y, quadMax.Y, 4);
        Assert.All(quad.Mesh!.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // Measured without the quad, which lies near the road and would otherwise set the lowest
        // point.
        Assert.True(ModelProbe.Bounds(pickup, r => r != quad).Min.Y >= PickupModels.Hover - 0.01f, "the pickup floats above its glow");

        var glow = quad.Material.MainTexture!;
        Assert.Equal(0, glow[0, 0].A);
        // The glow has to fade out before the texture's edge, or the quad's straight border would
        // show.
        Assert.Equal(0, glow[glow.Width - 1, glow.Height / 2].A);
        Assert.True(glow[glow.Width / 2, glow.Height / 2].A > 200, "bright in the middle");
        // A third of the width from the centre is two thirds of the way to the edge; at a width of
        // 64 that is x = 32 + 21 = 53. The tint is judged here in the halo, while the centre only
        // has to be bright.
        var halo = glow[glow.Width / 2 + glow.Width / 3, glow.Height / 2];
        Assert.True(halo.A > 0);
        Assert.Equal(blue, halo.B > halo.R);
    }

    [Fact]
    public void TheBoostCanisterGlowsBlueAndShowsAFlameOnEverySide()
    {
        _ = new GameContext();
        var glow = PickupModels.Boost().Transform.Find(PickupModels.GlowChild)!.GameObject.GetComponent<MeshRenderer>()!;

        Assert.True(glow.Material.Unlit);
        var mesh = glow.Mesh!;
        Assert.Contains(Color.FromHex("#56CCFF"), mesh.Colors);
        // Picks out the flame's vertices by their exact colour, as the flame shares one mesh with
        // the rest of the glow.
        var flame = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors[i] == Color.FromHex("#FF8A1C")).Select(i => mesh.Vertices[i]).ToList();
        // The flame lies about 0.16 from the axis, so reaching 0.14 along a direction takes a
        // vertex within roughly 30° of it.
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            Assert.Contains(flame, v => Vector3.Dot(v, side) > 0.14f);
        // Bent round the canister, not flat chords sinking into it.
        Assert.All(flame, v => Assert.InRange(new Vector2(v.X, v.Z).Length(), 0.15f, 0.17f));
    }

    [Fact]
    public void TheHealthKitIsWhiteWithARedCrossOnItsSidesAndTop()
    {
        _ = new GameContext();
        var mesh = PickupModels.Health().GetComponent<MeshRenderer>()!.Mesh!;
        var red = Color.FromHex("#E0202C");

        Assert.Equal(Color.FromHex("#F5F5F2"), ModelProbe.DominantColor(mesh));
        foreach (var face in new[] { Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Normals are compared exactly, so only faces square to an axis count. Twelve vertices
            // mean four for each quad, with none shared between quads; the underside is not
            // checked.
            var cross = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors[i] == red && mesh.Normals[i] == face).ToList();
            // An upright bar and two arms: three quads.
            Assert.Equal(12, cross.Count);
        }
    }
}
