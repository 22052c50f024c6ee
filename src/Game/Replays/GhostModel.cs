using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// The ghost's look: a see-through copy of the rider's model, meshes and joints only. It has no collider,
/// behaviour, tag or shadow, so nothing in the race can meet it or find it.
/// </summary>
public static class GhostModel
{
    public const string Name = "Ghost";
    /// <summary>How much of the rider shows through: enough to read the pose, never mistaken for a rival.</summary>
    private const float Opacity = 0.45f;
    /// <summary>A pale blue wash over the paint and outfit, so the ghost reads as one even where it overlaps the rider.</summary>
    private static readonly Color Tint = Color.FromHex("#A8DCFF");

    public static GameObject Build(Transform model, Engine.Animation.Animation? poses)
    {
        var ghost = Copy(model, null);
        ghost.Name = Name;
        if (poses == null) return ghost;
        var animation = ghost.AddComponent<Engine.Animation.Animation>();
        foreach (var state in poses.States) animation.AddClip(state.Clip);
        return ghost;
    }

    private static GameObject Copy(Transform source, Transform? parent)
    {
        var copy = new GameObject(source.GameObject.Name) { Layer = Layers.IgnoreRaycast };
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.LocalPosition;
        copy.Transform.LocalRotation = source.LocalRotation;
        copy.Transform.LocalScale = source.LocalScale;
        if (source.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } look) Paint(copy, look);
        for (int i = 0; i < source.ChildCount; i++)
        {
            var child = source.GetChild(i);
            if (child.GameObject.ActiveSelf) Copy(child, copy.Transform);
        }
        return copy;
    }

    private static void Paint(GameObject copy, MeshRenderer look)
    {
        var material = look.Material.Copy();
        material.Transparent = true;
        material.Color = Color.Lerp(material.Color, Tint, 0.5f).WithAlpha(Opacity * material.Color.A / 255f);
        var renderer = copy.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Mesh;
        renderer.Material = material;
    }
}
