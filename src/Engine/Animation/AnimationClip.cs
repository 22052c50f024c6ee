using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// Keyed joint poses over <see cref="Length"/> seconds. A clip without keys is legal: it only keeps time,
/// which the game uses to pace its delayed calls.
/// </summary>
[SharedAsset]
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode, params PoseKey[] keys)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        WrapMode = wrapMode;
        Keys = keys ?? [];
        Tracks = JointTrack.Build(Keys);
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public PoseKey[] Keys { get; }

    /// <summary>The keys regrouped per joint, built once.</summary>
    internal JointTrack[] Tracks { get; }

    public override string ToString() => Name;
}
