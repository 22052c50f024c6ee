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
}
