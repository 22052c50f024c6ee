/*
 * Exercises interstitials, videos and the banner against the local house-advert network, reading
 * results from its counters, the log and the draw list. Most tests start from Glue, which loads
 * the boot scene, stops its sequence and reports a race as started so that adverts may show.
 * Settings, reachability and unfilled requests have to be set before Glue where they should affect
 * the first request. Answers to requests arrive on later frames, which is why steps stand between
 * an action and its check.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Tests.Race;
using MotoBrawl.Game.Tests.FrontEnd;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Services;

/// <summary>The advert glue on the local house-advert network.</summary>
public class AdvertTests
{
    [Fact]
    public void TheInterstitialCyclesRequestedLoadedShownClosedAndRequestedAgain()
    {
        var h = Glue();
        Assert.True(h.Step().Logged("HandleAdLoaded event received"));
        Ads.ShowAd();
        Assert.True(h.Logged("AdShow"));
        Assert.Equal(HouseAdKind.Interstitial, Network.Showing);
        // Asked for while a card is already up, this must neither stack a second advert nor add a
        // request.
        Ads.ShowAd();
        h.Step().PressButton(HouseAdCard.CloseStyleName);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.True(h.Logged("HandleAdClosed event received"));
        // One request came from the start and one from closing the card. The second is answered
        // only on the next step, hence the step before the loaded lines are counted.
        Assert.Equal(2, Network.Requests);
        Assert.True(h.Step().Context.Log.Lines.Count(l => l == "HandleAdLoaded event received") == 2);
    }

    [Fact]
    public void AFailedLoadIsRequestedAgainAtOnceWhileReachable()
    {
        var h = GameHarness.Create();
        // Set before the glue loads, because the glue makes its first request itself. Two unfilled
        // answers and the one that succeeds make three requests.
        Network.UnfilledRequests = 2;
        Glue(h).Step(3);
        Assert.Equal(3, Network.Requests);
        Assert.Equal(2, h.LogLines.Count(l => l.EndsWith("with message: No fill", StringComparison.Ordinal)));
        Assert.True(Ads.interstitial!.IsLoaded());
    }

    [Fact]
    public void ALoadThatFailsOfflineEndsTheCycleEvenAfterTheNetworkReturns()
    {
        var h = GameHarness.Create();
        // The first load finds nothing to serve and is asked again at once; that one is answered offline.
        Network.UnfilledRequests = 1;
        // Stops as soon as the second request is made and before it is answered, so the change of
        // reachability below decides that answer.
        Assert.True(Glue(h).StepUntil(() => Network.Requests == 2, 1f), "the unfilled load was not asked again");
        h.Context.App.Reachability = NetworkReachability.NotReachable;
        h.Step(3);
        Assert.True(h.Logged("HandleFailedToReceiveAd event received with message: Network not reachable"), "the request did not fail offline");
        h.Context.App.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Being reachable again must not restart the cycle: the count stays at 2 and there is
        // nothing loaded for ShowAd to show.
        h.Step(3);
        Ads.ShowAd();
        h.Step(2);
        Assert.Equal(2, Network.Requests);
        Assert.False(h.Logged("AdShow"));
    }

    [Fact]
    public void StartingOfflineRequestsNothingAndShowsNothingEvenAfterTheNetworkReturns()
    {
        var h = GameHarness.Create();
        // Offline before the glue exists, so the first request is never made; the later return of
        // the network must not make up for it.
        h.Context.App.Reachability = NetworkReachability.NotReachable;
        Glue(h).Step(2);
        h.Context.App.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Ads.ShowAd();
        h.Step(2);
        Assert.Equal(0, Network.Requests);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.False(h.Logged("AdShow"));
    }

    [Fact]
    public void AdvertsTurnedOffInTheSettingsStartNothing()
    {
        var h = GameHarness.Create();
        // Replaced before the boot scene loads, since the glue reads the settings when it starts.
        // The main menu is then opened as well, so the banner gets its chance to appear.
        h.Context.Settings = new GameSettings { AdvertsEnabled = false };
        FrontEndSteps.MainMenu(Glue(h).Step());
        Ads.ShowAd();
        VideoAdsFull.Instance!.ShowAdvideo();
        h.StepSeconds(1f);
        Assert.Equal(0, Network.Requests);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.False(Network.BannerVisible);
        Assert.True(h.Logged("Adverts are turned off in the settings: interstitials not started"));
    }

    /// <summary>
    /// One second leaves the video running, to be closed by hand; half a second more than its full
    /// length lets it end by itself.
    /// </summary>
    [Theory]
    [InlineData(1f, "Video was skipped - Do NOT reward the player")]
    [InlineData(HouseAdNetwork.VideoSeconds + 0.5f, "Video completed - Offer a reward to the player")]
    public void AVideoEndsSkippedOrFinishedAndGrantsNothing(float watchedSeconds, string expected)
    {
        var h = Glue().Step();
        StoredKeys.Cash.Write(120);
        VideoAdsFull.Instance!.ShowAdvideo();
        Assert.Equal(HouseAdKind.Video, Network.Showing);
        h.StepSeconds(watchedSeconds);
        // Escape is pressed only while the video is still up. After a finished video the key would
        // go to whatever lies beneath.
        if (Network.Showing != HouseAdKind.None) h.Tap(KeyCode.Escape);
        Assert.True(h.Logged(expected));
        // The cash written before the video must be unchanged, even though the finished case logs
        // the offer of a reward.
        Assert.Equal(120, StoredKeys.Cash.Read());
    }

    [Fact]
    public void AVideoThatCannotShowFails()
    {
        var h = GameHarness.Create();
        // The glue starts offline, so the video has nothing to show and must report the failure
        // instead of staying silent.
        h.Context.App.Reachability = NetworkReachability.NotReachable;
        Glue(h).Step();
        VideoAdsFull.Instance!.ShowAdvideo();
        Assert.True(h.Logged("Video failed to show"));
    }

    [Fact]
    public void TheBannerShowsInTheMenuAndHidesForGoodInTheGarage()
    {
        // Waits just past one retry interval, because the banner may only succeed on a retry.
        var h = FrontEndSteps.MainMenu().StepSeconds(AdsBanner.RetrySeconds + 0.1f);
        Assert.True(Network.BannerVisible);
        Assert.Contains(h.DrawList, c => c.Text?.StartsWith("HOUSE AD", StringComparison.Ordinal) == true);
        h.Load(FrontEndNames.Garage).Step();
        Assert.False(Network.BannerVisible);
        // A banner asked for in a scene that plays without one stays hidden there.
        new GameObject(h.Context, "Banner").AddComponent<AdsBanner>();
        // Three intervals give the new banner several tries, so one that merely comes late is
        // caught too.
        h.StepSeconds(AdsBanner.RetrySeconds * 3f);
        Assert.False(Network.BannerVisible);
        Assert.DoesNotContain(h.DrawList, c => c.Text?.StartsWith("HOUSE AD", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void TheCardIsPlainlyAHouseAdvertAndEscapeClosesItWithoutReachingTheMenu()
    {
        var h = FrontEndSteps.MainMenu(Glue().Step());
        Ads.ShowAd();
        h.Step();
        Assert.Contains(h.DrawList, c => c.Text == "HOUSE AD");
        Assert.Contains(h.DrawList, c => c.Text == "TIME RUN");
        h.Tap(KeyCode.Escape);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        // The same Escape would open the menu's quit question if the card let it through.
        Assert.False(GameObject.Find("MainMenu")!.GetComponent<MainMenuScript>()!.QuitMenu);
    }

    [Fact]
    public void AFreshLaunchMeetsNoAdvertUntilItsFirstRaceWhoseWayBackToTheGarageShowsOne()
    {
        // Starts without Glue, so no race has been reported yet and the cap on adverts before the
        // first race still holds.
        var h = FrontEndSteps.LaunchToMainMenu();
        h.PressButton("play");
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == FrontEndNames.Garage, 3f), "the garage never opened");
        h.Step(2);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.True(h.Logged("House adverts: capped, none before the first race"));
        Assert.True(h.Logged("Video failed to show"));

        h.ToModes().PressButton("timeMode");
        Assert.True(h.StepUntil(() => FrontEndSteps.ActiveScene == RaceNames.EndlessMode, 3f), "the race never started");
        h.StartRun();
        Assert.Equal(HouseAdKind.None, Network.Showing);
        // Sets the pause screen directly and leaves through its menu button. By now a race has
        // started, so the way out may show the interstitial that was held back before.
        endlessmodeGraphics.gameMode = RaceMode.Pause;
        h.Step(2).PressButton("menustyle");
        Assert.Equal(HouseAdKind.Interstitial, Network.Showing);
    }

    [Fact]
    public void AfterOneAdvertTheNextWaitsThreeMinutesOfRealTimeWhateverItsKind()
    {
        var h = Glue().Step();
        Ads.ShowAd();
        h.Tap(KeyCode.Escape);
        // Paused races and menus alike count: the wait is in real time.
        h.Context.Clock.TimeScale = 0f;
        // The cap is 180 seconds, so this stops one second short, which matches the 179 s in the
        // log line checked below. Both kinds of advert are tried and refused.
        h.StepSeconds(AdvertCap.Seconds - 1f);
        Assert.False(Ads.interstitial!.IsLoaded());
        Ads.ShowAd();
        VideoAdsFull.Instance!.ShowAdvideo();
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.True(h.Logged("House adverts: capped, the last one showed 179 s ago"));
        // The last second completes the wait. The video is asked for first, to show that the wait
        // after an interstitial also releases the other kind.
        h.StepSeconds(1f);
        VideoAdsFull.Instance.ShowAdvideo();
        Assert.Equal(HouseAdKind.Video, Network.Showing);
        h.Tap(KeyCode.Escape);
        // The video has started a new wait of its own, so an interstitial straight after it is
        // refused.
        Ads.ShowAd();
        Assert.Equal(HouseAdKind.None, Network.Showing);
    }

    [Fact]
    public void AQuickClickClosesTheCardAndReachesNothingUnderIt()
    {
        var h = FrontEndSteps.MainMenu(Glue().Step());
        // Taken before the card opens, so the click lands exactly where the Play button lies
        // underneath.
        var play = h.ButtonRect("play").Center;
        Ads.ShowAd();
        h.Step();
        // Down and up before one frame, as a quick click comes.
        h.Touch(0, play).Lift(0).Step(3);
        Assert.Equal(HouseAdKind.None, Network.Showing);
        Assert.False(Menu.loadingbar);
        Assert.Equal(FrontEndNames.MainMenu, FrontEndSteps.ActiveScene);
        // The same click with the card gone must press Play. Without this, a wrong position would
        // let the checks above pass for nothing.
        h.Touch(0, play).Lift(0).Step(2);
        Assert.True(Menu.loadingbar);
    }

    [Fact]
    public void ASecondCopyOfTheGlueRemovesItself()
    {
        var h = Glue().Step();
        var first = Ads;
        // Loading the boot scene again builds a second advert object. The instance must still be
        // the first one, and destroyed objects are left out of the count because they may still be
        // listed.
        h.Load(FrontEndNames.Boot).Step();
        Assert.Same(first, AdManagerInt.Instance);
        Assert.Single(h.Context.Objects.All, o => o.Name == "AdManager" && !o.IsDestroyed);
    }

    /// <summary>
    /// Looked up on each use, so a test sees the network that is current then and not one kept from
    /// an earlier harness.
    /// </summary>
    private static HouseAdNetwork Network => HouseAdNetwork.Current;

    private static AdManagerInt Ads => AdManagerInt.Instance!;

    private static MainMenuScript Menu => GameObject.Find("MainMenu")!.GetComponent<MainMenuScript>()!;

    /// <summary>
    /// The boot scene, which makes the advert glue, with its boot sequence stopped; adverts may come as they do
    /// once the player has reached a race.
    /// </summary>
    private static Harness Glue(Harness? harness = null)
    {
        // Takes a harness the test has already prepared, or makes a fresh one. The "Loading"
        // object is switched off before any frame runs, so the boot sequence cannot move on to
        // another scene.
        var h = (harness ?? GameHarness.Create()).Load(FrontEndNames.Boot);
        GameObject.Find("Loading")!.SetActive(false);
        // Lifts the rule that no advert shows before the first race; without it ShowAd would be
        // refused as capped.
        Network.RaceStarted();
        return h;
    }
}
