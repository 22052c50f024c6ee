using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Assets;

/// <summary>Makes every texture and sound the game loads by name and puts it in the registry.</summary>
public static class GameAssets
{
    /// <summary>Adds all paints, outfits, buttons, countdown images, HUD art, health bars and sounds to the registry.</summary>
    public static void RegisterAll(AssetRegistry registry)
    {
        foreach (var design in PaintFactory.Designs) Add(registry, PaintFactory.Build(design));
        foreach (var design in OutfitFactory.Designs) Add(registry, OutfitFactory.Build(design));
        foreach (var design in PaintFactory.RivalDesigns) Add(registry, PaintFactory.Build(design));
        foreach (var design in OutfitFactory.RivalDesigns) Add(registry, OutfitFactory.Build(design));
        foreach (var name in IconFactory.ButtonNames)
        {
            Add(registry, IconFactory.Button(name, pressed: false));
            Add(registry, IconFactory.Button(name, pressed: true));
        }
        foreach (var (name, text, color) in CountdownFactory.Images) Add(registry, CountdownFactory.Build(name, text, color));
        foreach (var name in IconFactory.TileNames) Add(registry, IconFactory.Tile(name));
        Add(registry, IconFactory.Lamp(on: true));
        Add(registry, IconFactory.Lamp(on: false));
        Add(registry, IconFactory.Panel());
        foreach (var bar in HealthBarTextures.Build()) Add(registry, bar);
        foreach (var clip in SoundFactory.Clips()) registry.Add(clip.Name, clip);
    }

    private static void Add(AssetRegistry registry, Texture texture) => registry.Add(texture.Name, texture);
}
