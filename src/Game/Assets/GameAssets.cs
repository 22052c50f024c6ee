using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Assets.Traffic;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Registers every texture and sound the game loads by name. Each is only a recipe until first loaded, so
/// start-up builds nothing and a scene builds just the art it asks for while it loads. The art is made once per
/// process: every context's registry hands out the one made for the first that asked (no behaviour changes a
/// texture or a sound, so sharing them is safe across loads, contexts and threads). With <see cref="KeepOnDisk"/>
/// pictures and sounds are read back from what an earlier launch of the same build made.
/// </summary>
public static class GameAssets
{
    private static readonly Lazy<AssetRegistry> Made = new(() =>
    {
        var registry = new AssetRegistry(Make);
        RegisterRecipes(registry);
        return registry;
    });

    private static volatile ArtCache? _disk;

    /// <summary>
    /// The version of the code that makes the art: the build of the game and of the engine it paints with, so
    /// any change to either makes every kept picture stale.
    /// </summary>
    public static string ArtVersion { get; } =
        $"{typeof(GameAssets).Assembly.ManifestModule.ModuleVersionId:N}.{typeof(Texture).Assembly.ManifestModule.ModuleVersionId:N}";

    /// <summary>From now on art not made yet is read from <paramref name="cache"/> when it is kept there, and kept there when made.</summary>
    public static void KeepOnDisk(ArtCache cache) => _disk = cache;

    /// <summary>A picture painted by <paramref name="paint"/>, or read back from disk when an earlier launch painted it.</summary>
    public static Texture Painted(string name, Func<Texture> paint) => (Texture)Make(name, paint);

    /// <summary>
    /// The named art, read from disk or made; a picture learns how to be made again the same way, so the host
    /// may let its pixels go once they are on the graphics card (no behaviour draws into a registered picture).
    /// </summary>
    private static object Make(string name, Func<object> make)
    {
        var art = _disk is { } disk ? disk.Through(name, make) : make();
        if (art is Texture texture) texture.RemadeBy(() => ((Texture)(_disk?.Read(name) ?? make())).Pixels);
        return art;
    }

    /// <summary>
    /// The art every race loads, whichever paint and outfit it wears: sounds, buttons, countdown and HUD art,
    /// then <paramref name="chosen"/> (the paint and outfit the player picked), for making ahead at launch.
    /// </summary>
    public static IReadOnlyList<string> RaceArt(params string[] chosen)
    {
        // Only names are gathered here. The list keeps its order and any duplicates, so a chosen
        // name that is already present appears twice.
        var names = new List<string>();
        foreach (var (name, _) in SoundFactory.Sounds) names.Add(name);
        foreach (var name in IconFactory.ButtonNames)
        {
            // The two faces are separate textures, so "punch" yields "punch" and "punch_pressed",
            // the same keys RegisterAll uses.
            names.Add(name);
            names.Add(name + IconFactory.PressedSuffix);
        }
        foreach (var (name, _, _) in CountdownFactory.Images) names.Add(name);
        names.AddRange(IconFactory.TileNames);
        names.AddRange([IconFactory.LampOn, IconFactory.LampOff, IconFactory.PanelName]);
        names.AddRange(chosen);
        return names;
    }

    /// <summary>Adds all paints, outfits, buttons, countdown images, HUD art, health bars, front-end and dialog art and sounds to the registry.</summary>
    public static void RegisterAll(AssetRegistry registry)
    {
        var made = Made.Value;
        foreach (var name in made.Names) registry.Add(name, () => made.Load(name)!);
    }

    /// <summary>Every picture and sound as a recipe, so a registry made through a cache (as the tests do) can be filled with them.</summary>
    internal static void RegisterRecipes(AssetRegistry registry)
    {
        foreach (var design in PaintFactory.Designs) registry.Add(design.Name, () => PaintFactory.Build(design));
        foreach (var design in OutfitFactory.Designs) registry.Add(design.Name, () => OutfitFactory.Build(design));
        foreach (var design in PaintFactory.RivalDesigns) registry.Add(design.Name, () => PaintFactory.Build(design));
        foreach (var design in OutfitFactory.RivalDesigns) registry.Add(design.Name, () => OutfitFactory.Build(design));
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
        foreach (var style in MusicStyle.All) registry.Add(style.Name, () => new AudioClip(style.Name, RaceMusic.Build(style), Synth.Rate));
        for (int i = 0; i < HealthBarTextures.Names.Length; i++)
        {
            int bar = i;
            registry.Add(HealthBarTextures.Names[bar], () => HealthBarTextures.Build(bar));
        }
        RegisterFrontEnd(registry);
        RegisterDialogs(registry);
        RegisterMeters(registry);
        GarageArt.RegisterAll(registry);
        LapRaceArt.RegisterAll(registry);
    }

