using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The riders, built seated on the cruiser: the rest pose of every joint (all local rotations zero) is the
/// riding pose, so animation clips key turns away from it. The rider's origin is the bike's, so a rider placed
/// at its bike's transform sits on it. Joints: the object → "rig_root" (at the rear tyre's contact point, the
/// pivot for pitching up on the back wheel) → "hips" → "spine" → "chest" → "neck" → "head";
/// chest → "upperarm_l" → "forearm_l" → "hand_l" (and _r); hips → "thigh_l" → "shin_l" → "foot_l" (and _r).
/// The object's own renderer draws nothing but carries the outfit material every part shares, so swapping its
/// <c>Material.MainTexture</c> changes the whole outfit.
/// </summary>
public static class RiderModel
{
    public const string HeavyName = "biker_fat-01";
    public const string RootJoint = "rig_root";

    /// <summary>Where "rig_root" rests in the rider's space: the rear tyre's contact point.</summary>
    public static readonly Vector3 RootRest = new(0f, 0f, CruiserModel.RearAxle.Z);

    private static readonly Color White = Color.White;
    private static readonly Vector3 Hips = CruiserModel.SeatPoint + new Vector3(0f, 0.1f, 0.02f);

    /// <summary>Where "hips" rests under "rig_root" (its local position in the seated pose).</summary>
    public static Vector3 HipsRestLocal => Hips - RootRest;

    private static UvRect Uv(PixelRect region) => AtlasLayout.OutfitUv(region);

