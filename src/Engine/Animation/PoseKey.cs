namespace MotoBrawl.Engine.Animation;

/// <summary>The poses of some joints at one moment of a clip, in seconds from its start.</summary>
public sealed record PoseKey(float Time, JointPose[] Joints);
