namespace MotoBrawl.Game.Widgets;

/// <summary>The shape of a focusable button, which picks the ring drawn round it.</summary>
public enum FocusShape
{
    Pill,
    Round,
    Card,
}
