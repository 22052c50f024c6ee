/*
 * Builds the option rows as data: each row carries delegates that turn the settings into a number
 * and a number back into new settings, so the screen can draw and change a row without knowing
 * which setting it holds. The screen calls Fitting once as it opens, then passes those sizes to
 * For whenever a tab is shown. Setters return a changed copy and leave applying it to the caller;
 * the sound row is the exception, as it acts through a callback.
 */
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Options;

/// <summary>The rows of each section of the options screen.</summary>
public static class OptionRows
{
    /// <summary>
    /// The order must match the cases of For, which picks a section by its index here.
    /// </summary>
    public static readonly string[] Tabs = ["SOUND", "CONTROLS", "DISPLAY", "GRAPHICS", "GAME"];

    /// <summary>
    /// Index of CONTROLS in Tabs; the screen switches to two columns and smaller text on this tab,
    /// so it must move with the name.
    /// </summary>
    public const int ControlsTab = 1;

    /// <summary>The frame caps offered; 0 is none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>
    /// A stored scale that is not listed shows as the first entry: IndexOf gives -1, which Math.Max
    /// lifts to 0. The frame cap row does the same.
    /// </summary>
    public static readonly int[] UiScales = [75, 90, 100, 110, 125, 150];

    /// <summary>Window sizes offered when the monitor holds them.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(960, 540), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The rows of section <paramref name="tab"/>; <paramref name="sizes"/> are the window sizes the monitor holds.</summary>
    public static List<OptionRow> For(int tab, (int Width, int Height)[] sizes, Action<bool> setSound) => tab switch
    {
        0 => Sound(setSound),
        1 => Controls(),
        2 => Display(sizes),
        3 => Graphics(),
        _ => Game(),
    };

    /// <summary>
    /// The sliders here set no range, so they take OptionRow's defaults, 0 to 100 in steps of 5.
    /// </summary>
    private static List<OptionRow> Sound(Action<bool> setSound) =>
    [
        new(OptionKind.Slider, "MASTER VOLUME") { Get = s => s.MasterVolume, Set = (s, v) => s with { MasterVolume = v } },
        new(OptionKind.Slider, "MUSIC") { Get = s => s.MusicVolume, Set = (s, v) => s with { MusicVolume = v } },
        new(OptionKind.Slider, "EFFECTS") { Get = s => s.EffectsVolume, Set = (s, v) => s with { EffectsVolume = v } },
        // Kept in the stored "SoundOff", as the menu's sound switch keeps it.
        new(OptionKind.Choice, "SOUND")
        {
            Choices = ["OFF", "ON"],
            Get = _ => StoredKeys.Muted ? 0 : 1,
            Set = (s, v) =>
            {
                // Choice 1 is ON, while the stored flag has the opposite sense: the screen's
                // callback writes 0 for on and 1 for off.
                setSound(v == 1);
                // Handing back the very same object tells the screen's Apply that nothing changed,
                // so no settings change is raised.
                return s;
            },
        },
    ];

    /// <summary>
    /// Row order fixes the layout. The ten riding actions fill the first column of ten, and the six
    /// menu actions with the three rows below fill nine places of the second. A new riding action
    /// would push PAUSE's successor over into the menus' column, and more than twenty rows would
    /// need a third.
    /// </summary>
    private static List<OptionRow> Controls()
    {
        var rows = new List<OptionRow>();
        foreach (var action in ControlActions.Riding) rows.Add(new(OptionKind.Keys, action.Label) { Action = action });
        foreach (var action in ControlActions.Menus) rows.Add(new(OptionKind.Keys, action.Label) { Action = action });
        rows.Add(new(OptionKind.Slider, "STEERING")
        {
            Min = 50, Max = 200, Step = 10,
            Get = s => s.SteeringSensitivity, Set = (s, v) => s with { SteeringSensitivity = v },
        });
        rows.Add(new(OptionKind.Slider, "STICK DEAD ZONE")
        {
            Min = 0, Max = 50, Step = 5,
            Get = s => s.StickDeadZone, Set = (s, v) => s with { StickDeadZone = v },
        });
        // A button has no value to read: pressing it calls Set with 0, which is ignored. Key and
        // pad bindings are both replaced, while steering and dead zone stay as they are.
        rows.Add(new(OptionKind.Button, "RESET TO DEFAULTS")
        {
            Set = (s, _) => s with { Bindings = GameSettings.DefaultBindings(), PadBindings = GameSettings.DefaultPadBindings() },
        });
        return rows;
    }

