namespace MotoBrawl.Game.FrontEnd;

/// <summary>A run the mode screen offers: its card's button style, words and tile, and the "levels" it stores.</summary>
public sealed record ModeChoice(string StyleName, string Title, string Blurb, string Icon, int Levels)
{
    /// <summary>The modes on the screen, from the left.</summary>
    public static readonly ModeChoice[] All =
    [
        new("timeMode", "TIME RUN", "Beat the clock from line to line. Clear five lines to open the missions.", "icon_time", 1),
        new("endless", "ENDLESS RUN", "Ride as far as you can while the traffic thickens and rivals swing.", "icon_distance", 0),
    ];
}
