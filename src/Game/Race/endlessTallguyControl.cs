/*
 * Fits the shared RaceRider to the heavy bike: the overrides hand it this bike's tuning, kick
 * clip, hit counter, camera switch and steering component. Run values are not kept on the object;
 * the static properties read and write the TallRiderState that GameContext.Current holds, so code
 * with no rider reference, such as limitation, sees the same numbers.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The player's rider in the heavy-bike scenes ("heavybikeGame", "heavybikeGameNew"); its class-wide state
/// is the heavy-bike family's. Its hit count and blow-ended flag are class-wide as well.
/// </summary>
public sealed class endlessTallguyControl : RaceRider
{
    /// <summary>The heavy rider's kick.</summary>
    public AnimationClip kick = null!;

    private static TallRiderState S => GameContext.Current.State<TallRiderState>();

    /// <summary>
    /// SceneRider.Of compares this by reference with the scene's tuning, so an equal copy would not
    /// match and SceneRider.Crashed would read false.
    /// </summary>
    public override RiderTuning Tuning => RiderTuning.HeavyBike;
    public override AnimationClip KickClip => kick;
    protected override int HitCount { get => S.attackCount; set => S.attackCount = value; }
    protected override void ReverseCamera(bool on) => camFollow.reverse = on;
    /// <summary>
    /// Looked up on player at each read; null when it carries no limitation.
    /// </summary>
    protected override Behaviour? Steering => player.GetComponent<limitation>();

    /// <summary>
    /// The two flags live apart: one is reached through Wide, the other is in the heavy family's
    /// own state.
    /// </summary>
    protected override void ReArmScorer()
    {
        Wide.heavyOpponentCrashedOnce = true;
        playAnimationOnce = true;
    }

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    public static int score { get => S.score; set => S.score = value; }
    public static int newscore { get => S.newScore; set => S.newScore = value; }
    public static int cash { get => S.cash; set => S.cash = value; }
    public static int high { get => S.high; set => S.high = value; }
    public static float distance { get => S.distance; set => S.distance = value; }
    public static float triggerDistance { get => S.triggerDistance; set => S.triggerDistance = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
    public static int stuntcounter { get => S.stuntCount; set => S.stuntCount = value; }
    public static int carHitCount { get => S.carHitCount; set => S.carHitCount = value; }
    public static int Playerattackcount { get => S.Playerattackcount; set => S.Playerattackcount = value; }
    public static int crashCount { get => S.crashCount; set => S.crashCount = value; }
    public static int counter { get => S.counter; set => S.counter = value; }
    /// <summary>
    /// Hides the inherited member of that name; HitCount changes this same number, so a reset here
    /// also resets the count the base class works with.
    /// </summary>
    public static new int attackCount { get => S.attackCount; set => S.attackCount = value; }
    public static bool playAnimationOnce { get => S.playAnimationOnce; set => S.playAnimationOnce = value; }
    public static bool isFire { get => S.isFire; set => S.isFire = value; }
    public static bool camOn { get => S.camOn; set => S.camOn = value; }
    public static bool moveBackwords { get => S.moveBackwords; set => S.moveBackwords = value; }
}
