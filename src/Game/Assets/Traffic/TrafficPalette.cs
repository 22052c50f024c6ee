/*
 * Holds fixed colours, each parsed once from a hex string when the class is initialised, that
 * model builders read directly. The builders pass them to MeshBuilder as vertex colours or to
 * SoftPaint.Glow as texture colours. Several entries serve more than one model, so a change to one
 * can recolour unrelated objects.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>The shared colours of the traffic, obstacle, pickup and weapon models (sRGB).</summary>
internal static class TrafficPalette
{
    public static readonly Color Rubber = Color.FromHex("#1C1C1E");
    public static readonly Color Chrome = Color.FromHex("#D8DCE2");
    public static readonly Color Hub = Color.FromHex("#8E9297");
    /// <summary>Tinted car glass: dark, a touch of blue so it reads as glass and not as a hole.</summary>
    public static readonly Color Glass = Color.FromHex("#1B2530");
    public static readonly Color Trim = Color.FromHex("#2B2D31");
    public static readonly Color Grille = Color.FromHex("#16171A");
    public static readonly Color Plate = Color.FromHex("#EDE9D8");
    public static readonly Color HeadLamp = Color.FromHex("#FFF1CF");
    public static readonly Color TailLamp = Color.FromHex("#D8161E");
    /// <summary>
    /// Also colours the diamond on the oil barrel's label.
    /// </summary>
    public static readonly Color Indicator = Color.FromHex("#F29A1A");
    /// <summary>What burnt paint and an empty window frame turn into.</summary>
    public static readonly Color Char = Color.FromHex("#17140F");
    /// <summary>
    /// Burn lays this over the char at 35 percent strength at most, and only where its position
    /// hash exceeds 0.65.
    /// </summary>
    public static readonly Color Rust = Color.FromHex("#5A3420");

    public static readonly Color ConeOrange = Color.FromHex("#F26A12");
    /// <summary>
    /// Shared by the cone bands, the barrier's boards and posts, and the barrel label.
    /// </summary>
    public static readonly Color BandWhite = Color.FromHex("#F4F4EE");
    public static readonly Color SignalRed = Color.FromHex("#D21F26");
    public static readonly Color Concrete = Color.FromHex("#B8B4AC");
    public static readonly Color ConcreteDark = Color.FromHex("#8F8B84");
    public static readonly Color BarrelRed = Color.FromHex("#B8242A");
    public static readonly Color BarrelRing = Color.FromHex("#8C1A1F");

    public static readonly Color CanisterBlue = Color.FromHex("#1D4FA6");
    public static readonly Color GlowBlue = Color.FromHex("#56CCFF");
    public static readonly Color GlowCore = Color.FromHex("#E4F8FF");
    public static readonly Color FlameYellow = Color.FromHex("#FFD23A");
    public static readonly Color FlameOrange = Color.FromHex("#FF8A1C");
    public static readonly Color KitWhite = Color.FromHex("#F5F5F2");
    public static readonly Color CrossRed = Color.FromHex("#E0202C");

    public static readonly Color GunFrame = Color.FromHex("#24262A");
    public static readonly Color GunSlide = Color.FromHex("#6B7079");
    /// <summary>
    /// Used both as the flash's vertex colour and as the core of its glow texture.
    /// </summary>
    public static readonly Color FlashCore = Color.FromHex("#FFFBE6");
    public static readonly Color FlashEdge = Color.FromHex("#FFC83A");
}
