using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Physics;

/// <summary>What a behaviour learns of a solid contact.</summary>
public sealed class Collision
{
    public required GameObject GameObject { get; init; }
}
