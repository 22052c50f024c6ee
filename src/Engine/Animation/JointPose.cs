using System.Numerics;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// The local rotation (Euler degrees, as <c>Transform.LocalEulerAngles</c>) and, when given, the local
/// position of the child transform named <paramref name="Joint"/>.
/// </summary>
public readonly record struct JointPose(string Joint, Vector3 Euler, Vector3? Position = null);
