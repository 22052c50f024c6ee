using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Options;

/// <summary>
/// One row of the options screen: its words, what kind of control it is, and how it reads and changes the
/// settings. A slider's value, in per cent, runs from <see cref="Min"/> to <see cref="Max"/> in steps of <see cref="Step"/>;
/// a choice's value is an index into <see cref="Choices"/>.
/// </summary>
public sealed record OptionRow(OptionKind Kind, string Label)
{
    public int Min { get; init; }
    public int Max { get; init; } = 100;
    public int Step { get; init; } = 5;
    public string[] Choices { get; init; } = [];
    public Func<GameSettings, int> Get { get; init; } = _ => 0;
    public Func<GameSettings, int, GameSettings> Set { get; init; } = (s, _) => s;
    public ControlAction? Action { get; init; }

    public static OptionRow Toggle(string label, Func<GameSettings, bool> get, Func<GameSettings, bool, GameSettings> set) =>
        new(OptionKind.Choice, label) { Choices = ["OFF", "ON"], Get = s => get(s) ? 1 : 0, Set = (s, v) => set(s, v == 1) };
}
