namespace MotoBrawl.Engine.Physics;

/// <summary>Identifies a touching pair; a pair that turns from solid to trigger counts as a new pair.</summary>
internal readonly record struct PairKey(int A, int B, bool Trigger);
