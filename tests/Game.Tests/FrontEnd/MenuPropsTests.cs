/*
 * Watches the moving scenery behind the main menu: the riders' shouts and stunts, the turning
 * wheels, and the road laid ahead of them. The first two tests run the real menu scene for a long
 * stretch of frames. The last builds a bare menutrack with its own template and marker, so that
 * the distances and the wait between pieces can be set exactly.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class MenuPropsTests
{
    /// <summary>
    /// Counts both riders' sounds over the whole run, so a test compares two readings to see
    /// whether new ones were added.
    /// </summary>
    private static int Shouts(Harness h) => h.Context.Audio.Played.Count(p => p.Source == heavyBikeNew.Bike3Name || p.Source == "bike1");

    [Fact]
    public void HelpSilencesTheRidersShoutsButNotTheirShow()
    {
        var h = FrontEndSteps.MainMenu();
        // Shouts must be heard before help goes up, or the silence afterwards would prove nothing.
        Assert.True(h.StepUntil(() => Shouts(h) > 0, 12f), "the riders never shouted");
        MainMenuScript.helpbool = true;
        int before = Shouts(h);
        var bike3 = GameObject.Find(heavyBikeNew.Bike3Name)!.GetComponent<Engine.Animation.Animation>()!;
        var clips = new HashSet<string>();
        // Steps 720 single frames and samples the clips in each, so a short clip isn't missed
        // between checks.
        for (int i = 0; i < 60 * 12; i++)
        {
            h.Step();
            foreach (var clip in (string[])["punch", "oneWheeling", "attack", "stunt1"])
                if (bike3.IsPlaying(clip)) clips.Add(clip);
        }
        Assert.Equal(before, Shouts(h));
        Assert.Equal(4, clips.Count);
    }

    [Fact]
    public void TheMenuRoadIsLaidOnAheadOfTheRidersAndWheelsTurn()
    {
        var h = GameHarness.Create();
        // Two idle minutes would start the attract show; this test watches the menu itself.
        h.Context.State<MainMenuState>().noShows = true;
        FrontEndSteps.MainMenu(h);
        var rig = GameObject.Find("MenuRig")!;
        var wheel = GameObject.Find("bike1")!.Transform.Find("wheel_rear")!;
        var turn = wheel.LocalRotation;
        h.StepSeconds(0.5f);
        Assert.NotEqual(turn, wheel.LocalRotation);
        for (int second = 0; second < 120; second++)
        {
            h.StepSeconds(1f);
            float z = rig.Transform.Position.Z;
            // Checked at the rig and 300 units ahead, so a gap is caught before the riders reach
            // it.
            Assert.True(RoadUnder(h, z) && RoadUnder(h, z + 300f), $"no road near {z}");
        }
        Assert.True(rig.Transform.Position.Z > 2000f);
    }

    [Fact]
    public void TwoMarkersLeftWithinFiveSecondsLayOnlyOnePiece()
    {
        var h = GameHarness.Create();
        var template = new GameObject("piece");
        template.SetActive(false);
        var marker = new GameObject("TimeFinishTest");
        marker.SetActive(false);
        var rider = new GameObject("rider");
        var track = rider.AddComponent<menutrack>();
        track.Track = [template, template, template];
        track.TimeFinishLine = marker;
        track.other = 100f;
        track.markerAhead = 10f;
        h.Step();
        // Laid copies are named after the template with a bracket added, so the template itself,
        // plain "piece", isn't counted.
        int Laid() => h.Context.Objects.All.Count(o => o.Name.StartsWith("piece(") && !o.IsDestroyed);
        Assert.Equal(1, Laid());
        rider.Transform.Position = new Vector3(0f, 0f, 115f);
        h.Step(2);
        Assert.Equal(2, Laid());
        rider.Transform.Position = new Vector3(0f, 0f, 215f);
        // The move to 215 comes well within five seconds of the last piece, so the count has to
        // stay at 2.
        h.StepSeconds(2f);
        Assert.Equal(2, Laid());
        Assert.True(h.Logged("here"));
        float laidAt = track.endPoint;
        // Together with the 2 s before, this makes 5.5 s, just past the wait, so the track may
        // grow again.
        h.StepSeconds(3.5f);
        Assert.True(track.endPoint > laidAt);
    }

    /// <summary>
    /// A piece covers its own Z up to, but not including, Z plus the piece length, so a point on a
    /// seam belongs to the piece that begins there.
    /// </summary>
    private static bool RoadUnder(Harness h, float z) =>
        h.Context.Objects.All.Any(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name.StartsWith("road_piece_") && o.Transform.Parent == null
            && z >= o.Transform.Position.Z && z < o.Transform.Position.Z + Game.Assets.RoadLayout.PieceLength);
}