    /// <summary>
    /// The setters index straight into the arrays the choices were made from, so texts and values
    /// must keep the same order.
    /// </summary>
    private static List<OptionRow> Display((int Width, int Height)[] sizes) =>
    [
        OptionRow.Toggle("FULL SCREEN", s => s.Fullscreen, (s, on) => s with { Fullscreen = on }),
        new(OptionKind.Choice, "WINDOW SIZE")
        {
            Choices = Array.ConvertAll(sizes, z => $"{z.Width} × {z.Height}"),
            Get = s => Math.Max(0, Array.IndexOf(sizes, Nearest(sizes, s.WindowWidth, s.WindowHeight))),
            Set = (s, v) => s with { WindowWidth = sizes[v].Width, WindowHeight = sizes[v].Height },
        },
        new(OptionKind.Choice, "FRAME CAP")
        {
            Choices = Array.ConvertAll(FrameCaps, c => c == 0 ? "NONE" : $"{c} FPS"),
            Get = s => Math.Max(0, Array.IndexOf(FrameCaps, s.FrameCap)),
            Set = (s, v) => s with { FrameCap = FrameCaps[v] },
        },
        OptionRow.Toggle("VERTICAL SYNC", s => s.VSync, (s, on) => s with { VSync = on }),
        new(OptionKind.Choice, "UI SCALE")
        {
            Choices = Array.ConvertAll(UiScales, c => $"{c} %"),
            Get = s => Math.Max(0, Array.IndexOf(UiScales, s.UiScale)),
            Set = (s, v) => s with { UiScale = UiScales[v] },
        },
    ];

    /// <summary>
    /// Changing one part goes through Named, which renames the preset to fit. From Medium, draw
    /// distance 75 to 80 gives Custom; back to 75 it reads Medium again, if the other parts still
    /// match.
    /// </summary>
    private static List<OptionRow> Graphics() =>
    [
        new(OptionKind.Choice, "QUALITY")
        {
            // These line up by index with SettingsFile.Presets. The screen's Step compares against
            // the word "CUSTOM" to skip it, so renaming it here alone would make it a stop.
            Choices = ["LOW", "MEDIUM", "HIGH", "CUSTOM"],
            Get = s => Math.Max(0, Array.IndexOf(SettingsFile.Presets, s.GraphicsPreset)),
            // Custom is where changing a part leads, not a preset to pick.
            Set = (s, v) => GraphicsPresets.Apply(s, SettingsFile.Presets[Math.Min(v, GraphicsPresets.All.Count - 1)]),
        },
        new(OptionKind.Slider, "DRAW DISTANCE")
        {
            Min = 25, Get = s => s.DrawDistance, Set = (s, v) => GraphicsPresets.Named(s with { DrawDistance = v }),
        },
        new(OptionKind.Slider, "DETAIL DISTANCE")
        {
            Min = 25, Get = s => s.DetailDistance, Set = (s, v) => GraphicsPresets.Named(s with { DetailDistance = v }),
        },
        OptionRow.Toggle("SHADOWS", s => s.Shadows, (s, on) => GraphicsPresets.Named(s with { Shadows = on })),
        OptionRow.Toggle("PARTICLES", s => s.Particles, (s, on) => GraphicsPresets.Named(s with { Particles = on })),
    ];

    /// <summary>
    /// Each row changes one flag; the speed row is a toggle too, with its units in place of OFF and
    /// ON.
    /// </summary>
    private static List<OptionRow> Game() =>
    [
        OptionRow.Toggle("FRAME-RATE COUNTER", s => s.ShowFps, (s, on) => s with { ShowFps = on }),
        new(OptionKind.Choice, "SPEED IN")
        {
            Choices = ["KM/H", "MPH"], Get = s => s.Miles ? 1 : 0, Set = (s, v) => s with { Miles = v == 1 },
        },
        OptionRow.Toggle("CAMERA SHAKE", s => s.CameraShake, (s, on) => s with { CameraShake = on }),
        OptionRow.Toggle("HOUSE ADVERTS", s => s.AdvertsEnabled, (s, on) => s with { AdvertsEnabled = on }),
        OptionRow.Toggle("GHOSTS", s => s.GhostsEnabled, (s, on) => s with { GhostsEnabled = on }),
    ];

    /// <summary>The offered size nearest the window's, so a size set by hand still shows its neighbour.</summary>
    private static (int Width, int Height) Nearest((int Width, int Height)[] sizes, int width, int height)
    {
        // Needs at least one size, which Fitting guarantees.
        var best = sizes[0];
        foreach (var size in sizes)
        {
            // Distance is the width difference plus the height difference. For a 1300 by 700
            // window, 1280 by 720 scores 20 + 20 = 40 and 1366 by 768 scores 66 + 68 = 134, so the
            // first wins. A tie keeps the earlier size.
            if (Math.Abs(size.Width - width) + Math.Abs(size.Height - height) < Math.Abs(best.Width - width) + Math.Abs(best.Height - height))
                best = size;
        }
        return best;
    }

    /// <summary>The window sizes the monitor holds, and the window's own size among them when it is none of those.</summary>
    public static (int Width, int Height)[] Fitting(int roomWidth, int roomHeight, (int Width, int Height) current)
    {
        var fitting = new List<(int Width, int Height)>(Array.FindAll(WindowSizes, z => z.Width <= roomWidth && z.Height <= roomHeight));
        // This also keeps the list from being empty on a monitor smaller than the smallest offered
        // size.
        if (!fitting.Contains(current)) fitting.Add(current);
        // Tuples sort by width, then height, so an added 1000 by 600 lands between 960 by 540 and
        // 1280 by 720.
        fitting.Sort();
        return fitting.ToArray();
    }
}
