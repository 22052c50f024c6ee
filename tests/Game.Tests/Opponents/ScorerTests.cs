using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Opponents;

public class ScorerTests
{
    /// <summary>The heavy bike's scorer on a bare rider in a scene of the heavy-bike name, until that scene is built.</summary>
    private sealed class HeavyFixture
    {
        public HeavyFixture()
        {
            Harness = new Harness();
            Harness.Context.Scenes.Register(RaceNames.HeavyBikeGame, Build);
            Harness.Load(RaceNames.HeavyBikeGame).Step();
        }

        public Harness Harness { get; }
        public endlessTallguyControl Rider { get; private set; } = null!;
        public score Scorer { get; private set; } = null!;
        public GameObject Rival { get; private set; } = null!;

        private void Build(GameContext context)
        {
            var player = new GameObject(context, RaceNames.HeavyRider);
            Rider = player.AddComponent<endlessTallguyControl>();
            Rider.Enabled = false;
            player.AddComponent<Animation>();
            player.AddComponent<AudioSource>();
            var pop = new GameObject(context, "scorePop");
            pop.AddComponent<TextMesh>();
            pop.SetActive(false);
            Scorer = new GameObject(context, "raycastpunch").AddComponent<score>();
            Scorer.player = player;
            Scorer.scorePop = pop;
            Scorer.kick = Scorer.punch = new AnimationClip("kick", 1f, WrapMode.Once);
            Rival = new GameObject(context, RaceNames.RivalTallguy) { Tag = RaceNames.OpponentTag };
            Rival.AddComponent<Opponentendless>().Enabled = false;
        }
    }

    [Fact]
    public void TheHeavyBikePaysOnceAndStillSamplesEveryContactForItsSmallerBonus()
    {
        var f = new HeavyFixture();
        f.Rider.isAttacking = true;
        endlessTallguyControl.playAnimationOnce = true;
        endlessTallguyControl.scoreOnce = true;
        f.Scorer.Touch(f.Rival);
        Assert.Equal(HitScorer.BlowPoints, endlessTallguyControl.score);
        f.Harness.StepSeconds(HitScorer.SampleDelay + 0.05f);
        Assert.Equal(HitScorer.BlowPoints, endlessTallguyControl.score);
        // Down by now: a second contact of the same attack pays nothing itself but takes a fresh sample.
        f.Rival.GetComponent<Opponentendless>()!.crashed = true;
        f.Scorer.Touch(f.Rival);
        Assert.Equal(HitScorer.BlowPoints, endlessTallguyControl.score);
        f.Harness.StepSeconds(HitScorer.SampleDelay + 0.05f);
        Assert.Equal(HitScorer.BlowPoints + 100, endlessTallguyControl.score);
        Assert.False(score.opponentCrashedonce);
    }

    [Fact]
    public void AContactOutsideAnAttackOrWithTheEventPointPaysNothing()
    {
        var f = new HeavyFixture();
        endlessTallguyControl.playAnimationOnce = true;
        f.Scorer.Touch(f.Rival);
        f.Rider.isAttacking = true;
        f.Scorer.Touch(new GameObject(f.Harness.Context, RaceNames.EventPointTag) { Tag = RaceNames.OpponentTag });
        Assert.Equal(0, endlessTallguyControl.score);
        Assert.False(f.Scorer.IsInvoking(RivalNames.Crashed1));
    }
}
