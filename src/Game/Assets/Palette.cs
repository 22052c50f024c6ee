/*
 * Holds the named colours that the art code shares, so that a tone used in several textures is
 * changed in one place. Each is parsed from its hex string once, when the class is first used, and
 * callers thin one with WithAlpha where they need it see-through.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The colours of the look: a calm desert under a pale sky, chrome and rubber on the machines.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#3E7CC9");
    public static readonly Color Horizon = Color.FromHex("#CFE3F2");
    public static readonly Color Asphalt = Color.FromHex("#3B3D42");
    public static readonly Color AsphaltWorn = Color.FromHex("#4A4C52");
    public static readonly Color LaneLine = Color.FromHex("#F2F2EA");
    public static readonly Color ShoulderLine = Color.FromHex("#E8C547");
    public static readonly Color Sand = Color.FromHex("#D9B77E");
    public static readonly Color DryGrass = Color.FromHex("#A8A052");
    public static readonly Color Rock = Color.FromHex("#9C7B5E");
    public static readonly Color Hills = Color.FromHex("#B59A84");
    public static readonly Color Concrete = Color.FromHex("#B8B4AC");
    /// <summary>
    /// The middle tone of the chrome streaks in PaintFactory, which blends it towards white and
    /// towards a darker grey; it has to stay between the two for both streaks to show.
    /// </summary>
    public static readonly Color Chrome = Color.FromHex("#D8DCE2");
    public static readonly Color Rubber = Color.FromHex("#1C1C1E");
    /// <summary>The disc behind every round button.</summary>
    public static readonly Color ButtonDisc = Color.FromHex("#14161C");
    /// <summary>
    /// In the progress bar's back this shows as a 4-pixel border round the dark inner rectangle.
    /// </summary>
    public static readonly Color ButtonRim = Color.FromHex("#E4E8EE");
    public static readonly Color Ink = Color.FromHex("#15171C");
    public static readonly Color CactusGreen = Color.FromHex("#5E7F45");
    public static readonly Color ShrubGreen = Color.FromHex("#8A8A4A");
    public static readonly Color Wood = Color.FromHex("#7A5A3E");
    public static readonly Color SignalRed = Color.FromHex("#D6322B");
}
