using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>Circles a point on the ground, facing along its path, so its trail draws a ribbon loop.</summary>
public sealed class TestbedSceneOrbiter : Behaviour
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 2f;
    public float DegreesPerSecond { get; set; } = 90f;
    public float StartDegrees { get; set; }

    protected override void Update()
    {
        float a = (StartDegrees + DegreesPerSecond * Time.TimeSinceLevelLoad) * Mathf.Deg2Rad;
        Transform.Position = Center + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * Radius;
        Transform.Rotation = Rotations.LookRotation(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)), Vector3.UnitY);
    }
}
