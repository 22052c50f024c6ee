using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// The measurements of one car, in metres from the ground at the middle of the car (+z is the nose). The
/// cabin's bottom edge runs CabinRear..CabinFront on the belt line, its roof RoofRear..RoofFront.
/// </summary>
internal sealed record CarDesign(
    Color Paint,
    Color Bumper,
    float Length,
    float RideHeight,
    float BeltRear,
    float BeltFront,
    float CabinRear,
    float CabinFront,
    float RoofRear,
    float RoofFront,
    float RoofHeight,
    float WheelRadius,
    float Wheelbase,
    int SideWindows,
    bool OpenBed = false,
    bool RoofRails = false,
    bool ChromeWindowFrames = false)
{
    public const float HalfWidth = 0.87f;

    /// <summary>Where the body ends, front and back; the bumpers stand out beyond it.</summary>
    public float BodyFront => Length * 0.5f - 0.1f;
    public float BodyRear => -BodyFront;

    /// <summary>Height of the body's top (bonnet, boot, bed rim) at a point along the car.</summary>
    public float BeltAt(float z) => Mathf.Lerp(BeltRear, BeltFront, (z - BodyRear) / (BodyFront - BodyRear));

    public static CarDesign For(CarKind kind) => kind switch
    {
        CarKind.WhiteSaloon => WhiteSaloon,
        CarKind.BlueEstate => BlueEstate,
        CarKind.GreyHatchback => GreyHatchback,
        CarKind.BlackSaloon => BlackSaloon,
        CarKind.MaroonPickup => MaroonPickup,
        _ => Unknown(kind),
    };

    /// <summary>Three boxes: bonnet, a cabin in the middle, a boot.</summary>
    public static readonly CarDesign WhiteSaloon = new(Color.FromHex("#ECEBE4"), TrafficPalette.Trim,
        Length: 4.2f, RideHeight: 0.3f, BeltRear: 0.86f, BeltFront: 0.76f,
        CabinRear: -1.2f, CabinFront: 0.72f, RoofRear: -0.82f, RoofFront: 0.18f, RoofHeight: 1.45f,
        WheelRadius: 0.32f, Wheelbase: 2.62f, SideWindows: 2);

    /// <summary>The roof runs on to a near-upright tail, with rails on top.</summary>
    public static readonly CarDesign BlueEstate = new(Color.FromHex("#2D5DB5"), TrafficPalette.Trim,
        Length: 4.35f, RideHeight: 0.3f, BeltRear: 0.9f, BeltFront: 0.77f,
        CabinRear: -2.02f, CabinFront: 0.72f, RoofRear: -1.9f, RoofFront: 0.16f, RoofHeight: 1.48f,
        WheelRadius: 0.32f, Wheelbase: 2.7f, SideWindows: 3, RoofRails: true);

    /// <summary>Short, with a steeply sloping hatch where the boot would be.</summary>
    public static readonly CarDesign GreyHatchback = new(Color.FromHex("#8D939B"), TrafficPalette.Trim,
        Length: 3.8f, RideHeight: 0.3f, BeltRear: 0.92f, BeltFront: 0.8f,
        CabinRear: -1.78f, CabinFront: 0.5f, RoofRear: -1.22f, RoofFront: 0.0f, RoofHeight: 1.48f,
        WheelRadius: 0.31f, Wheelbase: 2.42f, SideWindows: 2);

    /// <summary>Long, low and sleek, with chrome bumpers and chrome round the windows.</summary>
    public static readonly CarDesign BlackSaloon = new(Color.FromHex("#23262C"), TrafficPalette.Chrome,
        Length: 4.45f, RideHeight: 0.28f, BeltRear: 0.82f, BeltFront: 0.72f,
        CabinRear: -1.3f, CabinFront: 0.82f, RoofRear: -0.82f, RoofFront: 0.2f, RoofHeight: 1.38f,
        WheelRadius: 0.33f, Wheelbase: 2.82f, SideWindows: 2, ChromeWindowFrames: true);

    /// <summary>A tall cab up front and an open bed behind it.</summary>
    public static readonly CarDesign MaroonPickup = new(Color.FromHex("#6E1D2A"), TrafficPalette.Chrome,
        Length: 4.5f, RideHeight: 0.42f, BeltRear: 1.0f, BeltFront: 0.96f,
        CabinRear: -0.42f, CabinFront: 0.8f, RoofRear: -0.38f, RoofFront: 0.36f, RoofHeight: 1.6f,
        WheelRadius: 0.37f, Wheelbase: 2.9f, SideWindows: 1, OpenBed: true);

    private static CarDesign Unknown(CarKind kind)
    {
        Debug.Log($"Unknown car kind {(int)kind}; building a {CarKind.WhiteSaloon} instead.");
        return WhiteSaloon;
    }
}
