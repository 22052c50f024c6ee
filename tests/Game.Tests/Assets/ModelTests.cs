/*
 * Builds the bikes and riders from code and checks the finished object trees: joint names and
 * parents, size, mesh soundness, material sharing and fit between rider and bike. A GameContext is
 * constructed before a model is built, and the tests then look parts up by name and compare world
 * positions. Riders and bikes are built around the same origin, so their points can be compared
 * directly even before one is mounted on the other.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class ModelTests
{
    /// <summary>
    /// Parents are listed by name, with "rider" standing for the model's root, whose real name
    /// differs between the two builds. The table's length, 18, is also the number of renderers a
    /// rider must have.
    /// </summary>
    private static readonly (string Joint, string Parent)[] RiderJoints =
    [
        ("rig_root", "rider"), ("hips", "rig_root"), ("spine", "hips"), ("chest", "spine"), ("neck", "chest"), ("head", "neck"),
        ("upperarm_l", "chest"), ("forearm_l", "upperarm_l"), ("hand_l", "forearm_l"),
        ("upperarm_r", "chest"), ("forearm_r", "upperarm_r"), ("hand_r", "forearm_r"),
        ("thigh_l", "hips"), ("shin_l", "thigh_l"), ("foot_l", "shin_l"),
        ("thigh_r", "hips"), ("shin_r", "thigh_r"), ("foot_r", "shin_r"),
    ];

    private static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// Takes the box over the vertices of all meshes below the root. The extremes start inverted so
    /// that the first vertex replaces both; a model without any mesh would return them still
    /// inverted.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in Renderers(root))
        {
            if (r.Mesh == null) continue;
            // Parts hang from one another, such as the front wheel from the fork, so vertices need
            // the full local-to-world matrix before they can be compared.
            var m = r.GameObject.Transform.LocalToWorld;
            foreach (var v in r.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Checks that indices stay inside the vertex array and that UVs stay within 0 to 1. Renderers
    /// without a mesh are skipped.
    /// </summary>
    private static void AssertSoundMeshes(GameObject root)
    {
        foreach (var r in Renderers(root))
        {
            if (r.Mesh == null) continue;
            Assert.InRange(r.Mesh.Vertices.Length, 3, MeshBuilder.MaxVertices);
            Assert.All(r.Mesh.Triangles, i => Assert.InRange(i, 0, r.Mesh.Vertices.Length - 1));
            Assert.All(r.Mesh.Uvs, uv => { Assert.InRange(uv.X, 0f, 1f); Assert.InRange(uv.Y, 0f, 1f); });
        }
    }

    /// <summary>
    /// Any kind other than "cruiser" gives the sports bike.
    /// </summary>
    private static GameObject Bike(string kind, Texture paint) => kind == "cruiser" ? CruiserModel.BuildBike(paint) : SportsBikeModel.BuildBike(paint);

    [Theory]
    [InlineData("cruiser", "bike_body", 2.3f, 2.5f)]
    [InlineData("sports", "bike_crb", 2.0f, 2.2f)]
    public void BikeHasItsLengthFacesForwardAndStandsOnItsWheels(string kind, string name, float shortest, float longest)
    {
        _ = new GameContext();
        var bike = Bike(kind, PaintFactory.Build(PaintFactory.Designs[0]));

        Assert.Equal(name, bike.Name);
        var fork = bike.Transform.Find("fork");
        var front = bike.Transform.Find("wheel_front");
        var rear = bike.Transform.Find("wheel_rear");
        Assert.NotNull(fork);
        // The front wheel must hang from the fork so that it follows the fork's rotation, while
        // the rear wheel hangs from the bike itself. A missing wheel gives null here and fails
        // these checks before the forced dereferences below.
        Assert.Same(fork, front?.Parent);
        Assert.Same(bike.Transform, rear?.Parent);
        // Forward is +Z, so the front axle has to lie more than 1.4 units ahead of the rear one.
        Assert.True(front!.Position.Z > rear!.Position.Z + 1.4f);

        var (min, max) = WorldBounds(bike);
        // Compared at two decimals: a lowest point at 0.004 passes as standing on the ground, one
        // at 0.006 does not.
        Assert.Equal(0f, min.Y, 2);
        Assert.InRange(max.Z - min.Z, shortest, longest);
        Assert.InRange(max.Y, 1.1f, 1.4f);
        AssertSoundMeshes(bike);
    }

    /// <summary>
    /// Repainting relies on all four renderers holding the same Material instance. Setting the
    /// texture through one reference then shows on the others, whereas equal but separate materials
    /// would leave parts in the old paint.
    /// </summary>
    [Theory]
    [InlineData("cruiser")]
    [InlineData("sports")]
    public void OneMaterialSwapRepaintsEveryPartOfTheBike(string kind)
    {
        _ = new GameContext();
        var bike = Bike(kind, PaintFactory.Build(PaintFactory.Designs[0]));
        var material = bike.GetComponent<MeshRenderer>()!.Material;
        var renderers = Renderers(bike);

        Assert.Equal(4, renderers.Count);
        Assert.All(renderers, r => Assert.Same(material, r.Material));
        material.MainTexture = PaintFactory.Build(PaintFactory.Designs[3]);
        // Design names count from one and the array from zero, so index 3 is "bike_t4".
        Assert.All(renderers, r => Assert.Equal("bike_t4", r.Material.MainTexture!.Name));
    }

    public static TheoryData<string> Builds => new() { "heavy", "tall" };

    private static RiderShape Shape(string build) => build == "heavy" ? RiderShape.Heavy : RiderShape.Tall;

    [Theory]
    [MemberData(nameof(Builds))]
    public void RiderHasTheFullJointChainSharingTheOutfitMaterial(string build)
    {
        _ = new GameContext();
        var outfit = OutfitFactory.Build(OutfitFactory.Designs[4]);
        var rider = build == "heavy" ? RiderModel.BuildHeavy(outfit) : RiderModel.BuildTall(outfit);

        Assert.Equal(build == "heavy" ? "biker_fat-01" : "biker-v3", rider.Name);
        foreach (var (joint, parent) in RiderJoints)
        {
            var t = rider.Transform.Find(joint);
            Assert.True(t != null, $"missing joint {joint}");
            Assert.Equal(parent == "rider" ? rider.Name : parent, t.Parent!.GameObject.Name);
            // Joints at rest carry an offset from their parent but no rotation, so a pose's angles
            // can be assigned directly as local rotations.
            Assert.Equal(Quaternion.Identity, t.LocalRotation);
        }
        var material = rider.GetComponent<MeshRenderer>()!.Material;
        Assert.Same(outfit, material.MainTexture);
        var parts = Renderers(rider);
        // Counts renderers rather than joints, so a joint that gains a second mesh, or loses its
        // own, fails here.
        Assert.Equal(RiderJoints.Length, parts.Count);
        Assert.All(parts, r => Assert.Same(material, r.Material));
        AssertSoundMeshes(rider);
    }

    [Theory]
    [InlineData("heavy")]
    [InlineData("tall")]
    public void RiderAtRestSitsOnItsBikeWithHandsOnTheGripsAndFeetOnThePegs(string build)
    {
        _ = new GameContext();
        var outfit = OutfitFactory.Build(OutfitFactory.Designs[0]);
        var rider = RiderModel.Build(Shape(build), outfit);
        // Each build is measured against its own bike: heavy on the cruiser, tall on the sports
        // bike.
        var (seat, leftGrip, leftPeg) = build == "heavy"
            ? (CruiserModel.SeatPoint, CruiserModel.LeftGrip, CruiserModel.LeftPeg)
            : (SportsBikeModel.SeatPoint, SportsBikeModel.LeftGrip, SportsBikeModel.LeftPeg);
        var t = rider.Transform;
        var hips = t.Find("hips")!.Position;

        Assert.InRange(hips.Y - seat.Y, 0.05f, 0.15f);
        Assert.InRange(MathF.Abs(hips.Z - seat.Z), 0f, 0.1f);
        // The factor s mirrors the left-hand points across the bike's middle plane: 1 keeps X as
        // it is and -1 negates it for the right side.
        foreach (var (side, s) in new[] { ("l", 1f), ("r", -1f) })
        {
            var grip = leftGrip with { X = s * leftGrip.X };
            var peg = leftPeg with { X = s * leftPeg.X };
            Assert.True(Vector3.Distance(t.Find("hand_" + side)!.Position, grip) < 0.1f, $"hand_{side} off the grip");
            Assert.True(Vector3.Distance(t.Find("foot_" + side)!.Position, peg) < 0.15f, $"foot_{side} off the peg");
        }
        Assert.InRange(t.Find("head")!.Position.Y, 1.4f, 1.85f);
    }

    /// <summary>
    /// Rotating rig_root must carry the bike along, so mounting makes the bike its child without
    /// moving it in the world. The front wheel's position is read before mounting to prove that.
    /// </summary>
    [Fact]
    public void AMountedBikePitchesUpWithTheRigAboutItsRearTyre()
    {
        _ = new GameContext();
        var rider = RiderModel.BuildHeavy(OutfitFactory.Build(OutfitFactory.Designs[0]));
        var bike = CruiserModel.BuildBike(PaintFactory.Build(PaintFactory.Designs[0]));
        var frontAtRest = bike.Transform.Find("wheel_front")!.Position;
        RiderModel.Mount(rider, bike);

        Assert.Equal(frontAtRest, bike.Transform.Find("wheel_front")!.Position);
        Assert.Same(rider.Transform.Find("rig_root"), bike.Transform.Parent);
        // A negative turn about X lifts the +Z end. The front rises by roughly half the wheelbase,
        // since sin 30° is 0.5; axles more than 1.4 apart give about 0.7 or more.
        rider.Transform.Find("rig_root")!.LocalRotation = Euler.ToQuaternion(-30f, 0f, 0f);
        var front = bike.Transform.Find("wheel_front")!.Position;
        var rear = bike.Transform.Find("wheel_rear")!.Position;
        Assert.InRange(front.Y - frontAtRest.Y, 0.7f, 1f);
        // The rear tyre still touches the road where it did.
        Assert.InRange(rear.Y, 0.28f, 0.36f);
        // The axle sits above the point on the road it turns about, so it swings backwards: at a
        // height of 0.32 that is 0.32 × 0.5 = 0.16. The range therefore reaches further back than
        // forward.
        Assert.InRange(rear.Z, CruiserModel.RearAxle.Z - 0.2f, CruiserModel.RearAxle.Z + 0.05f);
    }
}
