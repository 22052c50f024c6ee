using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The interstitial glue: one instance for the whole process, reached through <see cref="Instance"/>. It keeps
/// one advert requested while the network is reachable and shows it when asked, never changing the game.
/// </summary>
public sealed class AdManagerInt : Behaviour
{
    public string appId = "";
    public string fullId = "";
    [NotCloned] public HouseInterstitial? interstitial;

    private static AdvertState S => GameContext.Current.State<AdvertState>();

    public static AdManagerInt? Instance => S.interstitialInstance is { IsDestroyed: false } instance ? instance : null;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        S.interstitialInstance = this;
    }

    protected override void Start()
    {
        if (Instance != this || !HouseAdNetwork.Current.InitializeInterstitials(appId)) return;
        if (HouseAdNetwork.Reachable) RequestInterstitial();
    }

    /// <summary>Shows the loaded advert; without one, or offline, nothing happens (and nothing is requested).</summary>
    public void ShowAd()
    {
        if (!HouseAdNetwork.Reachable || interstitial == null || !interstitial.IsLoaded()) return;
        Debug.Log("AdShow");
        interstitial.Show();
    }

    private void RequestInterstitial()
    {
        interstitial = HouseAdNetwork.Current.CreateInterstitial(fullId);
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd();
    }

    private void HandleOnAdLoaded() => Debug.Log("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(string message)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
        if (HouseAdNetwork.Reachable) RequestInterstitial();
    }

    private void HandleOnAdClosed()
    {
        Debug.Log("HandleAdClosed event received");
        if (HouseAdNetwork.Reachable) RequestInterstitial();
    }
}
