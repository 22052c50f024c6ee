using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>Named steps for tests that ride the race scenes; the rider lookups are the cruiser's.</summary>
internal static class RaceSteps
{
    public static GameObject Rider => GameObject.Find(RaceNames.CruiserRider)!;
    public static endlessmodeControl Control => Rider.GetComponent<endlessmodeControl>()!;
    public static Transform Carrier => Rider.Transform.Parent!;

    /// <summary>Takes the rivals off the road, for tests of the rider on its own.</summary>
    public static Harness WithoutRivals(this Harness harness)
    {
        foreach (var name in (string[])[RaceNames.RivalFatguy, RaceNames.RivalTallguy])
            while (GameObject.Find(name) is { } rival) rival.Transform.Root.GameObject.SetActive(false);
        return harness;
    }

    /// <summary>Steps through the countdown until the run is under way.</summary>
    public static Harness StartRun(this Harness harness)
    {
        Assert.True(harness.StepUntil(() => SceneRider.StartGame, maxSeconds: 8f), "the countdown never ended");
        return harness.Step();
    }
}
