using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>Turns the garage's stand slowly about the vertical, so the bike on it shows every side.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 14f;

    protected override void Update() => Transform.Rotate(0f, degreesPerSecond * Time.DeltaTime, 0f);
}
