using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>How a control looks. Buttons drawn with a style are findable by the style's name.</summary>
[SharedAsset]
public sealed class GuiStyle
{
    /// <summary>The size used when a style leaves <see cref="FontSize"/> at 0.</summary>
    public const int DefaultFontSize = 16;

    public GuiStyle(string name = "")
    {
        Name = name;
    }

    /// <summary>A deep copy: the states are copied too, so changing the copy leaves the original alone.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Normal = new GuiStyleState(other.Normal);
        Active = new GuiStyleState(other.Active);
        FontSize = other.FontSize;
        FontStyle = other.FontStyle;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        ClipText = other.ClipText;
        Outline = other.Outline;
    }

    public string Name { get; set; }
    public GuiStyleState Normal { get; set; } = new();
    /// <summary>The pressed look; a state without a background falls back to <see cref="Normal"/>.</summary>
    public GuiStyleState Active { get; set; } = new();
    /// <summary>In points; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; }
    public bool WordWrap { get; set; }
    /// <summary>Text that does not fit is cut at the rectangle's edges instead of spilling over.</summary>
    public bool ClipText { get; set; }
    /// <summary>Text gets a thin dark outline so it reads over the moving 3D view (HUD numbers).</summary>
    public bool Outline { get; set; }

    internal GuiStyleState StateFor(bool pressed) => pressed && Active.Background != null ? Active : Normal;

    internal int EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;
}
