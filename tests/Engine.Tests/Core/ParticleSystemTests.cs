/*
 * Checks that particles emitted by a turned ParticleSystem fly along its transform's up axis, for
 * no turn, for turns about one axis and for a mixed turn.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class ParticleSystemTests
{
    private readonly GameContext _context = new();

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 200f, 10f)]
    public void ABurstLeavesAlongTheSystemsUpAxis(float x, float y, float z)
    {
        var system = new GameObject("sparks").AddComponent<ParticleSystem>();
        // With no spread, the velocities may differ from Up only in length, which Normalize
        // removes.
        system.Spread = 0f;
        system.Transform.EulerAngles = new Vector3(x, y, z);
        system.Emit(3);
        foreach (var p in system.Particles.ToArray())
            Near.Equal(system.Transform.Up, Vector3.Normalize(p.Velocity));
    }
}
