using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The banner glue: shows the banner once it is ready and hides it for good in the scenes that play without
/// one (the garage and most races, named by the scene registry), or when <see cref="ADShow"/> is cleared.
/// </summary>
public sealed class AdsBanner : Behaviour
{
    public const float RetrySeconds = 0.5f;

    public bool ADShow = true;
    public string gameId = "";
    public string placementId = "banner";
    public bool testMode = true;

    private bool _waitLogged;

    public static AdsBanner? Instance => GameContext.Current.State<AdvertState>().bannerInstance;

    protected override void Start()
    {
        GameContext.Current.State<AdvertState>().bannerInstance = this;
        ADShow = true;
        if (HouseAdNetwork.Current.InitializeBanner(gameId, testMode)) StartCoroutine(ShowBannerWhenReady());
    }

    protected override void Update()
    {
        if (!ADShow || GameContext.Current.State<AdvertState>().bannerHiddenScenes.Contains(SceneManager.GetActiveScene().Name)) Hidebanner();
    }

    /// <summary>The banner goes with the scene that asked for it, so it never lingers over a scene without its glue.</summary>
    protected override void OnDestroy() => Hidebanner();

    public void Hidebanner() => HouseAdNetwork.Current.HideBanner();

    private IEnumerator ShowBannerWhenReady()
    {
        while (!HouseAdNetwork.Current.BannerReady)
        {
            // Offline this waits for good; one line says so rather than one every half second.
            if (!_waitLogged) Debug.Log("Banner not ready yet; checking again every " + RetrySeconds + " s");
            _waitLogged = true;
            yield return new WaitForSeconds(RetrySeconds);
        }
        HouseAdNetwork.Current.ShowBanner();
    }
}
