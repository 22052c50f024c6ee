using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>A sign spinning about its own z by a fixed turn each frame, so faster at a higher frame rate.</summary>
public sealed class rotate : Behaviour
{
    public const float DegreesPerFrame = 0.2f;

    protected override void Update() => Transform.Rotate(0f, 0f, DegreesPerFrame);
}
