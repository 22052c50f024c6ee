using MotoBrawl.Game.Race;

namespace MotoBrawl.Bench;

/// <summary>How far into a race its busiest stretch begins, and how long to play into it before measuring.</summary>
internal readonly record struct BusyPoint(float SkipSeconds, float SettleSeconds)
{
    /// <summary>
    /// The endless road: traffic spawns every 3 s after 131 s; 40 s of play then fill the spawn pools to what
    /// steady play keeps alive (a bullet mark lasts 30 s).
    /// </summary>
    private static readonly BusyPoint Road = new(131f, 40f);

    /// <summary>
    /// A lap race: the whole field rides round the player from the countdown on, and the shortest course is
    /// over in about 40 s, so the measure starts a few seconds after "go", once the scripted player's brake
    /// (a second in every five) has filled the tyre smoke's pool.
    /// </summary>
    private static readonly BusyPoint Lap = new(5f, 5f);

    public static BusyPoint For(string scene) => RaceScenes.For(scene).LapRace ? Lap : Road;
}
