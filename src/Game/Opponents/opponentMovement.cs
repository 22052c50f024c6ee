using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>
/// The rivals' lane manager. Each lane holds three rivals: slot 1 rides beside the player, slot 0 is parked
/// ahead, slot 2 waits behind. After the player is knocked down it re-forms the lanes around it; a knocked-down
/// rival is replaced from the reserve; and when a boost ends at the "playerTarget" marker it re-deals: the
/// marker jumps ahead of the player, the lane markers come level with the player and the nitro flames go out.
/// The lane markers keep level with the player in every step, so a rival sliding in comes beside it.
/// </summary>
public sealed class opponentMovement : Behaviour
{
    public const float TargetLead = 152.25f;
    public const float ParkedOff = 150f;
    public const float ReformStep = 0.25f;
    public const float SkipReformStep = 1.8f;
    public const float ReplaceStep = 1.7f;
    public const float ArrivedWithin = 0.5f;
    private const float TargetAheadOfParked = 2f;

    public GameObject?[] leftBike = new GameObject?[3];
    public GameObject?[] rightBike = new GameObject?[3];
    public GameObject playerTarget = null!;
    public GameObject leftTarget = null!, rightTarget = null!;
    public GameObject player = null!;
    public GameObject leftNitro = null!, rightNitro = null!;
    public bool start, lapclear;

    private RaceRider? _rider;

    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool playerCrashed { get => S.opponentPlayerCrashed; set => S.opponentPlayerCrashed = value; }
    public static bool skip { get => S.opponentSkip; set => S.opponentSkip = value; }
    public static bool oppocrashed { get => S.leftOpponentCrashed; set => S.leftOpponentCrashed = value; }
    public static bool rightoppocrashed { get => S.rightOpponentCrashed; set => S.rightOpponentCrashed = value; }

    /// <summary>True when both lanes hold three rivals.</summary>
    private bool Dealt => Full(leftBike) && Full(rightBike);

    protected override void Start()
    {
        skip = false;
        playerCrashed = false;
        oppocrashed = false;
        rightoppocrashed = false;
        _rider = SceneRider.On(player);
    }

    protected override void FixedUpdate()
    {
        start = SceneRider.StartGame;
        lapclear = SceneRider.LapCompleted(player);
        KeepMarkersLevel();
        if (Dealt)
        {
            if (start && playerCrashed) Reform();
            oppocrashed = Replace(leftBike, leftTarget, oppocrashed);
            rightoppocrashed = Replace(rightBike, rightTarget, rightoppocrashed);
        }
        if (_rider is { isBoost: true }) Redeal(_rider);
    }

    private void KeepMarkersLevel()
    {
        float z = player.Transform.Position.Z;
        MoveTo(leftTarget, z);
        MoveTo(rightTarget, z);
    }

    /// <summary>
    /// The player is down: everyone stops, the reserves slide in beside it and the others are sent off;
    /// once both reserves stand on their markers the lanes turn over and the run goes on.
    /// </summary>
    private void Reform()
    {
        StopAll(leftBike);
        StopAll(rightBike);
        float step = skip ? SkipReformStep : ReformStep;
        bool leftIn = SlideIn(leftBike[2]!, leftTarget, step);
        bool rightIn = SlideIn(rightBike[2]!, rightTarget, step);
        float z = player.Transform.Position.Z;
        SendTo(leftBike[1]!, z + ParkedOff);
        SendTo(rightBike[1]!, z + ParkedOff);
        SendTo(leftBike[0]!, z - ParkedOff);
        SendTo(rightBike[0]!, z - ParkedOff);
        if (!leftIn || !rightIn) return;
        playerCrashed = false;
        skip = false;
        Rotate(leftBike, from: 1);
        Rotate(rightBike, from: 1);
        MoveTo(playerTarget, leftBike[0]!.Transform.Position.Z + TargetAheadOfParked);
    }

    /// <summary>A knocked-down rival beside the player is sent back and the reserve takes its place.</summary>
    private bool Replace(GameObject?[] lane, GameObject marker, bool replacing)
    {
        if (!replacing) replacing = IsDown(lane[1]!);
        if (!replacing) return false;
        SlideIn(lane[2]!, marker, ReplaceStep);
        SendTo(lane[1]!, player.Transform.Position.Z - ParkedOff);
        if (MathF.Abs(lane[2]!.Transform.Position.Z - marker.Transform.Position.Z) > ArrivedWithin) return true;
        (lane[1], lane[2]) = (lane[2], lane[1]);
        return false;
    }

    private void Redeal(RaceRider rider)
    {
        float z = player.Transform.Position.Z;
        if (Dealt)
        {
            SendTo(leftBike[2]!, z + ParkedOff);
            SendTo(rightBike[2]!, z + ParkedOff);
            Rotate(leftBike, from: 2);
            Rotate(rightBike, from: 2);
        }
        MoveTo(playerTarget, z + TargetLead);
        KeepMarkersLevel();
        rider.isBoost = false;
        leftNitro.SetActive(false);
        rightNitro.SetActive(false);
    }

    /// <summary>
    /// Turns a lane over so that slot 0 takes the rival of slot <paramref name="from"/> and the others follow
    /// in order.
    /// </summary>
    private static void Rotate(GameObject?[] lane, int from) =>
        (lane[0], lane[1], lane[2]) = from == 1 ? (lane[1], lane[2], lane[0]) : (lane[2], lane[0], lane[1]);

    /// <summary>Slides a rival straight toward the marker (by its carrier, so all it carries comes along); true once it stands on it.</summary>
    private static bool SlideIn(GameObject rival, GameObject marker, float step)
    {
        var at = rival.Transform.Position;
        var goal = marker.Transform.Position;
        var carrier = rival.Transform.Root;
        carrier.Position += Vectors.MoveTowards(at, goal, step) - at;
        return Vectors.Same(rival.Transform.Position, goal);
    }

    private static void StopAll(GameObject?[] lane)
    {
        foreach (var rival in lane)
        {
            var body = rival!.GetComponent<Rigidbody>();
            if (body != null) body.Velocity = Vector3.Zero;
        }
    }

    private static bool IsDown(GameObject rival) => rival.Name switch
    {
        RaceNames.RivalFatguy => rival.GetComponent<attackedByOthers>()?.isCrashed ?? false,
        RaceNames.RivalTallguy => rival.GetComponent<endlessAttack>()?.isHbCrashed ?? false,
        _ => false,
    };

    private static bool Full(GameObject?[] lane) => lane.Length == 3 && lane[0] != null && lane[1] != null && lane[2] != null;

    /// <summary>Moves a rival (by its carrier) to a z, keeping x and y.</summary>
    private static void SendTo(GameObject rival, float z)
    {
        var carrier = rival.Transform.Root;
        carrier.Position += new Vector3(0f, 0f, z - rival.Transform.Position.Z);
    }

    private static void MoveTo(GameObject marker, float z) =>
        marker.Transform.Position = marker.Transform.Position with { Z = z };
}
