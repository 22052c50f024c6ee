using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Hud;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// The rider moves a fixed step each frame, so a boosting rider in a gun kill's slow motion covers several
/// units between physics steps; the triggers it must meet are deep enough that it never rides through them.
/// </summary>
public class FastRiderTests
{
    private static (Harness H, RaceRider Rider) BoostInSlowMotion(string scene, int fps, int mission = 0)
    {
        var h = GameHarness.Create(fps);
        StoredKeys.Mission.Write(mission);
        h.Load(scene).StartRun().WithoutRivals();
        var rider = GameObject.FindWithTag(RaceNames.PlayerTag)!.GetComponent<RaceRider>()!;
        rider.boostbool = true;
        Time.TimeScale = 0.5f;
        return (h, rider);
    }

    [Theory]
    [InlineData(RaceNames.Knockout, 60)]
    [InlineData(RaceNames.EndlessMode, 144)]
    [InlineData(RaceNames.HeavyBikeGame, 144)]
    public void ABoostAlwaysEndsAtTheMarkerAhead(string scene, int fps)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var (h, rider) = BoostInSlowMotion(scene, fps);
            var target = GameObject.Find("playerTarget")!.Transform;
            // A different phase of the physics steps on each attempt.
            h.Step(attempt);
            Assert.True(h.StepUntil(() => !rider.boostbool || rider.player.Transform.Position.Z > target.Position.Z + 5f, maxSeconds: 10f));
            Assert.False(rider.boostbool, $"the boost outlived the marker (attempt {attempt})");
        }
    }

    [Theory]
    [InlineData(RaceNames.Knockout, 60)]
    [InlineData(RaceNames.HeavyBikeGameNew, 144)]
    public void ABoostingRiderMeetsTheMissionsFinish(string scene, int fps)
    {
        var (h, _) = BoostInSlowMotion(scene, fps, mission: 1);
        SceneRider.Family!.score = 2000;
        SceneRider.Family!.carHitCount = 10;
        h.StepUntilMode(RaceMode.LevelComplete, maxSeconds: 10f);
    }
}
