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
        RegisterFrontEnd(registry);
        GarageArt.RegisterAll(registry);
        foreach (var clip in SoundFactory.Clips()) registry.Add(clip.Name, clip);
    }

    /// <summary>The boot, menu and advert art: backdrops, covers, pill and round buttons, focus rings, bars, logo.</summary>
    private static void RegisterFrontEnd(AssetRegistry registry)
    {
        Add(registry, BackdropArt.Boot());
        Add(registry, BackdropArt.Dusk());
        Add(registry, BackdropArt.Black());
        Add(registry, BackdropArt.Strip());
        foreach (var (name, alpha) in BackdropArt.Covers) Add(registry, BackdropArt.Cover(name, alpha));
        foreach (bool pressed in (bool[])[false, true])
        {
            foreach (var name in MenuArt.PillNames) Add(registry, MenuArt.Pill(name, pressed));
            foreach (var name in MenuArt.RoundNames) Add(registry, MenuArt.Round(name, pressed));
            Add(registry, MenuArt.Card(pressed));
        }
        foreach (var (name, width, height, radius) in MenuArt.FocusRings) Add(registry, MenuArt.FocusRing(name, width, height, radius));
        foreach (bool full in (bool[])[false, true]) Add(registry, MenuArt.Bar(full));
        Add(registry, MenuArt.Logo());
    }

    private static void Add(AssetRegistry registry, Texture texture) => registry.Add(texture.Name, texture);
}
