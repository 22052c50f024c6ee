using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Health pickups every 5 s, 150 units ahead, also while the rider is down.</summary>
public sealed class playerHealthPick : PickupSpawner
{
    public const float Every = 5f;
    public const float Ahead = 150f;

    public GameObject[] Pickup = [];

    protected override GameObject[] Templates => Pickup;
    protected override float Interval => Every;
    protected override float Lead => Ahead;
}
