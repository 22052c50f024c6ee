namespace MotoBrawl.Fuzzing;

/// <summary>An input that made a parser throw, and what it threw.</summary>
public sealed record FuzzFinding(byte[] Input, Exception Error);
