using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The local stand-in for the advertising services. It serves only the game's own house adverts, drawn by
/// <see cref="HouseAdCard"/>: interstitial loads are answered on the next frame (failing when the network is
/// unreachable or, to rehearse a provider with nothing to serve, while <see cref="UnfilledRequests"/> lasts);
/// videos finish after <see cref="VideoSeconds"/> or are skipped when closed sooner; the banner is ready one
/// frame after it was set up. Full-screen adverts are capped (<see cref="AdvertCap"/>): a capped interstitial
/// answers "not loaded" and a capped video fails to show. With adverts turned off in the settings nothing starts.
/// </summary>
public sealed class HouseAdNetwork
{
    /// <summary>A house video counts as watched after this long.</summary>
    public const float VideoSeconds = 5f;
    /// <summary>An interstitial closes by itself after this long.</summary>
    public const float CardSeconds = 8f;

    private List<HouseInterstitial> _queued = new();
    private List<HouseInterstitial> _answering = new();
    private Action<bool>? _onClosed;
    private bool _interstitialReady, _videoReady, _bannerSetUp;

    public static HouseAdNetwork Current => GameContext.Current.State<AdvertState>().Network;

    /// <summary>How many of the coming interstitial loads fail with "No fill".</summary>
    public int UnfilledRequests { get; set; }

    public HouseAdKind Showing { get; private set; }
    public float ShownFor { get; private set; }
    public bool BannerReady { get; private set; }
    public bool BannerVisible { get; private set; }

    /// <summary>
    /// Set while a page that fills the screen is open (the main menu's help): the banner stays up but is not
    /// drawn over the page, and shows again once it closes.
    /// </summary>
    public bool BannerHeldBack { get; set; }
    public int Requests { get; private set; }

    public AdvertCap Cap { get; } = new();

    /// <summary>Set while the menu shows the game off: its races are not the player's.</summary>
    public bool ShowOfTheGame { get; set; }

    /// <summary>
    /// True while a full-screen advert covers the game, and in the frame it closed (so the Escape that closed
    /// it does not also go back in the menu under it); menus leave their keys alone meanwhile.
    /// </summary>
    public bool Covering => ScreenCover.Current.Covering;

    public static bool Reachable => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Sets up interstitials; false (with a log line) when adverts are turned off.</summary>
    public bool InitializeInterstitials(string appId) => _interstitialReady = Start("interstitials", appId);

    public bool InitializeVideos(string gameId, bool testMode) => _videoReady = Start(testMode ? "videos (test mode)" : "videos", gameId);

    public bool InitializeBanner(string gameId, bool testMode) => _bannerSetUp = Start(testMode ? "banner (test mode)" : "banner", gameId);

    public HouseInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>A race of the player's has started: the adverts held back until the first one may come.</summary>
    public void RaceStarted()
    {
        if (!ShowOfTheGame) Cap.RaceReached();
    }

    /// <summary>Shows a house video; the result comes when the card closes (at once when it cannot show).</summary>
    public void ShowVideo(Action<ShowResult> onResult)
    {
        if (!_videoReady || !Reachable || Showing != HouseAdKind.None || Capped())
        {
            onResult(ShowResult.Failed);
            return;
        }
        ShowCard(HouseAdKind.Video, finished => onResult(finished ? ShowResult.Finished : ShowResult.Skipped));
    }

    public void ShowBanner() => BannerVisible = BannerReady;

    public void HideBanner() => BannerVisible = false;

    /// <summary>Closes the card; a video counts as finished only when it ran its full length.</summary>
    public void Close()
    {
        if (Showing == HouseAdKind.None) return;
        bool finished = ShownFor >= VideoSeconds;
        Showing = HouseAdKind.None;
        ScreenCover.Current.Close();
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke(finished);
    }

    /// <summary>Answers the queued loads and times the card; the card's behaviour calls it once a frame.</summary>
    public void Tick(float seconds)
    {
        if (_bannerSetUp && Reachable) BannerReady = true;
        if (Showing != HouseAdKind.None)
        {
            ShownFor += seconds;
            if (ShownFor >= (Showing == HouseAdKind.Video ? VideoSeconds : CardSeconds)) Close();
        }
        if (_queued.Count == 0) return;
        // Answers may queue new loads; those wait for the next frame.
        (_queued, _answering) = (_answering, _queued);
        foreach (var interstitial in _answering) interstitial.Answer(Failure());
        _answering.Clear();
    }

    internal void Queue(HouseInterstitial interstitial)
    {
        if (!_interstitialReady) return;
        Requests++;
        HouseAdCard.Ensure();
        _queued.Add(interstitial);
    }

    internal void ShowCard(HouseAdKind kind, Action<bool> onClosed)
    {
        HouseAdCard.Ensure();
        Showing = kind;
        ScreenCover.Current.Show();
        ShownFor = 0f;
        Cap.Shown(Time.RealtimeSinceStartup);

        _onClosed = onClosed;
    }

    /// <summary>True (with a log line) while the cap holds full-screen adverts back.</summary>
    internal bool Capped()
    {
        if (Cap.Holds(Time.RealtimeSinceStartup) is not { } why) return false;
        Debug.Log("House adverts: capped, " + why);
        return true;
    }

    private string? Failure()
    {
        if (!Reachable) return "Network not reachable";
        if (UnfilledRequests <= 0) return null;
        UnfilledRequests--;
        return "No fill";
    }

    private static bool Start(string what, string id)
    {
        if (!GameContext.Current.Settings.AdvertsEnabled)
        {
            Debug.Log($"Adverts are turned off in the settings: {what} not started");
            return false;
        }
        HouseAdCard.Ensure();
        Debug.Log($"House adverts: {what} ready for '{id}'");
        return true;
    }
}
