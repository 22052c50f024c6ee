using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The banner glue: shows the banner once it is ready and hides it for good in the scenes at the listed
/// build indices (the garage and the races), or when <see cref="ADShow"/> is cleared.
/// </summary>
public sealed class AdsBanner : Behaviour
{
    /// <summary>Build indices of the scenes that play without a banner.</summary>
    public static readonly int[] HiddenSceneIndices = [3, 4, 5, 6, 8, 9, 10, 12];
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
        if (!ADShow || Array.IndexOf(HiddenSceneIndices, SceneManager.GetActiveScene().BuildIndex) >= 0) Hidebanner();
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
