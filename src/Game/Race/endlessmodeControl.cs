/*
 * Fits the shared RaceRider to the cruiser by overriding its tuning, kick clip, camera switch,
 * steering and scorer re-arming. The static properties are a view of the CruiserRiderState in
 * GameContext.Current, so score, flags and counters belong to the bike family and not to one rider
 * object.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>The player's rider in the cruiser scenes; its class-wide state is the cruiser family's.</summary>
public sealed class endlessmodeControl : RaceRider
{
    /// <summary>The cruiser's kick.</summary>
    public AnimationClip attack = null!;

    /// <summary>
    /// Fetched from the current context on every access, so no reference to an old context's state
    /// is kept here.
    /// </summary>
    private static CruiserRiderState S => GameContext.Current.State<CruiserRiderState>();

    public override RiderTuning Tuning => RiderTuning.Cruiser;
    public override AnimationClip KickClip => attack;
    /// <summary>
    /// The flag is static on MotorCamera, so no camera object is needed to set it.
    /// </summary>
    protected override void ReverseCamera(bool on) => MotorCamera.reverse = on;
    protected override Behaviour? Steering => player.GetComponent<turn>();

    /// <summary>
    /// Sets the cruiser's own flag in the shared state, not the heavy bike's, together with the
    /// family's soundOnce.
    /// </summary>
    protected override void ReArmScorer()
    {
        Wide.cruiserOpponentCrashedOnce = true;
        soundOnce = true;
    }

    public static bool startGame { get => S.startGame; set => S.startGame = value; }
    public static bool isdead { get => S.isdead; set => S.isdead = value; }
    /// <summary>
    /// In a cruiser scene hideit.Pay adds to this through SceneRider.Family: a score of 200 becomes
    /// 250 after one passed car.
    /// </summary>
    public static int score { get => S.score; set => S.score = value; }
    public static int newScore { get => S.newScore; set => S.newScore = value; }
    public static int cash { get => S.cash; set => S.cash = value; }
    public static int high { get => S.high; set => S.high = value; }
    public static float distance { get => S.distance; set => S.distance = value; }
    public static float triggerDistance { get => S.triggerDistance; set => S.triggerDistance = value; }
    public static bool scoreOnce { get => S.scoreOnce; set => S.scoreOnce = value; }
    public static bool soundOnce { get => S.soundOnce; set => S.soundOnce = value; }
    public static int stuntCount { get => S.stuntCount; set => S.stuntCount = value; }
    public static int carHitCount { get => S.carHitCount; set => S.carHitCount = value; }
    public static int Playerattackcount { get => S.Playerattackcount; set => S.Playerattackcount = value; }
    public static int crashCount { get => S.crashCount; set => S.crashCount = value; }
    public static int counter { get => S.counter; set => S.counter = value; }
    public static bool isFire { get => S.isFire; set => S.isFire = value; }
    public static bool camOn { get => S.camOn; set => S.camOn = value; }
    public static bool moveBackwords { get => S.moveBackwords; set => S.moveBackwords = value; }
}
