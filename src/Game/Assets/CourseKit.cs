using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// The courses' atlas and the two materials every course tile shares (lit, and unlit for lamps, windows and
/// signs), made once per game context so the tiles batch; the atlas itself is painted once and kept by the assets.
/// </summary>
public sealed class CourseKit
{
    public CourseKit()
    {
        var atlas = GameContext.Current.Assets.Load<Texture>(CourseAtlas.TextureName)
            ?? throw new InvalidOperationException($"Texture '{CourseAtlas.TextureName}' is not among the game's assets.");
        Lit = new Material("course_lit", Color.White, atlas);
        Glow = new Material("course_glow", Color.White, atlas) { Unlit = true };
    }

    /// <summary>The kit of the current context.</summary>
    public static CourseKit Current => GameContext.Current.State<CourseKit>();

    public Material Lit { get; }
    public Material Glow { get; }
}
