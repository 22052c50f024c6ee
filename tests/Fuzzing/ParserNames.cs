namespace MotoBrawl.Fuzzing;

/// <summary>
/// The parsers' names, apart from <see cref="ParserTargets"/>: naming one runs none of the code under test,
/// which an instrumented run must not touch before the fuzzer is ready.
/// </summary>
public static class ParserNames
{
    public const string Settings = "settings", Store = "store", Replay = "replay";

    public static readonly string[] All = [Settings, Store, Replay];
}
