namespace MotoBrawl.Game.FrontEnd;

/// <summary>The help page's lines: what to do and which keys do it.</summary>
public static class HelpText
{
    public const string Title = "HOW TO PLAY";

    public static readonly IReadOnlyList<(string Action, string Keys)> Lines =
    [
        ("Steer", "Left / Right arrows or A / D, the left stick"),
        ("Punch", "J or pad A"),
        ("Kick", "K or pad X"),
        ("Stunt (pays 50)", "L or pad Y"),
        ("Shoot traffic", "F or pad RB"),
        ("Skip a knock-down", "Space or pad LB (costs 100 points)"),
        ("Pause", "P or pad Start"),
        ("Menus", "Arrows move, Return or pad A chooses"),
        ("Go back", "Esc or pad B"),
    ];
}
