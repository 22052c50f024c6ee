namespace MotoBrawl.Game.Assets;

/// <summary>
/// What one race track sounds like: its tempo and key, the mode its notes come from, the chord of each of its
/// eight bars (as steps of that mode), its beat as sixteen-step patterns ('x' a hit, 'o' an open hat) and the
/// colour of its lead. <see cref="RaceMusic"/> writes the track from it.
/// </summary>
public sealed record MusicStyle(
    string Name,
    float Bpm,
    int Key,
    int[] Mode,
    int[] Chords,
    string Kick,
    string Snare,
    string Hats,
    string BassLine,
    float LeadBrightness,
    int Seed)
{
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];

    /// <summary>The city ring at night: driving synth in A minor, an arpeggio glittering over it.</summary>
    public static readonly MusicStyle City = new("music_city", 128f, 0, Minor, [0, 5, 2, 6, 0, 5, 3, 4],
        "x...x...x...x...", "....x.......x...", "..x...x...x...xo", "x.xxx.xxx.xxx.xx", 0.7f, 31);

    /// <summary>The mountain pass: brisk and bright in D dorian.</summary>
    public static readonly MusicStyle Pass = new("music_pass", 140f, 5, Dorian, [0, 3, 0, 6, 0, 3, 4, 3],
        "x.....x.x.......", "....x.......x..x", "x.x.x.x.x.x.x.x.", "x..x..x.x..x..x.", 0.85f, 47);

    /// <summary>The works: heavy four-to-the-floor in E phrygian, hammering hats.</summary>
    public static readonly MusicStyle Works = new("music_works", 134f, 7, Phrygian, [0, 0, 1, 0, 0, 0, 6, 1],
        "x...x...x...x.x.", "....x.......x...", "xxxxxxxxxxxxxxxo", "xx.xx.xxxx.xx.x.", 0.45f, 59);

    /// <summary>The coast road: sunny and open in D major.</summary>
    public static readonly MusicStyle Coast = new("music_coast", 118f, 5, Major, [0, 4, 5, 3, 0, 4, 3, 4],
        "x......xx.x.....", "....x.......x...", "..o...o...o...o.", "x..x..x.x.x..x..", 1f, 71);

    /// <summary>The desert highway: desert rock in A minor, like the menu's tune but driving.</summary>
    public static readonly MusicStyle Road = new("music_road", 132f, 0, Minor, [0, 0, 5, 6, 0, 0, 3, 4],
        "x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.xo", "x.x.xx.xx.x.xx.x", 0.6f, 83);

    /// <summary>Every race track.</summary>
    public static readonly IReadOnlyList<MusicStyle> All = [City, Pass, Works, Coast, Road];
}
