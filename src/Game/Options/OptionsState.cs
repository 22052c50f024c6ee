namespace MotoBrawl.Game.Options;

/// <summary>Class-wide: whether the options screen is up, and the frame it closed on, so that press does nothing else.</summary>
public sealed class OptionsState
{
    public bool open;
    public int closedFrame = -1;
}
