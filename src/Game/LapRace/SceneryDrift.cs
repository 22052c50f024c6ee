using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>Scenery that drifts along its own axes at a constant rate; the drifting movers differ only in that rate.</summary>
public abstract class SceneryDrift : Behaviour
{
    /// <summary>Units per second along the object's own axes.</summary>
    public abstract Vector3 PerSecond { get; }

    protected override void Update() => Transform.Translate(PerSecond * Time.DeltaTime);
}
