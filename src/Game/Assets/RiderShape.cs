using System.Numerics;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// A rider's build and how it sits on its bike: joint positions of the seated pose in the bike's space (x right,
/// y up, z forward), the hand and foot holds the limbs reach for, limb lengths and thicknesses, and body sizes.
/// Left-side values; the right mirrors x.
/// </summary>
public sealed record RiderShape(
    string Name,
    Vector3 RootRest,
    Vector3 Hips,
    Vector3 Spine,
    Vector3 Chest,
    Vector3 Neck,
    Vector3 Head,
    Vector3 LeftShoulder,
    Vector3 LeftHip,
    Vector3 LeftGrip,
    Vector3 LeftPeg,
    Vector3 ElbowPole,
    Vector3 KneePole,
    Vector2 ArmLengths,
    Vector2 LegLengths,
    Vector4 ArmRadii,
    Vector4 LegRadii,
    Vector3 PelvisRadii,
    Vector3 BellyRadii,
    Vector3 ChestRadii,
    float ShoulderRadius,
    PixelRect LegRegion)
{
    /// <summary>The heavy-set rider on the cruiser: upright, broad, a round belly, jeans.</summary>
    public static readonly RiderShape Heavy = MakeHeavy();

    /// <summary>The tall rider on the sports bike: slim, long limbs, leaning over the tank, full leathers.</summary>
    public static readonly RiderShape Tall = MakeTall();

    private static RiderShape MakeHeavy()
    {
        var hips = CruiserModel.SeatPoint + new Vector3(0f, 0.1f, 0.02f);
        return new RiderShape(RiderModel.HeavyName, new Vector3(0f, 0f, CruiserModel.RearAxle.Z),
            hips, hips + new Vector3(0f, 0.1f, 0f), hips + new Vector3(0f, 0.32f, 0.01f), hips + new Vector3(0f, 0.62f, 0.02f), hips + new Vector3(0f, 0.7f, 0.03f),
            hips + new Vector3(-0.27f, 0.52f, 0.01f), hips + new Vector3(-0.12f, -0.04f, 0f),
            CruiserModel.LeftGrip + new Vector3(0f, 0.01f, -0.05f), CruiserModel.LeftPeg + new Vector3(0.04f, 0.1f, -0.05f),
            new Vector3(-1f, -0.3f, -0.2f), new Vector3(-0.3f, 1f, 0.6f),
            new Vector2(0.34f, 0.3f), new Vector2(0.47f, 0.46f),
            new Vector4(0.085f, 0.075f, 0.072f, 0.058f), new Vector4(0.105f, 0.08f, 0.075f, 0.065f),
            new Vector3(0.21f, 0.12f, 0.17f), new Vector3(0.24f, 0.2f, 0.24f), new Vector3(0.27f, 0.2f, 0.18f), 0.1f,
            AtlasLayout.OutfitJeans);
    }

    private static RiderShape MakeTall()
    {
        var hips = SportsBikeModel.SeatPoint + new Vector3(0f, 0.09f, 0.02f);
        return new RiderShape(RiderModel.TallName, new Vector3(0f, 0f, SportsBikeModel.RearAxle.Z),
            hips, hips + new Vector3(0f, 0.1f, 0.04f), hips + new Vector3(0f, 0.27f, 0.16f), hips + new Vector3(0f, 0.5f, 0.33f), hips + new Vector3(0f, 0.57f, 0.38f),
            hips + new Vector3(-0.21f, 0.43f, 0.24f), hips + new Vector3(-0.1f, -0.04f, 0f),
            SportsBikeModel.LeftGrip + new Vector3(0f, 0.01f, -0.04f), SportsBikeModel.LeftPeg + new Vector3(0.03f, 0.09f, -0.04f),
            new Vector3(-1f, -0.2f, -0.3f), new Vector3(-0.2f, 0.4f, 1f),
            new Vector2(0.33f, 0.32f), new Vector2(0.5f, 0.49f),
            new Vector4(0.062f, 0.055f, 0.052f, 0.044f), new Vector4(0.078f, 0.062f, 0.058f, 0.048f),
            new Vector3(0.17f, 0.1f, 0.14f), new Vector3(0.16f, 0.15f, 0.13f), new Vector3(0.2f, 0.17f, 0.13f), 0.075f,
            AtlasLayout.OutfitLeathers);
    }

    public Vector3 Mirror(Vector3 left, float side) => left with { X = left.X * -side };
}
