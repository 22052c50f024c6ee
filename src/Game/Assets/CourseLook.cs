using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>What sets one lap-race course apart: its light and sky, its road and ground, its roadside and its music.</summary>
public sealed record CourseLook(
    string Name,
    Color SkyTop,
    Color Horizon,
    Color Sun,
    Color Ambient,
    float FogStart,
    float FogEnd,
    Color Road,
    Color Ground,
    CourseSide Side,
    MusicStyle Music)
{
    /// <summary>A closed city ring at night: towers with lit windows, neon signs, street lamps, red and white kerbs.</summary>
    public static readonly CourseLook CityNight = new("city", Color.FromHex("#090C24"), Color.FromHex("#2E2850"), Color.FromHex("#A8B4E8"),
        Color.FromHex("#6A6488"), 100f, 520f, Color.FromHex("#3A3B42"), Color.FromHex("#4A4F57"), CourseSide.City, MusicStyle.City);

    /// <summary>A mountain pass in cold light: rock, pines and peaks; white past the snow line.</summary>
    public static readonly CourseLook MountainPass = new("pass", Color.FromHex("#4F86C6"), Color.FromHex("#DCE8F2"), Color.FromHex("#FFF4E0"),
        Color.FromHex("#8A96A8"), 160f, 700f, Color.FromHex("#45484F"), Color.FromHex("#5E7A4A"), CourseSide.Mountain, MusicStyle.Pass);

    /// <summary>An industrial track under a hazy sun: sheds, chimneys, stacked containers and flyover ramps.</summary>
    public static readonly CourseLook Industrial = new("works", Color.FromHex("#5F7282"), Color.FromHex("#CFCFC8"), Color.FromHex("#FFF0D6"),
        Color.FromHex("#858C94"), 110f, 520f, Color.FromHex("#34363A"), Color.FromHex("#7E7D78"), CourseSide.Industrial, MusicStyle.Works);

    /// <summary>A coastal road by day: the sea on the left, sand, palms and green hills on the right.</summary>
    public static readonly CourseLook Coast = new("coast", Color.FromHex("#2E8BE6"), Color.FromHex("#BFE6FF"), Color.FromHex("#FFF1CC"),
        Color.FromHex("#8FA3B5"), 180f, 760f, Color.FromHex("#4A4A50"), Color.FromHex("#D9C58C"), CourseSide.Coast, MusicStyle.Coast);

    public void Apply(RenderSettings render)
    {
        render.SkyTop = SkyTop;
        render.Horizon = Horizon;
        render.FogColor = Horizon;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.SunColor = Sun;
        render.Ambient = Ambient;
    }
}
