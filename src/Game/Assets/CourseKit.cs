using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The courses' atlas and the two materials every course tile of a load shares (lit, and unlit for lamps,
/// windows and signs), so the tiles batch. The atlas is painted once and kept by the assets; the materials are
/// made afresh for each load, so nothing a race does to them reaches the next.
/// </summary>
public sealed class CourseKit
{
    private int _load = -1;

    /// <summary>The kit of the current context's load.</summary>
    public static CourseKit Current
    {
        get
        {
            var context = GameContext.Current;
            var kit = context.State<CourseKit>();
            if (kit._load != context.Scenes.LoadCount) kit.Renew(context);
            return kit;
        }
    }

    public Material Lit { get; private set; } = null!;
    public Material Glow { get; private set; } = null!;

    private void Renew(GameContext context)
    {
        _load = context.Scenes.LoadCount;
        var atlas = context.Assets.Load<Texture>(CourseAtlas.TextureName)
            ?? throw new InvalidOperationException($"Texture '{CourseAtlas.TextureName}' is not among the game's assets.");
        Lit = new Material("course_lit", Color.White, atlas);
        Glow = new Material("course_glow", Color.White, atlas) { Unlit = true };
    }
}
