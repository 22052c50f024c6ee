/*
 * Checks what a HitScorer pays for a contact, across the heavy bike game and the lap scenes, with
 * nothing but the scorer at work. Fixture registers its own small scene under a real scene's name
 * and builds the rider, scorer and rival that the scene's row calls for. A test then calls Touch,
 * steps past the sample delay and reads the score of the matching rider type. The riders' scores
 * and once-flags are static, so the fixture arms the flags itself.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Opponents;

public class ScorerTests
{
    /// <summary>
    /// A bare rider, its punch volume's scorer and one touched rival in a scene of the given name, the riders
    /// switched off so only the scorer runs: heavy bike and heavy-bike laps use <see cref="score"/>, cruiser
    /// laps <see cref="scoreOnAttack"/>.
    /// </summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Chooses the parts in Build and later the score to read. It must be set before the
        /// harness loads the scene, since Build reads it during the load.
        /// </summary>
        private readonly string _scene;

        public Fixture(string scene)
        {
            _scene = scene;
            Harness = new Harness();
            Harness.Context.Scenes.Register(scene, Build);
            Harness.Load(scene).Step();
        }

        public Harness Harness { get; }
        public HitScorer Scorer { get; private set; } = null!;
        public GameObject Rival { get; private set; } = null!;

        private void Build(GameContext context)
        {
            var row = RaceScenes.For(_scene);
            bool cruiserLap = row.LapRider == LapRiderKind.Cruiser;
            var player = new GameObject(context, "rider");
            player.AddComponent<Animation>();
            player.AddComponent<AudioSource>();
            var pop = new GameObject(context, "scorePop");
            pop.AddComponent<TextMesh>();
            // Stays inactive as a template; the scorer shows a clone of it.
            pop.SetActive(false);
            var volume = new GameObject(context, "raycastpunch");
            Scorer = cruiserLap ? volume.AddComponent<scoreOnAttack>() : volume.AddComponent<score>();
            Scorer.player = player;
            Scorer.lapTuning = cruiserLap ? LapScorers.Cruiser : LapScorers.HeavyBike;
            Scorer.scorePop = pop;
            Scorer.kick = Scorer.punch = new AnimationClip("kick", 1f, WrapMode.Once);
            Rival = new GameObject(context, RaceNames.RivalTallguy) { Tag = RaceNames.OpponentTag };
            switch (row.LapRider)
            {
                case LapRiderKind.Cruiser:
                    var lapRider = player.AddComponent<PlayerControl>();
                    // Disabled, so the rider's own update cannot end the attack or rearm the flags
                    // between contacts.
                    lapRider.Enabled = false;
                    lapRider.isAttacking = true;
                    // Static flags that outlive a fixture and are used up by a paid blow, so each
                    // build has to arm them again.
                    PlayerControl.soundOnce = PlayerControl.scoreOnce = true;
                    Rival.AddComponent<opponentControls>().Enabled = false;
                    break;
                case LapRiderKind.HeavyBike:
                    var tallRider = player.AddComponent<tallguyControls>();
                    tallRider.Enabled = false;
                    tallRider.isAttacking = true;
                    tallguyControls.playAnimationOnce = tallguyControls.scoreOnce = true;
                    Rival.AddComponent<opponentControl>().Enabled = false;
                    break;
                default:
                    var rider = player.AddComponent<endlessTallguyControl>();
                    rider.Enabled = false;
                    rider.isAttacking = true;
                    endlessTallguyControl.playAnimationOnce = endlessTallguyControl.scoreOnce = true;
                    Rival.AddComponent<Opponentendless>().Enabled = false;
                    break;
            }
        }

        /// <summary>
        /// Marks the rival as down without a blow. Build adds one kind of rival component, so one
        /// of these three branches applies.
        /// </summary>
        public void KnockDownRival()
        {
            if (Rival.GetComponent<opponentControls>() is { } lapCruiser) lapCruiser.crashed = true;
            if (Rival.GetComponent<opponentControl>() is { } lapHeavy) lapHeavy.crashed = true;
            if (Rival.GetComponent<Opponentendless>() is { } tall) tall.crashed = true;
        }

        /// <summary>
        /// Each rider type keeps its own static score, so the row that chose the rider also chooses
        /// which one to read.
        /// </summary>
        public int Score => RaceScenes.For(_scene).LapRider switch
        {
            LapRiderKind.Cruiser => PlayerControl.score,
            LapRiderKind.HeavyBike => tallguyControls.score,
            _ => endlessTallguyControl.score,
        };

        /// <summary>
        /// Tells whether a clone exists, not how many: two pop-ups would also give 1.
        /// </summary>
        public int PopUps => Harness.Context.Objects.FindByName("scorePop(Clone)") == null ? 0 : 1;
    }

    /// <summary>
    /// Columns are the scene, the points for the blow, the bonus for a rival found down, and
    /// whether a pop-up appears. A LapScene attack pays 100, then 200 more, 300 in all, while
    /// LapHeavyBike pays no bonus.
    /// </summary>
    [Theory]
    [InlineData(RaceNames.HeavyBikeGame, 50, 100, 1)]
    [InlineData(RaceNames.LapScene, 100, 200, 0)]
    [InlineData(RaceNames.LapSceneNewEnv, 100, 200, 0)]
    [InlineData(RaceNames.LapHeavyBike, 100, 0, 0)]
    [InlineData(RaceNames.LapHeavyBikeEnv, 100, 200, 0)]
    public void OneAttackPaysItsBlowOnceAndSamplesEveryContactForTheBonus(string scene, int blow, int bonus, int popUps)
    {
        var f = new Fixture(scene);
        f.Scorer.Touch(f.Rival);
        Assert.Equal(blow, f.Score);
        Assert.Equal(popUps, f.PopUps);
        // The first sample falls due while the rival is still up, so it adds nothing.
        f.Harness.StepSeconds(HitScorer.SampleDelay + 0.05f);
        Assert.Equal(blow, f.Score);
        // Down by now: a second contact of the same attack pays nothing itself but takes a fresh sample.
        f.KnockDownRival();
        f.Scorer.Touch(f.Rival);
        Assert.Equal(blow, f.Score);
        // The second contact's own sample now finds the rival down and pays the bonus, though the
        // blow was already paid for.
        f.Harness.StepSeconds(HitScorer.SampleDelay + 0.05f);
        Assert.Equal(blow + bonus, f.Score);
    }

    [Fact]
    public void AContactOutsideAnAttackOrWithTheEventPointPaysNothing()
    {
        var f = new Fixture(RaceNames.HeavyBikeGame);
        f.Scorer.player.GetComponent<endlessTallguyControl>()!.isAttacking = false;
        f.Scorer.Touch(f.Rival);
        f.Scorer.player.GetComponent<endlessTallguyControl>()!.isAttacking = true;
        // Carries the opponent tag like a real rival, so the scorer has to turn it away by its
        // name.
        f.Scorer.Touch(new GameObject(f.Harness.Context, RaceNames.EventPointTag) { Tag = RaceNames.OpponentTag });
        Assert.Equal(0, f.Score);
        // No pending sample either, so a bonus cannot arrive later, after the score was read as 0.
        Assert.False(f.Scorer.IsInvoking(RivalNames.Crashed1));
    }
}
