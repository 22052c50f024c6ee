using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>Late-afternoon desert light: a low warm sun on the right, pale sky, haze that swallows the far road.</summary>
public static class RaceLook
{
    public static void Apply(RenderSettings render)
    {
        render.SkyTop = Color.FromHex("#3E7CC9");
        render.Horizon = Color.FromHex("#CFE3F2");
        render.FogColor = Color.FromHex("#CFE3F2");
        render.FogStart = 140f;
        render.FogEnd = 620f;
        render.SunColor = Color.FromHex("#FFE7C2");
        render.Ambient = Color.FromHex("#8C93A3");
    }
}
