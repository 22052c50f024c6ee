namespace MotoBrawl.Engine.Physics;

/// <summary>Whether a ray cast stops at trigger volumes or passes through them.</summary>
public enum TriggerHits
{
    Hit,
    PassThrough,
}
