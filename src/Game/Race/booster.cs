using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Boost pickups every 7 s, 200 units ahead; none while the rivals think the player is down or skipped.</summary>
public sealed class booster : PickupSpawner
{
    public const float Every = 7f;
    public const float Ahead = 200f;

    public GameObject[] boosterPrefab = [];

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    protected override GameObject[] Templates => boosterPrefab;
    protected override float Interval => Every;
    protected override float Lead => Ahead;
    protected override bool Held => S.opponentSkip || S.opponentPlayerCrashed;
}
