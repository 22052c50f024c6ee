using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Opponents;

/// <summary>The tall rival's fighting: a sports-bike rider whose wheels turn while it rides with the player.</summary>
public sealed class Opponentendless : RivalRider
{
    private const float WheelSpin = 1000f;

    public GameObject? wheelFL, wheelRL;
    public AudioClip kickSound = null!;

    public override RivalTuning Tuning => RivalTuning.Tall;

    protected override AudioClip BlowSound(bool kick) => kickSound;

    protected override void Ride(float deltaTime)
    {
        float turn = WheelSpin * deltaTime;
        wheelFL?.Transform.Rotate(0f, 0f, turn);
        wheelRL?.Transform.Rotate(0f, 0f, turn);
    }
}
