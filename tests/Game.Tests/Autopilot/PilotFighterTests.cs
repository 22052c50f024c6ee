using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.Race;

namespace MotoBrawl.Game.Tests.Autopilot;

/// <summary>The autopilot's blows and buy-outs, in the real scene, with a rival stood beside the rider.</summary>
public class PilotFighterTests
{
    [Theory]
    [InlineData(-1.5f, true)]
    [InlineData(1.5f, false)]
    public void ARivalAlongsideGetsAPunchOnTheLeftAndAKickOnTheRight(float side, bool punch)
    {
        var h = GameHarness.EndlessMode().StartRun();
        var control = RaceSteps.Control;
        var rival = new GameObject("rivalBody") { Tag = RaceNames.OpponentTag };
        rival.AddComponent<BoxCollider>().IsTrigger = true;
        h.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        var volume = punch ? control.raycastpunch : control.raycastkick;
        var other = punch ? control.raycastkick : control.raycastpunch;

        bool struck = h.StepUntil(() =>
        {
            // Placed again at each check because the rider moves on; a rival set down once would
            // fall behind.
            rival.Transform.Position = RaceSteps.Rider.Transform.Position + new Vector3(side, 0f, 0.5f);
            return volume.GetComponent<Collider>()!.Enabled;
        }, 1f);

        Assert.True(struck, "no blow on that side");
        // Checked at the moment of the blow, so a pilot striking on both sides at once fails.
        Assert.False(other.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void AKnockedDownRiderBuysItsWayOutWhenItCanPay()
    {
        var h = GameHarness.EndlessMode().StartRun();
        endlessmodeControl.score = 150;
        new RivalStub().Hit(h, 3);
        Assert.True(RaceSteps.Control.crash);
        // Attached only after the crash is confirmed, so the pilot can't steer clear of the hits.
        h.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);

        h.Step(3);

        Assert.True(RaceSteps.Control.skipClicked);
        // 150 less 50 left means the buy-out cost 100, charged once over the three frames.
        Assert.Equal(50, endlessmodeControl.score);
    }
}
