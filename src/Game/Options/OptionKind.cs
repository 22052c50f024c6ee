namespace MotoBrawl.Game.Options;

/// <summary>What a row of the options screen is: a 0..N slider, a choice stepped left and right, an action's bindings, or a button.</summary>
public enum OptionKind
{
    Slider,
    Choice,
    Keys,
    Button,
}
