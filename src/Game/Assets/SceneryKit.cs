using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>The scenery atlas and its materials, made once per game context and shared by every road piece.</summary>
public sealed class SceneryKit
{
    public SceneryKit()
    {
        Atlas = SceneryAtlas.Build();
        Lit = new Material("scenery", Color.White, Atlas);
        // Inside a tunnel the sun does not reach: colours carry their own light, and the far end shows through.
        TunnelInner = new Material("tunnel_inner", Color.White, Atlas) { Unlit = true, NoFog = true };
    }

    /// <summary>The kit of the current context.</summary>
    public static SceneryKit Current => GameContext.Current.State<SceneryKit>();

    public Texture Atlas { get; }
    public Material Lit { get; }
    public Material TunnelInner { get; }
}
