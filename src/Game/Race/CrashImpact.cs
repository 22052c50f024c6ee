using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// What a hurdle crash looks like beyond the rider's own fall: sparks and a puff of dust where the bike hit,
/// a short shake of the camera, and the bike itself sliding and tumbling down the road as a wreck. The
/// rider calls <see cref="Strike"/> as it crashes; nothing here changes the run.
/// </summary>
public sealed class CrashImpact : Behaviour
{
    public const int SparkCount = 48, DustCount = 18;
    /// <summary>The bike glances off what it hit: on down the road and out to one side.</summary>
    public static readonly Vector3 WreckThrow = new(7f, 0f, 14f);

    /// <summary>Across the riding band's middle: a bike on its right half glances off to the left, and back.</summary>
    private const float SideSplit = 2.9f;

    public ParticleSystem sparks = null!, dust = null!;
    public TumblingWreck wreck = null!;
    public GameObject bike = null!;
    /// <summary>From the rider's pivot to the front of its bike, in world axes (the road runs along +z).</summary>
    public Vector3 contact;
    public CameraShake? shake;

    public void Strike()
    {
        var t = Transform;
        var at = t.Position + contact;
        sparks.Transform.Position = at;
        sparks.Emit(SparkCount);
        dust.Transform.Position = at with { Y = t.Position.Y + 0.3f };
        dust.Emit(DustCount);
        shake?.Shake();
        var b = bike.Transform;
        // The wreck takes the bike's place.
        bike.SetActive(false);
        wreck.GameObject.SetActive(true);
        wreck.Transform.SetParent(null);
        wreck.ground = t.Position.Y;
        float side = t.Position.X > SideSplit ? -1f : 1f;
        wreck.Throw(b.Position, b.EulerAngles.Y, WreckThrow with { X = WreckThrow.X * side }, side);
    }
}
