using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Scenes;

/// <summary>The front end's looks: pill and round button styles, bold text styles and the keyboard focus rings.</summary>
public static class MenuStyles
{
    /// <summary>Text-only styles share this name (they need no picture).</summary>
    public const string LabelName = "labels";

    /// <summary>A wide pill button whose word is drawn bold and centred over it.</summary>
    public static GuiStyle Pill(SceneKit kit, string styleName, string texture = "pill_plain")
    {
        var style = kit.ButtonStyle(styleName, texture);
        style.FontStyle = FontStyle.Bold;
        style.Alignment = TextAnchor.MiddleCenter;
        return style;
    }

    public static GuiStyle Round(SceneKit kit, string styleName, string texture) => kit.ButtonStyle(styleName, texture);

    /// <summary>A bold text style; sizes are fitted to the screen when drawn.</summary>
    public static GuiStyle Text(TextAnchor alignment = TextAnchor.MiddleCenter, bool outline = false, string color = "#FFFFFF") => new(LabelName)
    {
        FontStyle = FontStyle.Bold,
        Alignment = alignment,
        Outline = outline,
        WordWrap = true,
        Normal = new GuiStyleState { TextColor = Color.FromHex(color) },
    };

    /// <summary>The caption over a loading screen's bar: the bar's yellow, outlined so it reads over a race too.</summary>
    public static GuiStyle LoadingCaption() => Text(outline: true, color: "#E8C547");

    /// <summary>A full-screen button that takes clicks beside a dialog.</summary>
    public static GuiStyle Cover(SceneKit kit, string styleName, string texture) =>
        new(styleName) { Normal = new GuiStyleState { Background = kit.Texture(texture) } };

    /// <summary>A mission's briefing card: the number outlined, the name in gold, the targets in white after a gold bullet.</summary>
    public static BriefingCard Briefing(SceneKit kit) => new()
    {
        panel = kit.Texture("panel"),
        bullet = kit.Texture(LapRaceArt.PlayerDot),
        heading = Text(outline: true),
        title = Text(color: "#E8C547"),
        target = Text(TextAnchor.MiddleLeft),
    };

    public static MenuFocus Focus(SceneKit kit) =>
        new() { PillRing = kit.Texture("focus_pill"), RoundRing = kit.Texture("focus_round"), CardRing = kit.Texture("focus_card") };

    public static FillImage Bar(SceneKit kit) => new() { empty = kit.Texture("progressEmpty"), full = kit.Texture("progressFull") };
}
