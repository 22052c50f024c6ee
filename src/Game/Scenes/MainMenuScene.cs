/*
 * Assembles the main menu scene: the backdrop, music, menu, options screen, share chooser and ad
 * objects. Both public entry points lead to the private Build, which creates the objects and links
 * them by assigning fields, and differ only in whether the options screen starts open. Dress fills
 * in the menu's pictures and styles, and BuildShare makes a separate object for sharing. Page
 * addresses and ad ids come from the context's settings.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Scenes;

/// <summary>The main menu over the living dusk highway, with its music, the share chooser and the banner.</summary>
public static class MainMenuScene
{
    public static void Build(GameContext context) => Build(context, openOptions: false);

    /// <summary>The main menu with its options screen up from the start (for checking the screen).</summary>
    public static void BuildWithOptions(GameContext context) => Build(context, openOptions: true);

    private static void Build(GameContext context, bool openOptions)
    {
        var kit = new SceneKit(context);
        MenuStageBuilder.Build(kit);
        var settings = context.Settings;
        var music = kit.Object("BgMusic");
        // Flagged as music, which sets this looping source apart from the menu's own source below.
        kit.Audio(music, kit.Sound("menuTune"), loop: true).Music = true;
        var menuObject = kit.Object("MainMenu");
        // No clip is given, so this source has nothing of its own to play; the click sound reaches
        // the menu separately, as btnclickSound in Dress.
        kit.Audio(menuObject, null);
        var menu = menuObject.AddComponent<MainMenuScript>();
        // The timer works on this menu instance, so the menu component has to be added first.
        menuObject.AddComponent<AttractTimer>().menu = menu;
        Dress(kit, menu);
        // The menu receives the whole music object, not just its audio source.
        menu.BgMusic = music;
        menu.options = OptionsBuilder.Build(kit);
        // Set while the scene is being built, on the screen OptionsBuilder has just returned; this
        // flag is all that BuildWithOptions changes.
        menu.options.openAtStart = openOptions;
        menu.storePage = settings.StorePageUrl;
        menu.developerPage = settings.DeveloperPageUrl;
        BuildShare(kit, settings.StorePageUrl);
        kit.Object("Banner").AddComponent<AdsBanner>().gameId = settings.BannerAdId;
        kit.Object("VideoAds").AddComponent<VideoAdsFull>().gameId = settings.VideoAdId;
    }

    private static void Dress(SceneKit kit, MainMenuScript menu)
    {
        menu.Title = kit.Texture("Title");
        // One texture serves both bars, so replacing the picture changes the two together.
        menu.BgBar = menu.BottomBar = kit.Texture("BgBar");
        menu.helpTexture = kit.Texture("helpCover");
        menu.QuitMenuTexture = kit.Texture("quitCover");
        menu.transparent = kit.Texture("transparent");
        menu.panel = kit.Texture("panel");
        menu.emptyProgressBar = kit.Texture("progressEmpty");
        menu.fullProgressBar = kit.Texture("progressFull");
        menu.loadingCaption = MenuStyles.LoadingCaption();
        menu.soundOnTexture = kit.Texture("Sound-On");
        menu.soundOffTexture = kit.Texture("Sound-Off");
        menu.play = MenuStyles.Pill(kit, "play", "pill_play");
        menu.help = MenuStyles.Pill(kit, "help", "pill_help");
        menu.share = MenuStyles.Pill(kit, "share", "pill_share");
        menu.rateUs = MenuStyles.Pill(kit, "rateUs", "pill_rate");
        // Uses the same picture as the play button but its own style name, so the two styles
        // remain separate.
        menu.cup = MenuStyles.Pill(kit, "cup", "pill_play");
        menu.records = MenuStyles.Pill(kit, "records", "pill_records");
        menu.cupCourse = MenuStyles.Pill(kit, "cupcourse", "pill_plain");
        menu.YesBtn = MenuStyles.Pill(kit, "YesBtn");
        menu.NoBtn = MenuStyles.Pill(kit, "NoBtn");
        // Starts with the sound-on picture; the menu also holds the on and off textures as
        // soundOnTexture and soundOffTexture.
        menu.sound = MenuStyles.Round(kit, "sound", "Sound-On");
        menu.moreGames = MenuStyles.Round(kit, "moreGames", "round_more");
        menu.quit = MenuStyles.Round(kit, "quit", "round_quit");
        menu.optionsButton = MenuStyles.Round(kit, "optionsmenu", "round_options");
        menu.heading = MenuStyles.Text(outline: true);
        menu.caption = MenuStyles.Text(color: "#E4E8EE");
        menu.hint = MenuStyles.Text(TextAnchor.MiddleLeft, color: "#C9CED6");
        menu.logo = MenuStyles.Text(outline: true);
        menu.helpAction = MenuStyles.Text(TextAnchor.MiddleRight, color: "#E8C547");
        menu.btnclickSound = kit.Sound("click");
        menu.focus = MenuStyles.Focus(kit);
    }

    /// <summary>
    /// The store page passed in is also the body of the shared message, so it is the same address
    /// the menu holds as storePage.
    /// </summary>
    private static void BuildShare(SceneKit kit, string storePage)
    {
        var obj = kit.Object("Share");
        var chooser = obj.AddComponent<ShareChooser>();
        chooser.copy = MenuStyles.Pill(kit, "sharecopy");
        chooser.mail = MenuStyles.Pill(kit, "sharemail");
        chooser.store = MenuStyles.Pill(kit, "sharestore");
        chooser.close = MenuStyles.Round(kit, "shareclose", "round_close");
        // Covers the full screen with the transparent picture, so clicks beside the panel land on
        // this style's button.
        chooser.cover = MenuStyles.Cover(kit, "sharecover", "transparent");
        chooser.heading = MenuStyles.Text(outline: true);
        chooser.caption = MenuStyles.Text(color: "#E8C547");
        chooser.panel = kit.Texture("panel");
        // Focus builds a new object on each call, so the chooser's keyboard focus is separate from
        // the menu's.
        chooser.focus = MenuStyles.Focus(kit);
        var share = obj.AddComponent<ShareButton>();
        // The button needs the chooser to open, so the chooser is created and styled first on the
        // same object.
        share.chooser = chooser;
        share.body = storePage;
    }
}
