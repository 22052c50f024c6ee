using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Tests.Weapons;

/// <summary>Records every "ApplyDamage" that reaches its object.</summary>
internal sealed class DamageReceiver : Behaviour
{
    public List<int> Received { get; } = new();

    public void ApplyDamage(int amount) => Received.Add(amount);
}
