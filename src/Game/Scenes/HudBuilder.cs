using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Scenes;

/// <summary>The "graphics" object: the race HUD with its tiles, lamps, label style, pause button and music.</summary>
public static class HudBuilder
{
    public static endlessmodeGraphics Build(SceneKit kit)
    {
        var obj = kit.Object("graphics");
        var hud = obj.AddComponent<endlessmodeGraphics>();
        hud.labels = Labels("labels");
        hud.pauseStyle = kit.ButtonStyle("pausestyle", "pause");
        hud.lamps.circle1 = hud.lamps.circle2 = hud.lamps.circle3 = kit.Texture("lamp_on");
        hud.lamps.blank = kit.Texture("lamp_off");
        hud.figures.timeBar = kit.Texture("icon_time");
        hud.figures.checkpointBar = kit.Texture("icon_checkpoint");
        hud.figures.distBar = kit.Texture("icon_distance");
        hud.figures.cashBar = kit.Texture("icon_score");
        SetScreens(kit, hud);
        RaceMusicSource.Add(kit, obj, MusicStyle.Road);
        return hud;
    }

    /// <summary>Bold white numbers with a thin dark outline, so they read over the road and the panels.</summary>
    public static GuiStyle Labels(string name) => new(name)
    {
        FontStyle = FontStyle.Bold,
        Alignment = TextAnchor.MiddleLeft,
        Outline = true,
        Normal = new GuiStyleState { TextColor = Color.White },
    };

    /// <summary>The "stats" object: the run's figures on the end screens and the time run's marks.</summary>
    public static void BuildStats(SceneKit kit, RiderRig rig)
    {
        var stats = kit.Object("stats").AddComponent<statsDisplay>();
        stats.labels = Labels("statlabels");
        stats.player = rig.Rider.Transform;
        stats.marks = new Texture[MeterArt.Marks];
        for (int k = 1; k <= MeterArt.Marks; k++) stats.marks[k - 1] = kit.Texture(MeterArt.MarkPrefix + k);
    }

    /// <summary>The pictures and buttons of the pause, game-over and level-complete screens.</summary>
    private static void SetScreens(SceneKit kit, endlessmodeGraphics hud)
    {
        SetFrame(kit, hud.frame);
        SetCaptions(kit, hud.captions);
        hud.pause.pauseDialogue = kit.Texture("dialog_pause");
        hud.pause.pausedText = ScreenTitles.Paused;
        hud.pause.resumeStyle = MenuStyles.Pill(kit, "resumestyle", "btn_resume");
        hud.pause.optionsStyle = MenuStyles.Pill(kit, "optionsstyle", "btn_menu");
        hud.pause.options = OptionsBuilder.Build(kit);
        hud.pause.newGameStyle = MenuStyles.Pill(kit, "newgamestyle", "btn_newgame");
        hud.gameOver.overDialogue = kit.Texture("dialog_over");
        hud.gameOver.crashTex = ScreenTitles.Crashed;
        hud.gameOver.TimeOverTex = ScreenTitles.TimeOver;
        hud.gameOver.rateUs = MenuStyles.Pill(kit, "ratestyle", "btn_rate");
        hud.gameOver.retryStyle = MenuStyles.Pill(kit, "retrystyle", "btn_retry");
        hud.levelComplete.levelclearDialog = kit.Texture("dialog_clear");
        hud.levelComplete.congratsText = ScreenTitles.Cleared;
        hud.levelComplete.replayStyle = MenuStyles.Pill(kit, "replaystyle", "btn_replay");
        hud.levelComplete.nextStyle = MenuStyles.Pill(kit, "nextstyle", "btn_next");
        SetNext(kit, hud.next);
    }

    /// <summary>What the three screens share: the strip, the titles' look, the menu pill and the focus ring.</summary>
    private static void SetFrame(SceneKit kit, ScreenFrame frame)
    {
        frame.BottomBar = kit.Texture(DialogArt.BottomBar);
        frame.titleStyle = ScreenTitles.Style();
        frame.menuStyle = MenuStyles.Pill(kit, "menustyle", "btn_menu");
        frame.focusMark = kit.Texture(MenuArt.FocusRings[0].Name);
    }

    /// <summary>The plates naming the run's figures on the screens.</summary>
    private static void SetCaptions(SceneKit kit, FigureCaptions captions)
    {
        captions.plateStyle = ScreenTitles.PlateStyle();
        captions.cashIcon = kit.Texture("caption_score");
        captions.distIcon = kit.Texture("caption_distance");
        captions.boostIcon = kit.Texture("caption_boosts");
        captions.stuntIcon = kit.Texture("caption_stunts");
        captions.TcashIcon = kit.Texture("caption_totalcash");
        captions.bikecrashIcon = kit.Texture("caption_knockdowns");
        captions.carOvIcon = kit.Texture("caption_carspassed");
        captions.carHitedIcon = kit.Texture("caption_carsshot");
    }

    /// <summary>The next mission's overlay, heading, card and loading bar.</summary>
    private static void SetNext(SceneKit kit, NextMission next)
    {
        next.transparent = kit.Texture(DialogArt.Overlay);
        next.missionText = ScreenTitles.YourMission;
        next.briefing = MenuStyles.Briefing(kit);
        next.loadingStyle = MenuStyles.LoadingCaption();
        next.emptyProgressBar = kit.Texture(MenuArt.BarEmptyName);
        next.fullProgressBar = kit.Texture(MenuArt.BarFullName);
    }
}
