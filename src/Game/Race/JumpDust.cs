using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A puff of dust where a bike leaves a ramp's lip and another where it lands back on the road.</summary>
public sealed class JumpDust : Behaviour
{
    public const int PuffCount = 16;

    public ParticleSystem dust = null!;
    /// <summary>Above this height the bike has left the ramp.</summary>
    public float liftHeight = 1.3f;
    /// <summary>Below this height the bike is back on the road.</summary>
    public float groundHeight = 0.35f;

    private bool _flying;

    protected override void LateUpdate()
    {
        float y = Transform.Position.Y;
        bool lifts = !_flying && y > liftHeight, lands = _flying && y < groundHeight;
        if (!lifts && !lands) return;
        _flying = lifts;
        dust.Transform.Position = Transform.Position;
        dust.Emit(PuffCount);
    }
}
