using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>A roadside rider whose wheels turn about their own z.</summary>
public sealed class run : RoadsideRider
{
    public override Vector3 WheelTurn => new(0f, 0f, 1000f);
}
