using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The riders, built seated on their bikes: the rest pose of every joint (all local rotations zero) is the
/// riding pose, so animation clips key turns away from it. A rider's origin is its bike's, so a rider placed
/// at its bike's transform sits on it. Joints: the object → "rig_root" (at the rear tyre's contact point, the
/// pivot for pitching up on the back wheel) → "hips" → "spine" → "chest" → "neck" → "head";
/// chest → "upperarm_l" → "forearm_l" → "hand_l" (and _r); hips → "thigh_l" → "shin_l" → "foot_l" (and _r).
/// The object's own renderer draws nothing but carries the outfit material every part shares, so swapping its
/// <c>Material.MainTexture</c> changes the whole outfit.
/// </summary>
public static class RiderModel
{
    public const string HeavyName = "biker_fat-01";
    public const string TallName = "biker-v3";
    public const string RootJoint = "rig_root";

    private static readonly Color White = Color.White;

    private static UvRect Uv(PixelRect region) => AtlasLayout.OutfitUv(region);

    /// <summary>The heavy-set rider for the cruiser: broad torso and belly, helmet with visor, jacket, jeans and boots.</summary>
    public static GameObject BuildHeavy(Texture outfit) => Build(RiderShape.Heavy, outfit);

    /// <summary>The tall rider for the sports bike: slim, long limbs, leaning over the tank, full leathers.</summary>
    public static GameObject BuildTall(Texture outfit) => Build(RiderShape.Tall, outfit);

    public static GameObject Build(RiderShape shape, Texture outfit) => ModelCache.Build($"rider/{shape.Name}/{outfit.Name}", () => Rig(shape, outfit), outfit);

    private static GameObject Rig(RiderShape shape, Texture outfit)
    {
        var material = new Material("rider_outfit", Color.White, outfit);
        var rider = new GameObject(shape.Name);
        rider.AddComponent<MeshRenderer>().Material = material;
        var rig = new RigBuilder(material);
        var root = rig.Joint(RootJoint, rider.Transform, shape.RootRest, null);

        var hips = rig.Joint("hips", root, shape.Hips, b => Pelvis(b, shape));
        var spine = rig.Joint("spine", hips, shape.Spine, b => Belly(b, shape));
        var chest = rig.Joint("chest", spine, shape.Chest, b => Chest(b, shape));
        var neck = rig.Joint("neck", chest, shape.Neck, b => Neck(b, shape));
        rig.Joint("head", neck, shape.Head, b => Helmet(b, shape.Head));
        foreach (var (side, s) in new[] { ("l", -1f), ("r", 1f) })
        {
            var shoulder = shape.Mirror(shape.LeftShoulder, s);
            var wrist = shape.Mirror(shape.LeftGrip, s);
            var elbow = RigBuilder.Bend(shoulder, wrist, shape.ArmLengths.X, shape.ArmLengths.Y, shape.Mirror(shape.ElbowPole, s));
            var r = shape.ArmRadii;
            var upper = rig.Joint("upperarm_" + side, chest, shoulder, b => Limb(b, shoulder, elbow, r.X, r.Y, Upper(Uv(AtlasLayout.OutfitSleeve))));
            var fore = rig.Joint("forearm_" + side, upper, elbow, b => Limb(b, elbow, wrist, r.Z, r.W, Lower(Uv(AtlasLayout.OutfitSleeve))));
            rig.Joint("hand_" + side, fore, wrist, b => Hand(b, wrist, elbow, r.W));

            var hip = shape.Mirror(shape.LeftHip, s);
            var ankle = shape.Mirror(shape.LeftPeg, s);
            var knee = RigBuilder.Bend(hip, ankle, shape.LegLengths.X, shape.LegLengths.Y, shape.Mirror(shape.KneePole, s));
            var l = shape.LegRadii;
            var thigh = rig.Joint("thigh_" + side, hips, hip, b => Limb(b, hip, knee, l.X, l.Y, Upper(Uv(shape.LegRegion))));
            var shin = rig.Joint("shin_" + side, thigh, knee, b => Limb(b, knee, ankle, l.Z, l.W, Lower(Uv(shape.LegRegion))));
            rig.Joint("foot_" + side, shin, ankle, b => Boot(b, ankle, l.W));
        }
        return rider;
    }

    /// <summary>
    /// Puts the bike under the rider's "rig_root" at the rider's origin, so clips that pitch or roll the rig
    /// (up on the back wheel, the fall to the side, the wobble) carry the bike with the rider.
    /// </summary>
    public static void Mount(GameObject rider, GameObject bike)
    {
        var root = rider.Transform.Find(RootJoint) ?? rider.Transform;
        bike.Transform.SetParent(root, worldPositionStays: false);
        bike.Transform.LocalPosition = root == rider.Transform ? Vector3.Zero : -root.LocalPosition;
        bike.Transform.LocalRotation = Quaternion.Identity;
    }

    private static UvRect Upper(UvRect r) => r with { Height = r.Height * 0.5f };
    private static UvRect Lower(UvRect r) => r with { Y = r.Y + r.Height * 0.5f, Height = r.Height * 0.5f };

    // The jacket's front view spans the torso from collar to belt, the rider's right on the picture's left.
    private static void Jacket(MeshBuilder b, RiderShape shape, int mark)
    {
        float width = shape.ChestRadii.X * 2.2f, top = shape.Neck.Y + 0.04f, belt = shape.Hips.Y + 0.02f;
        b.ProjectUvs(mark, Uv(AtlasLayout.OutfitJacket), new Vector3(width / 2f, top, 0f), new Vector3(-width, 0f, 0f), new Vector3(0f, belt - top, 0f));
    }

