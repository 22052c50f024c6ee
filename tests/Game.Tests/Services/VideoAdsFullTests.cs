/*
 * Loads one scene twice, so its builder makes the ad object a second time; the first instance must
 * outlive the load and be the sole undestroyed object of that name.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Tests.Services;

public class VideoAdsFullTests
{
    [Fact]
    public void OneInstanceLivesForTheWholeProcess()
    {
        var h = GameHarness.Create();
        h.Context.Scenes.Register("ads", context => new GameObject(context, "VideoAds").AddComponent<VideoAdsFull>());
        h.Load("ads").Step();
        var first = VideoAdsFull.Instance;
        Assert.NotNull(first);
        h.Load("ads").Step();
        Assert.Same(first, VideoAdsFull.Instance);
        Assert.Single(h.Context.Objects.All, o => o.Name == "VideoAds" && !o.IsDestroyed);
    }
}
