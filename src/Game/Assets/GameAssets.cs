using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Hud;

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
        RegisterDialogs(registry);
        RegisterMeters(registry);
        foreach (var texture in LapRaceArt.All()) Add(registry, texture);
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

    private static void RegisterDialogs(AssetRegistry registry)
    {
        foreach (var (name, accent) in DialogArt.Panels) Add(registry, DialogArt.Panel(name, accent));
        foreach (var (name, words, width, height, color) in DialogArt.Titles) Add(registry, DialogArt.Words(name, words, width, height, color));
        foreach (var (name, words, icon) in DialogArt.Captions) Add(registry, DialogArt.Caption(name, words, icon));
        foreach (var (name, words, aspect) in DialogArt.Buttons)
        {
            Add(registry, DialogArt.Button(name, words, aspect, pressed: false));
            Add(registry, DialogArt.Button(name, words, aspect, pressed: true));
        }
        foreach (var mission in MissionBook.All)
            Add(registry, DialogArt.Briefing(DialogArt.BriefingPrefix + mission.Number, mission.Number, [.. MissionBook.BriefingLines(mission)]));
        Add(registry, DialogArt.Words(DialogArt.MissionHeading, "YOUR MISSION", 565, 74, Palette.ButtonRim));
        Add(registry, DialogArt.Words(DialogArt.LoadingCaption, "LOADING", 507, 122, Palette.ButtonRim, fill: 0.4f));
        Add(registry, DialogArt.Progress(full: false));
        Add(registry, DialogArt.Progress(full: true));
        Add(registry, DialogArt.Bar());
        Add(registry, DialogArt.Shade());
        Add(registry, DialogArt.Focus());
    }

    private static void RegisterMeters(AssetRegistry registry)
    {
        foreach (var (name, words, color) in MeterArt.Tiles) Add(registry, MeterArt.Tile(name, words, color));
        for (int k = 1; k <= MeterArt.Steps; k++) Add(registry, MeterArt.Step(k));
        for (int k = 1; k <= MeterArt.Marks; k++) Add(registry, MeterArt.Mark(k));
        Add(registry, MeterArt.Bar(fill: false));
        Add(registry, MeterArt.Bar(fill: true));
    }

    private static void Add(AssetRegistry registry, Texture texture) => registry.Add(texture.Name, texture);
}
