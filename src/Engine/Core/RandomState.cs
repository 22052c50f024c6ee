namespace MotoBrawl.Engine.Core;

/// <summary>Where a <see cref="GameRandom"/> stands: the seed it was last given and the samples drawn since.</summary>
public readonly record struct RandomState(int Seed, long Samples);
