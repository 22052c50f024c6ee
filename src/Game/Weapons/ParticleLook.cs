using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Weapons;

/// <summary>How one of the weapon's particle systems looks and moves; the builder's table of them is fixed.</summary>
public readonly record struct ParticleLook(
    float Lifetime,
    float Speed,
    float Spread,
    float StartSize,
    float EndSize,
    Color StartColor,
    Color EndColor,
    float Gravity,
    bool Additive)
{
    public void ApplyTo(ParticleSystem system)
    {
        system.Lifetime = Lifetime;
        system.Speed = Speed;
        system.Spread = Spread;
        system.StartSize = StartSize;
        system.EndSize = EndSize;
        system.StartColor = StartColor;
        system.EndColor = EndColor;
        system.Gravity = Gravity;
        system.Additive = Additive;
    }
}
