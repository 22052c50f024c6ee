using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>A race's music on its HUD object, looping under the engine from the start.</summary>
public static class RaceMusicSource
{
    /// <summary>Well under the engine's drone, which plays at full volume.</summary>
    public const float Volume = 0.35f;

    public static void Add(SceneKit kit, GameObject hud, MusicStyle style)
    {
        var source = kit.Audio(hud, kit.Sound(style.Name), loop: true);
        source.Volume = Volume;
        source.Music = true;
        hud.AddComponent<RaceMusicPlayer>().music = source;
    }
}