    private static void Pelvis(MeshBuilder b, RiderShape shape)
    {
        b.AddSphere(shape.Hips, shape.PelvisRadii, 6, 12, White, Uv(shape.LegRegion));
        int mark = b.VertexCount;
        b.AddCylinder(shape.Hips + new Vector3(0f, 0.02f, 0f), Vector3.Normalize(shape.Spine - shape.Hips), shape.PelvisRadii.X * 0.98f, 0.06f, 14, White, false);
        Jacket(b, shape, mark);
    }

    private static void Belly(MeshBuilder b, RiderShape shape)
    {
        int mark = b.VertexCount;
        var centre = Vector3.Lerp(shape.Spine, shape.Chest, 0.3f) + new Vector3(0f, 0f, shape.BellyRadii.Z * 0.25f);
        Along(b, centre, shape.Chest - shape.Spine, () => b.AddSphere(Vector3.Zero, shape.BellyRadii, 8, 14, White));
        Jacket(b, shape, mark);
    }

    private static void Chest(MeshBuilder b, RiderShape shape)
    {
        int mark = b.VertexCount;
        var centre = Vector3.Lerp(shape.Chest, shape.Neck, 0.4f);
        Along(b, centre, shape.Neck - shape.Chest, () => b.AddSphere(Vector3.Zero, shape.ChestRadii, 8, 14, White));
        foreach (float s in (float[])[-1f, 1f])
            b.AddSphere(shape.Mirror(shape.LeftShoulder, s) + new Vector3(0f, 0.01f, 0f), new Vector3(shape.ShoulderRadius), 6, 10, White);
        Jacket(b, shape, mark);
        // A collar band in the sleeve's trim colour.
        b.AddCylinder(shape.Neck - new Vector3(0f, 0.02f, 0f), Vector3.UnitY, shape.ChestRadii.X * 0.38f, 0.04f, 12, White, false, Lower(Uv(AtlasLayout.OutfitSleeve)));
    }

    private static void Neck(MeshBuilder b, RiderShape shape) =>
        b.AddCylinder(shape.Neck - new Vector3(0f, 0.02f, 0f), Vector3.Normalize(shape.Head - shape.Neck + new Vector3(0f, 0.1f, 0f)), 0.062f, 0.12f, 10, White, false, Uv(AtlasLayout.OutfitSkin));

    private static void Helmet(MeshBuilder b, Vector3 head)
    {
        var centre = head + new Vector3(0f, 0.13f, 0f);
        b.AddSphere(centre, new Vector3(0.155f, 0.165f, 0.175f), 8, 14, White, Uv(AtlasLayout.OutfitHelmet));
        b.AddSphere(centre + new Vector3(0f, -0.01f, 0.1f), new Vector3(0.125f, 0.07f, 0.085f), 6, 12, White, Uv(AtlasLayout.OutfitVisor));
        int chin = b.VertexCount;
        b.AddBox(centre + new Vector3(0f, -0.12f, 0.09f), new Vector3(0.16f, 0.05f, 0.08f), White);
        b.SetUvs(chin, Uv(AtlasLayout.OutfitHelmet).At(0.25f, 0.7f));
    }

    // A tapered tube from one joint to the next, a ball at each end to hide the bend.
    private static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float startRadius, float endRadius, UvRect uv)
    {
        var axis = from - to;
        b.AddCone(to, axis, endRadius, startRadius, axis.Length(), 12, White, false, uv);
        b.AddSphere(from, new Vector3(startRadius * 1.02f), 4, 8, White, uv);
        b.AddSphere(to, new Vector3(endRadius * 1.02f), 4, 8, White, uv);
    }

    // A gloved fist carrying on the line of the forearm, with a cuff.
    private static void Hand(MeshBuilder b, Vector3 wrist, Vector3 elbow, float wristRadius)
    {
        var glove = Uv(AtlasLayout.OutfitGloves);
        var dir = Vector3.Normalize(wrist - elbow);
        Along(b, wrist + dir * 0.06f, dir, () => b.AddSphere(Vector3.Zero, new Vector3(0.055f, 0.07f, 0.05f), 6, 10, White, glove));
        b.AddCylinder(wrist - dir * 0.02f, dir, wristRadius * 1.08f, 0.05f, 10, White, true, glove);
    }

    private static void Boot(MeshBuilder b, Vector3 ankle, float ankleRadius)
    {
        var boots = Uv(AtlasLayout.OutfitBoots);
        b.AddCylinder(ankle + new Vector3(0f, -0.06f, 0f), Vector3.UnitY, ankleRadius * 1.15f, 0.2f, 12, White, true, boots);
        b.AddBox(ankle + new Vector3(0f, -0.07f, 0.09f), new Vector3(0.12f, 0.1f, 0.28f), White, boots);
        b.AddBox(ankle + new Vector3(0f, -0.125f, 0.08f), new Vector3(0.13f, 0.03f, 0.32f), new Color(30, 26, 24), Uv(AtlasLayout.OutfitPlain));
    }

    // Adds a shape built round the origin with its y axis laid along a direction (torso parts of a leaning rider).
    private static void Along(MeshBuilder b, Vector3 centre, Vector3 direction, Action add)
    {
        b.Push().Translate(centre).Rotate(ModelParts.FromTo(Vector3.UnitY, direction));
        add();
        b.Pop();
    }
}
