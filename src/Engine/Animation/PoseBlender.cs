using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// The joints one model's clips drive, found once by name under the model, and the per-frame mix of the
/// playing clips: layers from the highest down, each taking its share of what the layers above left;
/// clips on one layer share by weight.
/// </summary>
internal sealed class PoseBlender
{
    private readonly Transform _root;
    private readonly Log _log;
    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);
    private JointBlend[] _joints = new JointBlend[8];
    private int _count;

    public PoseBlender(Transform root, Log log)
    {
        _root = root;
        _log = log;
    }

    /// <summary>The joint slot of each track of a clip; a joint missing from the model is logged once and skipped.</summary>
    public int[] Bind(JointTrack[] tracks)
    {
        var slots = new int[tracks.Length];
        for (int i = 0; i < tracks.Length; i++) slots[i] = Slot(tracks[i].Joint);
        return slots;
    }

    /// <summary>
    /// A clip alone at full weight: its samples go straight to the joints, which is what the mix comes to then
    /// (its one layer takes the whole of each joint it names, and the rest keep what they have).
    /// </summary>
    public void Set(JointTrack[] tracks, int[] slots, float time)
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            var transform = _joints[slots[i]].Transform;
            if (transform == null || transform.IsDestroyed) continue;
            var track = tracks[i];
            transform.LocalRotation = track.RotationAt(time);
            if (track.HasPosition) transform.LocalPosition = track.PositionAt(time);
        }
    }

    public void Begin()
    {
        for (int i = 0; i < _count; i++)
        {
            _joints[i].RotationWeight.Reset();
            _joints[i].PositionWeight.Reset();
        }
    }

    /// <summary>First pass of a layer: how much weight the layer's clips ask of each joint.</summary>
    public void Claim(JointTrack[] tracks, int[] slots, float weight)
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            ref var joint = ref _joints[slots[i]];
            joint.RotationWeight.LayerSum += weight;
            if (tracks[i].HasPosition) joint.PositionWeight.LayerSum += weight;
        }
    }

    /// <summary>Second pass of a layer: each clip's sample goes in with its share.</summary>
    public void Mix(JointTrack[] tracks, int[] slots, float weight, float time)
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            ref var joint = ref _joints[slots[i]];
            var track = tracks[i];
            joint.AddRotation(track.RotationAt(time), joint.RotationWeight.Share(weight));
            if (track.HasPosition) joint.AddPosition(track.PositionAt(time), joint.PositionWeight.Share(weight));
        }
    }

    public void EndLayer()
    {
        for (int i = 0; i < _count; i++)
        {
            _joints[i].RotationWeight.EndLayer();
            _joints[i].PositionWeight.EndLayer();
        }
    }

    public void Apply()
    {
        for (int i = 0; i < _count; i++) _joints[i].Apply();
    }

    private int Slot(string joint)
    {
        if (_slots.TryGetValue(joint, out int slot)) return slot;
        var transform = _root.Find(joint);
        if (transform == null) _log.Write($"Animation on '{_root.GameObject.Name}': no joint named '{joint}'");
        if (_count == _joints.Length) Array.Resize(ref _joints, _count * 2);
        _joints[_count] = new JointBlend
        {
            Transform = transform,
            RestRotation = transform?.LocalRotation ?? Quaternion.Identity,
            RestPosition = transform?.LocalPosition ?? Vector3.Zero,
        };
        _joints[_count].RotationWeight.Reset();
        _joints[_count].PositionWeight.Reset();
        _slots[joint] = _count;
        return _count++;
    }
}
