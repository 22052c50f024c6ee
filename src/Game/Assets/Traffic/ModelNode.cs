using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// Creates the objects of a model in the current context: the root draws the model's main (lit) mesh, and
/// each further material gets one child, so a model costs one draw call per material.
/// </summary>
internal static class ModelNode
{
    public static GameObject Root(string name, Mesh mesh, Material material)
    {
        var root = new GameObject(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return root;
    }

    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material)
    {
        var part = Root(name, mesh, material);
        part.Transform.SetParent(parent.Transform, false);
        return part;
    }

    /// <summary>A renderer-less child marking a point the game attaches things to.</summary>
    public static GameObject Anchor(GameObject parent, string name, Vector3 localPosition)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(parent.Transform, false);
        anchor.Transform.LocalPosition = localPosition;
        return anchor;
    }
}
