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
        hud.circle1 = hud.circle2 = hud.circle3 = kit.Texture("lamp_on");
        hud.blank = kit.Texture("lamp_off");
        hud.timeBar = kit.Texture("icon_time");
        hud.checkpointBar = kit.Texture("icon_checkpoint");
        hud.distBar = kit.Texture("icon_distance");
        hud.cashBar = kit.Texture("icon_score");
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
        hud.pauseDialogue = kit.Texture("dialog_pause");
        hud.overDialogue = kit.Texture("dialog_over");
        hud.levelclearDialog = kit.Texture("dialog_clear");
        hud.BottomBar = kit.Texture(DialogArt.BottomBar);
        hud.pausedText = ScreenTitles.Paused;
        hud.crashTex = ScreenTitles.Crashed;
        hud.TimeOverTex = ScreenTitles.TimeOver;
        hud.congratsText = ScreenTitles.Cleared;
        hud.titleStyle = ScreenTitles.Style();
        hud.plateStyle = ScreenTitles.PlateStyle();
        hud.cashIcon = kit.Texture("caption_score");
        hud.distIcon = kit.Texture("caption_distance");
        hud.boostIcon = kit.Texture("caption_boosts");
        hud.stuntIcon = kit.Texture("caption_stunts");
        hud.TcashIcon = kit.Texture("caption_totalcash");
        hud.bikecrashIcon = kit.Texture("caption_knockdowns");
        hud.carOvIcon = kit.Texture("caption_carspassed");
        hud.carHitedIcon = kit.Texture("caption_carsshot");
        hud.focusMark = kit.Texture(MenuArt.FocusRings[0].Name);
        hud.transparent = kit.Texture(DialogArt.Overlay);
        hud.missionText = ScreenTitles.YourMission;
        hud.briefing = MenuStyles.Briefing(kit);
        hud.loadingStyle = MenuStyles.LoadingCaption();
        hud.emptyProgressBar = kit.Texture(MenuArt.BarEmptyName);
        hud.fullProgressBar = kit.Texture(MenuArt.BarFullName);
        hud.resumeStyle = MenuStyles.Pill(kit, "resumestyle", "btn_resume");
        hud.menuStyle = MenuStyles.Pill(kit, "menustyle", "btn_menu");
        hud.optionsStyle = MenuStyles.Pill(kit, "optionsstyle", "btn_menu");
        hud.options = OptionsBuilder.Build(kit);
        hud.newGameStyle = MenuStyles.Pill(kit, "newgamestyle", "btn_newgame");
        hud.rateUs = MenuStyles.Pill(kit, "ratestyle", "btn_rate");
        hud.retryStyle = MenuStyles.Pill(kit, "retrystyle", "btn_retry");
        hud.replayStyle = MenuStyles.Pill(kit, "replaystyle", "btn_replay");
        hud.nextStyle = MenuStyles.Pill(kit, "nextstyle", "btn_next");
    }
}
