using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using System.Numerics;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The cruiser rider of the lap races: it drives itself with a speed governor and keeps its won lap, boost
/// and hit count per rider.
/// </summary>
public sealed class PlayerControl : LapRider
{
    public AnimationClip attack = null!;
    public bool lapCompletebool, boostbool;
    public int attackCount;

    private static LapRiderState S => GameContext.Current.State<CruiserLapRiderState>();

    public override LapTuning Tuning => LapTuning.Cruiser;
    public override LapRiderState Family => S;
    public override LapHudState Hud => GameContext.Current.State<CruiserHudState>();
    public override AnimationClip KickClip => attack;
    public override bool LapWon { get => lapCompletebool; set => lapCompletebool = value; }
    public override bool Boosting { get => boostbool; set => boostbool = value; }
    public override int HitCount { get => attackCount; set => attackCount = value; }

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static bool isReversing { get => S.isReversing; set => S.isReversing = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
    public static bool soundOnce { get => S.soundOnce; set => S.soundOnce = value; }
    public static bool rivalOnLeft { get => S.rivalOnLeft; set => S.rivalOnLeft = value; }
    public static bool rivalOnRight { get => S.rivalOnRight; set => S.rivalOnRight = value; }

    /// <summary>The world forward direction; backwards is where the brake and the finish push.</summary>
    public static Vector3 dir => LapPushes.Ahead;
}
