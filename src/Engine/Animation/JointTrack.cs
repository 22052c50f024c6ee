using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// One joint's keys of a clip, in time order: rotations from every key that names the joint, positions
/// from the keys that also give one. Sampling holds the first and last key outside their range.
/// </summary>
internal sealed class JointTrack
{
    private readonly float[] _rotationTimes;
    private readonly Quaternion[] _rotations;
    private readonly float[] _positionTimes;
    private readonly Vector3[] _positions;

    private JointTrack(string joint, List<(float Time, JointPose Pose)> keys)
    {
        Joint = joint;
        _rotationTimes = new float[keys.Count];
        _rotations = new Quaternion[keys.Count];
        var positionTimes = new List<float>();
        var positions = new List<Vector3>();
        for (int i = 0; i < keys.Count; i++)
        {
            _rotationTimes[i] = keys[i].Time;
            _rotations[i] = Euler.ToQuaternion(keys[i].Pose.Euler);
            if (keys[i].Pose.Position is not { } position) continue;
            positionTimes.Add(keys[i].Time);
            positions.Add(position);
        }
        _positionTimes = positionTimes.ToArray();
        _positions = positions.ToArray();
    }

    public string Joint { get; }
    public bool HasPosition => _positions.Length > 0;

    /// <summary>Splits a clip's keys into one track per joint, joints in order of first mention.</summary>
    public static JointTrack[] Build(PoseKey[] keys)
    {
        var ordered = new List<PoseKey>(keys);
        ordered.RemoveAll(static k => k is null || k.Joints is null || !float.IsFinite(k.Time));
        ordered.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var byJoint = new Dictionary<string, List<(float, JointPose)>>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var key in ordered)
        {
            foreach (var pose in key.Joints)
            {
                if (string.IsNullOrEmpty(pose.Joint)) continue;
                if (!byJoint.TryGetValue(pose.Joint, out var list))
                {
                    byJoint[pose.Joint] = list = new List<(float, JointPose)>();
                    order.Add(pose.Joint);
                }
                list.Add((key.Time, pose));
            }
        }
        var tracks = new JointTrack[order.Count];
        for (int i = 0; i < tracks.Length; i++) tracks[i] = new JointTrack(order[i], byJoint[order[i]]);
        return tracks;
    }

    /// <summary>Between two equal keys (most joints of a pose held for a while) the key itself, with no slerp.</summary>
    public Quaternion RotationAt(float time)
    {
        int i = Locate(_rotationTimes, time, out float fraction);
        return fraction <= 0f || _rotations[i] == _rotations[i + 1] ? _rotations[i] : Quaternion.Slerp(_rotations[i], _rotations[i + 1], fraction);
    }

    public Vector3 PositionAt(float time)
    {
        int i = Locate(_positionTimes, time, out float fraction);
        return fraction <= 0f || _positions[i] == _positions[i + 1] ? _positions[i] : Vector3.Lerp(_positions[i], _positions[i + 1], fraction);
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is towards the next one.</summary>
    private static int Locate(float[] times, float time, out float fraction)
    {
        fraction = 0f;
        int last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        int low = 0, high = last;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (times[mid] <= time) low = mid;
            else high = mid;
        }
        fraction = (time - times[low]) / (times[high] - times[low]);
        return low;
    }
}
