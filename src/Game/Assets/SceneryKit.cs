using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The scenery atlas and its materials, shared by every road piece of a load. The atlas is painted once per
/// process; the materials are made afresh for each load, so nothing a race does to them reaches the next.
/// </summary>
public sealed class SceneryKit
{
    private static readonly Lazy<Texture> PaintedAtlas = new(() => GameAssets.Painted(SceneryAtlas.TextureName, SceneryAtlas.Build));

    private int _load = -1;

    /// <summary>The kit of the current context's load.</summary>
    public static SceneryKit Current
    {
        get
        {
            var context = GameContext.Current;
            var kit = context.State<SceneryKit>();
            if (kit._load != context.Scenes.LoadCount) kit.Renew(context.Scenes.LoadCount);
            return kit;
        }
    }

    public Texture Atlas => PaintedAtlas.Value;
    public Material Lit { get; private set; } = null!;
    public Material TunnelInner { get; private set; } = null!;

    private void Renew(int load)
    {
        _load = load;
        Lit = new Material("scenery", Color.White, Atlas);
        // Inside a tunnel the sun does not reach: colours carry their own light, and the far end shows through.
        TunnelInner = new Material("tunnel_inner", Color.White, Atlas) { Unlit = true, NoFog = true };
    }
}
