namespace MotoBrawl.Game.Options;

/// <summary>
/// One action the options screen lets the player bind: its words, the binding names it writes (the pause
/// writes its button's and its screen's resume button's alike), its group (a key may serve once in each
/// group: riding and the menus never listen at once) and whether a pad button can be bound to it.
/// </summary>
public sealed record ControlAction(string Label, string[] Names, bool Menu, bool PadBindable = true)
{
    /// <summary>The binding name whose keys are shown and changed; the others follow it.</summary>
    public string Name => Names[0];
}
