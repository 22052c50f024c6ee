using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Turns a pickup's model slowly about the vertical and bobs it up and down, so it reads as a pickup from afar.</summary>
public sealed class PickupSpin : Behaviour
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.12f;
    /// <summary>Radians of the bob per second.</summary>
    public float bobRate = 2.5f;

    private float _restY;

    protected override void Start() => _restY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.Rotate(0f, degreesPerSecond * Time.DeltaTime, 0f, Space.World);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restY + bobHeight * MathF.Sin(Time.Seconds * bobRate) };
    }
}
