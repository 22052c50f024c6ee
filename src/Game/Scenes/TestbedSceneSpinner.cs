using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>Turns its object about the vertical axis, so a still screenshot still shows a live frame loop.</summary>
public sealed class TestbedSceneSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f, Space.World);
}
