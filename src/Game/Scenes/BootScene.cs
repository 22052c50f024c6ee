using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Where the program starts: the boot screen with its bar, the one-time registration, and the advert glue
/// that lives for the whole process from here on.
/// </summary>
public static class BootScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        var settings = context.Settings;
        var loading = kit.Object("Loading").AddComponent<Loading1>();
        loading.image = MenuStyles.Bar(kit);
        loading.backdrop = kit.Texture("bootBackdrop");
        loading.title = MenuStyles.Text(outline: true);
        loading.caption = MenuStyles.Text(color: "#E8C547");
        var registration = kit.Object("Registration").AddComponent<FirstTime>();
        registration.server = settings.RegistrationEndpoint;
        registration.add_id = settings.RegistrationAppId;
        var interstitials = kit.Object("AdManager").AddComponent<AdManagerInt>();
        interstitials.appId = settings.InterstitialAdId;
        interstitials.fullId = settings.InterstitialAdId;
        kit.Object("VideoAds").AddComponent<VideoAdsFull>().gameId = settings.VideoAdId;
    }
}
