using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>What makes a ramp jump read: dust thrown up where the rider leaves the lip and where it lands.</summary>
public static class RampJumpBuilder
{
    public static void Build(SceneKit kit, GameObject rider)
    {
        var dust = kit.Object("jumpDust").AddComponent<ParticleSystem>();
        dust.Capacity = 2 * JumpDust.PuffCount;
        dust.Lifetime = 1.1f;
        dust.Speed = 2.2f;
        dust.Spread = 2.5f;
        dust.Gravity = -0.5f;
        dust.StartSize = 0.6f;
        dust.EndSize = 2.8f;
        dust.StartColor = new Color(170, 164, 152, 200);
        dust.EndColor = new Color(190, 186, 176, 0);
        var jump = rider.AddComponent<JumpDust>();
        jump.dust = dust;
        jump.liftHeight = FlyoverRamp.KickerHeight + 0.1f;
    }
}
