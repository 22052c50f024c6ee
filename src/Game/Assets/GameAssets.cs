using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Registers every texture and sound the game loads by name. Each is only a recipe until first loaded, so
/// start-up builds nothing and a scene builds just the art it asks for while it loads.
/// </summary>
public static class GameAssets
{
    /// <summary>
    /// The art every race loads, whichever paint and outfit it wears: sounds, buttons, countdown and HUD art,
    /// then <paramref name="chosen"/> (the paint and outfit the player picked), for making ahead at launch.
    /// </summary>
    public static IReadOnlyList<string> RaceArt(params string[] chosen)
    {
        var names = new List<string>();
        foreach (var (name, _) in SoundFactory.Sounds) names.Add(name);
        foreach (var name in IconFactory.ButtonNames)
        {
            names.Add(name);
            names.Add(name + IconFactory.PressedSuffix);
        }
        foreach (var (name, _, _) in CountdownFactory.Images) names.Add(name);
        names.AddRange(IconFactory.TileNames);
        names.AddRange([IconFactory.LampOn, IconFactory.LampOff, IconFactory.PanelName]);
        names.AddRange(chosen);
        return names;
    }

    /// <summary>Adds all paints, outfits, buttons, countdown images, HUD art and sounds to the registry.</summary>
    public static void RegisterAll(AssetRegistry registry)
    {
        foreach (var design in PaintFactory.Designs) registry.Add(design.Name, () => PaintFactory.Build(design));
        foreach (var design in OutfitFactory.Designs) registry.Add(design.Name, () => OutfitFactory.Build(design));
        foreach (var name in IconFactory.ButtonNames)
        {
            registry.Add(name, () => IconFactory.Button(name, pressed: false));
            registry.Add(name + IconFactory.PressedSuffix, () => IconFactory.Button(name, pressed: true));
        }
        foreach (var (name, text, color) in CountdownFactory.Images) registry.Add(name, () => CountdownFactory.Build(name, text, color));
        foreach (var name in IconFactory.TileNames) registry.Add(name, () => IconFactory.Tile(name));
        registry.Add(IconFactory.LampOn, () => IconFactory.Lamp(on: true));
        registry.Add(IconFactory.LampOff, () => IconFactory.Lamp(on: false));
        registry.Add(IconFactory.PanelName, () => IconFactory.Panel());
        foreach (var (name, make) in SoundFactory.Sounds) registry.Add(name, () => new AudioClip(name, make(), Synth.Rate));
    }
}
