using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// A long endless ride with a rider traffic cannot stop: cars, pickups, pop-ups and markers keep being spawned
/// and removed, and the scene reuses their copies instead of piling up new ones.
/// </summary>
public class PooledSpawnTests
{
    [Fact]
    public void ALongRideReusesItsSpawnsAndKeepsTheSceneItsSize()
    {
        var harness = GameHarness.EndlessMode().WithoutRivals().StartRun();
        RaceSteps.Rider.GetComponent<BoxCollider>()!.Enabled = false;
        var copies = new HashSet<GameObject>();
        var before = new HashSet<GameObject>();
        var now = new List<GameObject>();
        int arrivals = 0, mostEarly = 0, mostLate = 0;
        int frames = (int)(240f / harness.FrameTime);

        for (int frame = 0; frame < frames; frame++)
        {
            harness.Step();
            GameObject.FindGameObjectsWithTag(RaceNames.HurdleTag, now);
            now.RemoveAll(static o => !o.Name.EndsWith("(Clone)", StringComparison.Ordinal));
            foreach (var car in now)
            {
                if (!before.Contains(car)) arrivals++;
                copies.Add(car);
            }
            before.Clear();
            before.UnionWith(now);
            int objects = harness.Context.Objects.Count;
            if (frame < frames / 2) mostEarly = Math.Max(mostEarly, objects);
            else mostLate = Math.Max(mostLate, objects);
        }

        Assert.True(arrivals > 30, $"only {arrivals} cars came on the road");
        Assert.True(copies.Count * 2 < arrivals, $"{arrivals} cars came on the road in {copies.Count} copies");
        Assert.True(mostLate <= mostEarly + 20, $"the scene grew from {mostEarly} to {mostLate} objects");
    }
}
