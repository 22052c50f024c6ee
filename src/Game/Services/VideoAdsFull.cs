using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Services;

/// <summary>
/// The full-screen video advert glue: one instance for the whole process, reached through
/// <see cref="Instance"/>. A second copy arriving with a later scene removes itself. Results are only
/// logged: a watched video grants nothing.
/// </summary>
public sealed class VideoAdsFull : Behaviour
{
    public string gameId = "";
    public bool testMode = true;
    public string placementId = "video";
    public string placementIdvideo = "rewardedVideo";

    private static AdvertState S => GameContext.Current.State<AdvertState>();

    public static VideoAdsFull? Instance => S.videoInstance is { IsDestroyed: false } instance ? instance : null;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        S.videoInstance = this;
    }

    protected override void Start()
    {
        if (Instance == this) HouseAdNetwork.Current.InitializeVideos(gameId, testMode);
    }

    /// <summary>Asks for a full-screen video; the game never waits for or rewards the result.</summary>
    public void ShowAdvideo() => Show(placementIdvideo);

    public void ShowAd() => Show(placementId);

    private void Show(string placement)
    {
        Debug.Log("ShowAdvideo: " + placement);
        HouseAdNetwork.Current.ShowVideo(HandleShowResult);
    }

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished: Debug.Log("Video completed - Offer a reward to the player"); break;
            case ShowResult.Skipped: Debug.Log("Video was skipped - Do NOT reward the player"); break;
            default: Debug.Log("Video failed to show"); break;
        }
    }
}
