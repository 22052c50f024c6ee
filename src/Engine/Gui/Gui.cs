using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Immediate-mode GUI calls for OnGUI, in pixels with the origin top left. Drawing is recorded only in the
/// Repaint pass; a button reports its click in the pass of the pointer-up that completes a press begun
/// inside it by the same finger.
/// </summary>
public static class Gui
{
    private static GuiSystem S => GameContext.Current.Gui;

    public static GuiEvent CurrentEvent => S.CurrentEvent;

    /// <summary>Lower depth is drawn on top. Reset to 0 before each behaviour's OnGUI.</summary>
    public static int Depth { get => S.Depth; set => S.Depth = value; }

    /// <summary>Null puts the default skin back. Reset before each behaviour's OnGUI.</summary>
    public static GuiSkin Skin { get => S.Skin; set => S.Skin = value; }

    /// <summary>Tint multiplied into drawing. Reset to white before each behaviour's OnGUI.</summary>
    public static Color Color { get => S.Color; set => S.Color = value; }

    /// <summary>While false, buttons are faded and ignore presses. Reset to true before each behaviour's OnGUI.</summary>
    public static bool Enabled { get => S.Enabled; set => S.Enabled = value; }

    /// <summary>A button drawn with the style's background and no text. A null style uses the skin's button.</summary>
    public static bool Button(Rect rect, GuiStyle? style) => S.Button(rect, null, null, style ?? S.Skin.Button);

    public static bool Button(Rect rect, string text, GuiStyle? style) => S.Button(rect, text, null, style ?? S.Skin.Button);

    /// <summary>A button that is just the picture, stretched; findable by the picture's name.</summary>
    public static bool Button(Rect rect, Texture? image) => S.Button(rect, null, image, null);

    public static void Label(Rect rect, string text, GuiStyle? style = null) => S.Label(rect, text, style ?? S.Skin.Label);

    /// <summary>
    /// A label whose characters live in a buffer the caller keeps and rewrites (a counter that changes every
    /// frame), so drawing it never makes a string. The buffer must stay unchanged until the frame is drawn.
    /// </summary>
    public static void Label(Rect rect, ReadOnlyMemory<char> text, GuiStyle? style = null) => S.Label(rect, text, style ?? S.Skin.Label);

    public static void Box(Rect rect, GuiStyle? style) => S.Box(rect, style ?? S.Skin.Box);

    /// <summary>The picture stretched over the rectangle; a null picture draws nothing.</summary>
    public static void DrawTexture(Rect rect, Texture? texture) => S.DrawTexture(rect, texture);

    /// <summary>Later calls are relative to the group's corner and cut to it, until the matching EndGroup.</summary>
    public static void BeginGroup(Rect rect) => S.BeginGroup(rect);

    public static void EndGroup() => S.EndGroup();
}
