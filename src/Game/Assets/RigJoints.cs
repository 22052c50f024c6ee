/*
 * Holds joint names as compile-time constants and gathers them into two fixed lists, one for a
 * rider and one for a bike; the lists refer to the constants, so an edited string reaches its list
 * by itself, while a new joint has to be added there by hand.
 */
namespace MotoBrawl.Game.Assets;

/// <summary>Names of the joints of the procedural rigs; the model builders name child objects with them.</summary>
public static class RigJoints
{
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Neck = "neck";
    public const string Head = "head";
    /// <summary>
    /// Limb names end in _l or _r, and each limb runs from root to tip (upper arm, forearm, hand);
    /// Rider keeps that order, left limb before right.
    /// </summary>
    public const string UpperArmLeft = "upperarm_l";
    public const string ForearmLeft = "forearm_l";
    public const string HandLeft = "hand_l";
    public const string UpperArmRight = "upperarm_r";
    public const string ForearmRight = "forearm_r";
    public const string HandRight = "hand_r";
    public const string ThighLeft = "thigh_l";
    public const string ShinLeft = "shin_l";
    public const string FootLeft = "foot_l";
    public const string ThighRight = "thigh_r";
    public const string ShinRight = "shin_r";
    public const string FootRight = "foot_r";

    /// <summary>
    /// The bike's names share no string with the rider's, so a name alone tells which list it
    /// belongs to.
    /// </summary>
    public const string Frame = "frame";
    public const string Fork = "fork";
    public const string WheelFront = "wheel_front";
    public const string WheelRear = "wheel_rear";

    /// <summary>Every rider joint, from the hips outwards.</summary>
    public static IReadOnlyList<string> Rider { get; } =
    [
        Hips, Spine, Chest, Neck, Head,
        UpperArmLeft, ForearmLeft, HandLeft, UpperArmRight, ForearmRight, HandRight,
        ThighLeft, ShinLeft, FootLeft, ThighRight, ShinRight, FootRight,
    ];

    /// <summary>Every bike joint.</summary>
    public static IReadOnlyList<string> Bike { get; } = [Frame, Fork, WheelFront, WheelRear];
}
