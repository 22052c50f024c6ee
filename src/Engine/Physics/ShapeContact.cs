using System.Numerics;

namespace MotoBrawl.Engine.Physics;

/// <summary>
/// How the first shape of a test meets the second: the unit direction that moves the first out of the second,
/// how far it must move (negative when the shapes are apart but within the contact skin), and a point of the
/// overlap.
/// </summary>
internal readonly record struct ShapeContact(Vector3 Normal, float Depth, Vector3 Point)
{
    public ShapeContact Flipped => this with { Normal = -Normal };
}
