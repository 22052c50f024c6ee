namespace MotoBrawl.Fuzzing;

/// <summary>
/// One parser of outside files: good files to start from, and a run that returns what became of an input
/// (a result, or the refusal it was told with, in a general form) or throws when the parser broke a rule.
/// </summary>
public sealed record ParserTarget(string Name, IReadOnlyList<byte[]> Seeds, Func<byte[], string> Run);