    /// <summary>The heavy-set rider: broad torso and belly, helmet with visor, jacket, jeans and boots.</summary>
    public static GameObject BuildHeavy(Texture outfit)
    {
        var material = new Material("rider_outfit", Color.White, outfit);
        var rider = new GameObject(HeavyName);
        rider.AddComponent<MeshRenderer>().Material = material;
        var rig = new RigBuilder(material);
        var root = rig.Joint(RootJoint, rider.Transform, RootRest, null);

        var hips = rig.Joint("hips", root, Hips, Pelvis);
        var spine = rig.Joint("spine", hips, Hips + new Vector3(0f, 0.1f, 0f), Belly);
        var chest = rig.Joint("chest", spine, Hips + new Vector3(0f, 0.32f, 0.01f), Chest);
        var neck = rig.Joint("neck", chest, Hips + new Vector3(0f, 0.62f, 0.02f), Neck);
        rig.Joint("head", neck, Hips + new Vector3(0f, 0.7f, 0.03f), Helmet);
        foreach (var side in (string[])["l", "r"])
        {
            float s = side == "l" ? -1f : 1f;
            var shoulder = Hips + new Vector3(s * 0.27f, 0.52f, 0.01f);
            var elbow = new Vector3(s * 0.43f, 1.3f, -0.03f);
            var wrist = CruiserModel.LeftGrip with { X = s * -CruiserModel.LeftGrip.X } - new Vector3(0f, -0.01f, 0.05f);
            var upper = rig.Joint("upperarm_" + side, chest, shoulder, b => Limb(b, shoulder, elbow, 0.085f, 0.075f, Upper(Uv(AtlasLayout.OutfitSleeve))));
            var fore = rig.Joint("forearm_" + side, upper, elbow, b => Limb(b, elbow, wrist, 0.072f, 0.058f, Lower(Uv(AtlasLayout.OutfitSleeve))));
            rig.Joint("hand_" + side, fore, wrist, b => Hand(b, wrist, s));

            var hip = Hips + new Vector3(s * 0.12f, -0.04f, 0f);
            var knee = new Vector3(s * 0.21f, 0.88f, 0.16f);
            var ankle = CruiserModel.LeftPeg with { X = s * -CruiserModel.LeftPeg.X } + new Vector3(s * -0.04f, 0.1f, -0.05f);
            var thigh = rig.Joint("thigh_" + side, hips, hip, b => Limb(b, hip, knee, 0.105f, 0.08f, Upper(Uv(AtlasLayout.OutfitJeans))));
            var shin = rig.Joint("shin_" + side, thigh, knee, b => Limb(b, knee, ankle, 0.075f, 0.065f, Lower(Uv(AtlasLayout.OutfitJeans))));
            rig.Joint("foot_" + side, shin, ankle, b => Boot(b, ankle));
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
        bike.Transform.LocalPosition = -RootRest;
        bike.Transform.LocalRotation = Quaternion.Identity;
    }

    private static UvRect Upper(UvRect r) => r with { Height = r.Height * 0.5f };
    private static UvRect Lower(UvRect r) => r with { Y = r.Y + r.Height * 0.5f, Height = r.Height * 0.5f };

    // The jacket's front view spans the torso from collar to belt, the rider's right on the picture's left.
    private static void Jacket(MeshBuilder b, int mark) =>
        b.ProjectUvs(mark, Uv(AtlasLayout.OutfitJacket), Hips + new Vector3(0.3f, 0.66f, 0f), new Vector3(-0.6f, 0f, 0f), new Vector3(0f, -0.64f, 0f));

    private static void Pelvis(MeshBuilder b)
    {
        b.AddSphere(Hips + new Vector3(0f, 0f, 0.0f), new Vector3(0.21f, 0.12f, 0.17f), 8, 14, White, Uv(AtlasLayout.OutfitJeans));
        int mark = b.VertexCount;
        b.AddCylinder(Hips + new Vector3(0f, 0.02f, 0f), Vector3.UnitY, 0.205f, 0.06f, 14, White, false);
        Jacket(b, mark);
    }

    private static void Belly(MeshBuilder b)
    {
        int mark = b.VertexCount;
        b.AddSphere(Hips + new Vector3(0f, 0.16f, 0.06f), new Vector3(0.24f, 0.2f, 0.24f), 10, 16, White);
        Jacket(b, mark);
    }

    private static void Chest(MeshBuilder b)
    {
        int mark = b.VertexCount;
        b.AddSphere(Hips + new Vector3(0f, 0.44f, 0.01f), new Vector3(0.27f, 0.2f, 0.18f), 10, 16, White);
        foreach (float s in (float[])[-1f, 1f])
            b.AddSphere(Hips + new Vector3(s * 0.24f, 0.52f, 0.01f), new Vector3(0.1f), 6, 10, White);
        Jacket(b, mark);
        // A collar band in the sleeve's trim colour.
        b.AddCylinder(Hips + new Vector3(0f, 0.6f, 0.02f), Vector3.UnitY, 0.1f, 0.04f, 12, White, false, Lower(Uv(AtlasLayout.OutfitSleeve)));
    }

    private static void Neck(MeshBuilder b) =>
        b.AddCylinder(Hips + new Vector3(0f, 0.6f, 0.02f), Vector3.UnitY, 0.065f, 0.12f, 10, White, false, Uv(AtlasLayout.OutfitSkin));

    private static void Helmet(MeshBuilder b)
    {
        var centre = Hips + new Vector3(0f, 0.83f, 0.03f);
        b.AddSphere(centre, new Vector3(0.155f, 0.165f, 0.175f), 10, 16, White, Uv(AtlasLayout.OutfitHelmet));
        b.AddSphere(centre + new Vector3(0f, -0.01f, 0.1f), new Vector3(0.125f, 0.07f, 0.085f), 6, 12, White, Uv(AtlasLayout.OutfitVisor));
        int chin = b.VertexCount;
        b.AddBox(centre + new Vector3(0f, -0.12f, 0.09f), new Vector3(0.16f, 0.05f, 0.08f), White);
        b.SetUvs(chin, Uv(AtlasLayout.OutfitHelmet).At(0.25f, 0.7f));
    }

    // A tapered tube from one joint to the next, a ball at its start to hide the bend.
    private static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float startRadius, float endRadius, UvRect uv)
    {
        var axis = from - to;
        b.AddCone(to, axis, endRadius, startRadius, axis.Length(), 12, White, false, uv);
        b.AddSphere(from, new Vector3(startRadius * 1.02f), 6, 10, White, uv);
        b.AddSphere(to, new Vector3(endRadius * 1.02f), 6, 10, White, uv);
    }

    private static void Hand(MeshBuilder b, Vector3 wrist, float side)
    {
        var glove = Uv(AtlasLayout.OutfitGloves);
        b.AddSphere(wrist + new Vector3(side * 0.01f, -0.01f, 0.06f), new Vector3(0.055f, 0.05f, 0.07f), 6, 10, White, glove);
        b.AddCylinder(wrist + new Vector3(0f, 0f, -0.02f), Vector3.UnitZ, 0.062f, 0.05f, 10, White, true, glove);
    }

    private static void Boot(MeshBuilder b, Vector3 ankle)
    {
        var boots = Uv(AtlasLayout.OutfitBoots);
        b.AddCylinder(ankle + new Vector3(0f, -0.06f, 0f), Vector3.UnitY, 0.075f, 0.2f, 12, White, true, boots);
        b.AddBox(ankle + new Vector3(0f, -0.07f, 0.09f), new Vector3(0.12f, 0.1f, 0.28f), White, boots);
        b.AddBox(ankle + new Vector3(0f, -0.125f, 0.08f), new Vector3(0.13f, 0.03f, 0.32f), new Color(30, 26, 24), Uv(AtlasLayout.OutfitPlain));
    }
}
