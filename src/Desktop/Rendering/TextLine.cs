namespace MotoBrawl.Desktop.Rendering;

/// <summary>One laid-out line of a text: where it starts, how many characters, how wide it is.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
