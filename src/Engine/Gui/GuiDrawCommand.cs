using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// One thing to draw over the 3D view, in screen GUI space. The host stretches <see cref="Texture"/> over
/// <see cref="Rect"/> tinted by <see cref="Color"/>, then writes <see cref="Text"/> in <see cref="TextColor"/>,
/// both cut to <see cref="Clip"/>. Style values are copied at the call, since games resize a shared style
/// between labels.
/// </summary>
public readonly record struct GuiDrawCommand
{
    public GuiDrawKind Kind { get; init; }
    /// <summary>Absolute, groups applied.</summary>
    public Rect Rect { get; init; }
    /// <summary>
    /// What the enclosing groups leave visible (the screen when there is no group), cut to the rectangle
    /// itself when the style clips its text.
    /// </summary>
    public Rect Clip { get; init; }
    public Texture? Texture { get; init; }
    public string? Text { get; init; }
    /// <summary>Text kept in the caller's buffer instead of a string; read both through <see cref="TextSpan"/>.</summary>
    public ReadOnlyMemory<char> Chars { get; init; }
    /// <summary>The characters to write, whichever way they were given.</summary>
    public ReadOnlySpan<char> TextSpan => Text != null ? Text.AsSpan() : Chars.Span;
    /// <summary>The text as a string (for tests and tools; allocates for buffered text).</summary>
    public string? TextString => Text ?? (Chars.IsEmpty ? null : new string(Chars.Span));
    public GuiStyle? Style { get; init; }
    public int FontSize { get; init; }
    public FontStyle FontStyle { get; init; }
    public TextAnchor Alignment { get; init; }
    public bool WordWrap { get; init; }
    /// <summary>The style asks for a thin dark outline round the text.</summary>
    public bool Outline { get; init; }
    /// <summary>Tint of the picture: the GUI colour (half transparent while the GUI is disabled).</summary>
    public Color Color { get; init; }
    /// <summary>The style's text colour times the tint.</summary>
    public Color TextColor { get; init; }
    public int Depth { get; init; }
    /// <summary>A button held by a finger that is still inside it; drawn with the style's active look.</summary>
    public bool Pressed { get; init; }
    /// <summary>Call order within the Repaint pass; breaks depth ties.</summary>
    internal int Order { get; init; }
}
