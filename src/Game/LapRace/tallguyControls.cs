/*
 * Gives the lap rider its heavy-bike tuning, rider state and HUD state. The static properties and
 * Family reach the same state object, so what a probe or rival writes through Family shows up in
 * the statics.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The heavy-bike rider of the lap races. Its mover drives and steers it from its class-wide state; its won
/// lap, boost and hit count are class-wide too.
/// </summary>
public sealed class tallguyControls : ClassWideLapRider
{
    private static LapRiderState S => GameContext.Current.State<TallLapRiderState>();

    public override LapTuning Tuning => LapTuning.HeavyBike;
    public override LapRiderState Family => S;
    public override LapHudState Hud => GameContext.Current.State<HeavyHudState>();

    /// <summary>
    /// Heavy rivals get no drive impulse from their carrier until this is true.
    /// </summary>
    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static bool isReversing { get => S.isReversing; set => S.isReversing = value; }
    public static bool lapCompletebool { get => S.lapCompletebool; set => S.lapCompletebool = value; }
    public static bool boostbool { get => S.boostbool; set => S.boostbool = value; }
    public static float speed { get => S.speed; set => S.speed = value; }
    public static int score { get => S.score; set => S.score = value; }
    /// <summary>
    /// A heavy rival counts a blow only while this is true, then clears it, so it must be set again
    /// before another counts.
    /// </summary>
    public static bool hitOnce { get => S.hitOnce; set => S.hitOnce = value; }
    public static bool playAnimationOnce { get => S.playAnimationOnce; set => S.playAnimationOnce = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
    /// <summary>
    /// The side probe writes this only when a ray hits something; over empty road it keeps its last
    /// value.
    /// </summary>
    public static bool rivalOnLeft { get => S.rivalOnLeft; set => S.rivalOnLeft = value; }
    public static bool rivalOnRight { get => S.rivalOnRight; set => S.rivalOnRight = value; }
}
