namespace MotoBrawl.Engine.Physics;

/// <summary>The two solids every collider reduces to.</summary>
internal enum ShapeKind
{
    Ball,
    Box,
}
