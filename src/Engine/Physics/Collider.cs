using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>A shape that touches other shapes; a trigger only reports overlaps.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
}
