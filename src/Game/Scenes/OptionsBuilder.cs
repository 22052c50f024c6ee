/*
 * Puts an OptionsScreen on a new scene object and fills its fields with textures, text styles and
 * pill styles obtained through the kit and MenuStyles. The filled screen goes back to the caller,
 * and nothing is kept here between calls.
 */
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Options;

namespace MotoBrawl.Game.Scenes;

/// <summary>The options screen on an object of its own, dressed in the menus' panel, pills, bar and focus ring.</summary>
public static class OptionsBuilder
{
    public const string ObjectName = "Options";

    public static OptionsScreen Build(SceneKit kit)
    {
        var obj = kit.Object(ObjectName);
        // This source starts with no clip; the click sound is handed to the screen itself further
        // down.
        kit.Audio(obj, null);
        var screen = obj.AddComponent<OptionsScreen>();
        screen.cover = kit.Texture("transparent");
        screen.panel = kit.Texture("panel");
        screen.barEmpty = kit.Texture(MenuArt.BarEmptyName);
        screen.barFull = kit.Texture(MenuArt.BarFullName);
        screen.ring = kit.Texture(MenuArt.FocusRings[0].Name);
        screen.heading = MenuStyles.Text(outline: true);
        screen.label = MenuStyles.Text(TextAnchor.MiddleLeft, color: "#E4E8EE");
        screen.value = MenuStyles.Text(TextAnchor.MiddleRight, color: "#E8C547");
        screen.hint = MenuStyles.Text(color: "#C9CED6");
        screen.slot = MenuStyles.Pill(kit, "optionslot");
        screen.arrow = MenuStyles.Pill(kit, "optionarrow");
        screen.back = MenuStyles.Pill(kit, "optionsback");
        screen.reset = MenuStyles.Pill(kit, "optionsreset");
        // One pill per entry of OptionRows.Tabs, in the same order: three entries would give
        // optiontab0, optiontab1 and optiontab2, so the array follows the table's length.
        var tabs = new GuiStyle[OptionRows.Tabs.Length];
        for (int i = 0; i < tabs.Length; i++) tabs[i] = MenuStyles.Pill(kit, TabStyle(i));
        screen.tabs = tabs;
        screen.btnclickSound = kit.Sound("click");
        return screen;
    }

    /// <summary>The style name of section tab <paramref name="index"/>, which tests press.</summary>
    public static string TabStyle(int index) => $"optiontab{index}";
}
