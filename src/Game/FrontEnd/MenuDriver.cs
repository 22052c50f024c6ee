using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// A menu bike that drives: it plays its race clip, moves 20 units a second along its own axis and turns its
/// wheels. With a <see cref="range"/>, once it is that far behind the menu's camera it comes round again that
/// far ahead, so the bikes keep driving past however long the menu stays up.
/// </summary>
public abstract class MenuDriver : Behaviour
{
    private const float Speed = 20f, WheelDegreesPerSecond = 400f;

    public string race = "race";
    public Transform? wheelFL, wheelRL;
    public float range;

    /// <summary>+1 along the object's forward axis, −1 along its backward axis.</summary>
    protected abstract float Direction { get; }

    /// <summary>The animation that plays the race clip.</summary>
    protected abstract Engine.Animation.Animation? Rider { get; }

    protected override void Start() => Rider?.Play(race);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += Transform.Forward * (Direction * Speed * dt);
        float turn = WheelDegreesPerSecond * dt;
        wheelFL?.Rotate(turn, 0f, 0f);
        wheelRL?.Rotate(turn, 0f, 0f);
        if (range > 0f) ComeRound();
    }

    private void ComeRound()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var travel = Transform.Forward * Direction;
        var behind = Vector3.Dot(camera.Transform.Position - Transform.Position, travel);
        if (behind > range) Transform.Position += travel * (2f * range);
    }
}
