using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// The ghost's look: a copy of the rider's model, meshes and joints only, see-through when raced against. It
/// has no collider, behaviour, tag or shadow and is left out of ray casts, so nothing in the race can meet it or find it.
/// </summary>
public static class GhostModel
{
    public const string Name = "Ghost";
    /// <summary>How much of the rider shows through: enough to read the pose, never mistaken for a rival.</summary>
    private const float Opacity = 0.45f;
    /// <summary>A pale blue wash over the paint and outfit, so the ghost reads as one even where it overlaps the rider.</summary>
    private static readonly Color Tint = Color.FromHex("#A8DCFF");

    /// <summary>The copy, see-through for racing against, solid for watching.</summary>
    public static GameObject Build(Transform model, Engine.Animation.Animation? poses, bool seeThrough = true)
    {
        var ghost = Copy(model, null, seeThrough);
        ghost.Name = Name;
        if (poses == null) return ghost;
        var animation = ghost.AddComponent<Engine.Animation.Animation>();
        foreach (var state in poses.States) animation.AddClip(state.Clip);
        return ghost;
    }

    /// <summary>Puts the copy where the path has the rider at that time, in the clip it was playing then.</summary>
    public static void Pose(GameObject ghost, GhostPath path, float time)
    {
        var pose = path.At(time);
        ghost.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        string clip = path.Clips[pose.Clip];
        var animation = ghost.GetComponent<Engine.Animation.Animation>();
        if (animation == null || clip.Length == 0 || !animation.Play(clip)) return;
        animation[clip]!.Time = pose.ClipTime;
    }

    private static GameObject Copy(Transform source, Transform? parent, bool seeThrough)
    {
        var copy = new GameObject(source.GameObject.Name) { Layer = Layers.IgnoreRaycast };
        copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = source.LocalPosition;
        copy.Transform.LocalRotation = source.LocalRotation;
        copy.Transform.LocalScale = source.LocalScale;
        if (source.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } look) Paint(copy, look, seeThrough);
        for (int i = 0; i < source.ChildCount; i++)
        {
            var child = source.GetChild(i);
            if (child.GameObject.ActiveSelf) Copy(child, copy.Transform, seeThrough);
        }
        return copy;
    }

    private static void Paint(GameObject copy, MeshRenderer look, bool seeThrough)
    {
        var renderer = copy.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Mesh;
        renderer.Material = look.Material;
        if (!seeThrough) return;
        var material = look.Material.Copy();
        material.Transparent = true;
        material.Color = Color.Lerp(material.Color, Tint, 0.5f).WithAlpha(Opacity * material.Color.A / 255f);
        renderer.Material = material;
    }
}
