namespace MotoBrawl.Bench;

/// <summary>Median seconds from start to exit of whole processes: the game with the art earlier launches kept, with none kept, and a bare window.</summary>
internal sealed record LaunchTimes(double Game, double Cold, double Bare);