    /// <summary>The boot, menu and advert art: backdrops, covers, pill and round buttons, focus rings, bars, logo.</summary>
    private static void RegisterFrontEnd(AssetRegistry registry)
    {
        registry.Add(BackdropArt.BootName, BackdropArt.Boot);
        registry.Add(BackdropArt.DuskName, BackdropArt.Dusk);
        registry.Add(BackdropArt.BlackName, BackdropArt.Black);
        registry.Add(BackdropArt.StripName, BackdropArt.Strip);
        foreach (var (name, alpha) in BackdropArt.Covers) registry.Add(name, () => BackdropArt.Cover(name, alpha));
        // The false pass registers plain names and the true pass suffixed ones. Pill and Round
        // receive the plain name and the flag separately, not the suffixed key.
        foreach (bool pressed in (bool[])[false, true])
        {
            foreach (var name in MenuArt.PillNames) registry.Add(Pressed(name, pressed), () => MenuArt.Pill(name, pressed));
            foreach (var name in MenuArt.RoundNames) registry.Add(Pressed(name, pressed), () => MenuArt.Round(name, pressed));
            registry.Add(Pressed(MenuArt.CardName, pressed), () => MenuArt.Card(pressed));
        }
        foreach (var (name, width, height, radius) in MenuArt.FocusRings) registry.Add(name, () => MenuArt.FocusRing(name, width, height, radius));
        registry.Add(MenuArt.BarFullName, () => MenuArt.Bar(full: true));
        registry.Add(MenuArt.BarEmptyName, () => MenuArt.Bar(full: false));
        registry.Add(MenuArt.LogoName, MenuArt.Logo);
    }

    private static void RegisterDialogs(AssetRegistry registry)
    {
        foreach (var (name, accent) in DialogArt.Panels)
        {
            registry.Add(name, () => DialogArt.Panel(name, accent));
            registry.Add(name + DialogArt.CardSuffix, () => DialogArt.Card(name + DialogArt.CardSuffix, accent));
        }
        foreach (var (name, icon) in DialogArt.Captions) registry.Add(name, () => DialogArt.Caption(name, icon));
        foreach (var (name, aspect) in DialogArt.Buttons)
        {
            registry.Add(name, () => DialogArt.Button(name, aspect, pressed: false));
            registry.Add(Pressed(name, true), () => DialogArt.Button(name, aspect, pressed: true));
        }
        registry.Add(DialogArt.BottomBar, DialogArt.Bar);
        registry.Add(DialogArt.Overlay, DialogArt.Shade);
    }

    /// <summary>
    /// Steps and marks are numbered from 1 up to and including their counts, so there is no step or
    /// mark 0 to load.
    /// </summary>
    private static void RegisterMeters(AssetRegistry registry)
    {
        foreach (var (name, words, color) in MeterArt.Tiles) registry.Add(name, () => MeterArt.Tile(name, words, color));
        for (int k = 1; k <= MeterArt.Steps; k++)
        {
            // A for loop shares one k across its passes, so a lambda capturing k would see the
            // final value, Steps + 1, when run later. The copy gives each recipe its own number.
            int step = k;
            registry.Add(MeterArt.StepPrefix + step, () => MeterArt.Step(step));
        }
        for (int k = 1; k <= MeterArt.Marks; k++)
        {
            // Copied for the same reason as step above.
            int mark = k;
            registry.Add(MeterArt.MarkPrefix + mark, () => MeterArt.Mark(mark));
        }
        registry.Add(MeterArt.BarBack, () => MeterArt.Bar(fill: false));
        registry.Add(MeterArt.BarFill, () => MeterArt.Bar(fill: true));
    }

    /// <summary>
    /// Returns the name unchanged when pressed is false, which lets one loop register both faces.
    /// </summary>
    private static string Pressed(string name, bool pressed) => pressed ? name + IconFactory.PressedSuffix : name;
}
