using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A bike on a stand revving its back wheel: the wheel's torque and the wheel mesh's spin.</summary>
public sealed class wheelcolliderss : Behaviour
{
    private const float StartTorque = 13f, Torque = 500f, MeshSpin = 1000f;

    public WheelCollider BackLeftWheel = null!;
    public GameObject wheel = null!;
    public AnimationClip race = null!;

    protected override void Start()
    {
        BackLeftWheel.MotorTorque = StartTorque * Time.DeltaTime;
        GameObject.GetComponentInChildren<Animation>()?.Play(race.Name);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        BackLeftWheel.MotorTorque = Torque * dt;
        wheel.Transform.Rotate(0f, 0f, MeshSpin * dt);
    }
}
