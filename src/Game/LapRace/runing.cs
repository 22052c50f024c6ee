using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A roadside rider whose wheels turn about their own y.</summary>
public sealed class runing : RoadsideRider
{
    public override Vector3 WheelTurn => new(0f, 700f, 0f);
}
