using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Builds a rig whose parts are laid out in model space at rest: each joint is placed at its model-space
/// position and its part is shaped there, then moved into the joint's own frame.
/// </summary>
public sealed class RigBuilder
{
    private readonly Material _material;
    private readonly Dictionary<Transform, Vector3> _restPositions = new();

    public RigBuilder(Material material) => _material = material;

    /// <summary>A joint at <paramref name="restPosition"/> (model space) under <paramref name="parent"/>, dressed by <paramref name="shape"/> (model-space shapes).</summary>
    public Transform Joint(string name, Transform parent, Vector3 restPosition, Action<MeshBuilder>? shape)
    {
        var parentRest = _restPositions.GetValueOrDefault(parent);
        var joint = ModelParts.Joint(name, parent, restPosition - parentRest);
        _restPositions[joint.Transform] = restPosition;
        if (shape != null)
        {
            var b = new MeshBuilder();
            b.Push().Translate(-restPosition);
            shape(b);
            ModelParts.Dress(joint, b, _material);
        }
        return joint.Transform;
    }

    /// <summary>
    /// Where the middle joint of a two-bone limb goes (an elbow, a knee) so that bones of the given lengths
    /// reach from <paramref name="root"/> to <paramref name="target"/>, bending toward <paramref name="pole"/>.
    /// Out of reach, the limb points straight at the target.
    /// </summary>
    public static Vector3 Bend(Vector3 root, Vector3 target, float upper, float lower, Vector3 pole)
    {
        var reach = target - root;
        float distance = reach.Length();
        if (distance < 1e-5f) return root + Vector3.Normalize(pole) * upper;
        var dir = reach / distance;
        if (distance >= upper + lower) return root + dir * (distance * upper / (upper + lower));
        float along = (upper * upper + distance * distance - lower * lower) / (2f * distance);
        float side = MathF.Sqrt(MathF.Max(0f, upper * upper - along * along));
        var bend = pole - dir * Vector3.Dot(pole, dir);
        bend = bend.LengthSquared() > 1e-10f ? Vector3.Normalize(bend) : Vector3.UnitY;
        return root + dir * along + bend * side;
    }
}
