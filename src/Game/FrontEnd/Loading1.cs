using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Services;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// The boot screen: the game's name over the dark road while "splash" loads with its activation held; the
/// bar fills over <see cref="duration"/>, and after <see cref="delay"/> the splash may take over and the
/// interstitial is asked to show.
/// </summary>
public sealed class Loading1 : Behaviour
{
    public float delayStart = 0.3f;
    public float duration = 1.5f;
    public float delay = 0.3f;
    public FillImage image = new();
    public Texture? backdrop;
    public GuiStyle title = new("boottitle");
    public GuiStyle caption = new("bootcaption");
    public AsyncOperation? async;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartCoroutine(Boot());
    }

    /// <summary>Opens this game's store page; a boot-screen button can be bound to it.</summary>
    public void RateClick() => Application.OpenURL(GameContext.Current.Settings.StorePageUrl);

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        Gui.DrawTexture(new Rect(0f, 0f, w, h), backdrop);
        TextSize.Fit(title, w, 0.1f);
        TextSize.Fit(caption, w, 0.016f);
        Gui.Label(new Rect(0f, h * 0.22f, w, h * 0.2f), "MOTOBRAWL", title);
        Gui.Label(new Rect(0f, h * 0.41f, w, h * 0.06f), "COMBAT RACING ON THE DESERT HIGHWAY", caption);
        LoadingBar.DrawCaptioned(w, h, 0.82f, "LOADING", caption, image.empty, image.full, image.fillAmount);
    }

    private IEnumerator Boot()
    {
        async = SceneManager.LoadSceneAsync(FrontEndNames.Splash);
        async.AllowSceneActivation = false;
        yield return new WaitForSeconds(delayStart);
        float timer = 0f;
        while (timer < duration)
        {
            timer += Time.DeltaTime;
            image.fillAmount = timer / duration;
            yield return null;
        }
        yield return new WaitForSeconds(delay);
        async.AllowSceneActivation = true;
        AdManagerInt.Instance?.ShowAd();
    }
}
