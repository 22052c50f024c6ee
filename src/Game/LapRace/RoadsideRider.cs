using System.Numerics;
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// A dummy rider at the roadside riding on the spot: its clip plays on and its wheels turn. The two kinds
/// differ only in how their wheels turn.
/// </summary>
public abstract class RoadsideRider : Behaviour
{
    /// <summary>Mirror the rider at the start.</summary>
    public bool xScale;
    public AnimationClip race1 = null!;
    public GameObject? wheelFL, wheelRL;

    private Animation? _animation;

    /// <summary>Degrees per second about the wheel meshes' own axes.</summary>
    public abstract Vector3 WheelTurn { get; }

    protected override void Start()
    {
        if (xScale) Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };
        _animation = GameObject.GetComponentInChildren<Animation>();
        _animation?.Play(race1.Name);
    }

    protected override void Update()
    {
        _animation?.Play(race1.Name);
        var turn = WheelTurn * Time.DeltaTime;
        wheelFL?.Transform.Rotate(turn);
        wheelRL?.Transform.Rotate(turn);
    }
}
