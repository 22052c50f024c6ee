using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Services;

/// <summary>
/// Sharing from the main menu: at the end of the frame of the press, the in-game chooser titled "Share Via"
/// opens with the subject and the store-page text. It lives in the menu scene only.
/// </summary>
public sealed class ShareButton : Behaviour
{
    public const string ChooserTitle = "Share Via";

    public string subject = "MotoBrawl";
    /// <summary>The shared text: this game's store page.</summary>
    public string body = "";
    public ShareChooser chooser = null!;

    public static ShareButton? instance => GameContext.Current.State<ShareState>().instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => GameContext.Current.State<ShareState>().instance = this;

    public void OnAndroidTextSharingClick() => StartCoroutine(ShareText());

    /// <summary>Opens this game's store page, where the player can rate it.</summary>
    public void RateUs() => Application.OpenURL(body);

    private IEnumerator ShareText()
    {
        yield return new WaitForEndOfFrame();
        chooser.Open(ChooserTitle, subject, body);
    }
}
