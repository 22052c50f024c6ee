using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// The rivals' lane manager. The rider tells it about knock-downs and skips; when a boost ends at the
/// "playerTarget" marker it re-deals: the marker jumps ahead of the player, the lane markers come level
/// with the player and the nitro flames go out.
/// </summary>
public sealed class opponentMovement : Behaviour
{
    public const float TargetLead = 152.25f;

    public GameObject playerTarget = null!;
    public GameObject leftTarget = null!, rightTarget = null!;
    public GameObject player = null!;
    public GameObject leftNitro = null!, rightNitro = null!;
    public bool start, lapclear;

    private RaceRider? _rider;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool playerCrashed { get => S.opponentPlayerCrashed; set => S.opponentPlayerCrashed = value; }
    public static bool skip { get => S.opponentSkip; set => S.opponentSkip = value; }

    protected override void Start()
    {
        skip = false;
        playerCrashed = false;
        _rider = SceneRider.On(player);
    }

    protected override void FixedUpdate()
    {
        start = SceneRider.StartGame;
        lapclear = SceneRider.LapCompleted(player);
        if (_rider is { isBoost: true }) Redeal(_rider);
    }

    private void Redeal(RaceRider rider)
    {
        float z = player.Transform.Position.Z;
        MoveTo(playerTarget, z + TargetLead);
        MoveTo(leftTarget, z);
        MoveTo(rightTarget, z);
        rider.isBoost = false;
        leftNitro.SetActive(false);
        rightNitro.SetActive(false);
    }

    private static void MoveTo(GameObject marker, float z) =>
        marker.Transform.Position = marker.Transform.Position with { Z = z };
}
