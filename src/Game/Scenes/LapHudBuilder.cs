using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The "graphics" object of a lap race: its family's HUD with the bar, labels, screens, buttons and the course's music.</summary>
public static class LapHudBuilder
{
    public static LapHud Build(SceneKit kit, HudKind kind, LapRider rider, MusicStyle music)
    {
        var obj = kit.Object(LapModes.Graphics);
        LapHud hud = kind == HudKind.LapHeavyBike ? obj.AddComponent<graphicsStyle>() : obj.AddComponent<styleGui>();
        hud.rider = rider;
        hud.labels = HudBuilder.Labels("labels");
        hud.gamebar = kit.Texture(LapRaceArt.PlacePanel);
        hud.purseIcon = kit.Texture("icon_score");
        hud.finishFlag = kit.Texture("icon_checkpoint");
        hud.stripTrack = kit.Texture(LapRaceArt.StripTrack);
        hud.playerDot = kit.Texture(LapRaceArt.PlayerDot);
        hud.rivalDot = kit.Texture(LapRaceArt.RivalDot);
        hud.pauseStyle = kit.ButtonStyle("pausestyle", "pause");
        hud.resumeStyle = MenuStyles.Pill(kit, "resumestyle", "btn_resume");
        hud.menuStyle = MenuStyles.Pill(kit, "menustyle", "btn_menu");
        hud.optionsStyle = MenuStyles.Pill(kit, "optionsstyle", "btn_menu");
        hud.options = OptionsBuilder.Build(kit);
        hud.newGameStyle = MenuStyles.Pill(kit, "newgamestyle", "btn_newgame");
        hud.retryStyle = MenuStyles.Pill(kit, "retrystyle", "btn_retry");
        hud.replayStyle = MenuStyles.Pill(kit, "replaystyle", "btn_replay");
        hud.nextStyle = MenuStyles.Pill(kit, "nextstyle", "btn_next");
        hud.pauseDialogue = kit.Texture("dialog_pause" + DialogArt.CardSuffix);
        hud.overDialogue = kit.Texture("dialog_over" + DialogArt.CardSuffix);
        hud.lapclearDialog = kit.Texture("dialog_clear" + DialogArt.CardSuffix);
        hud.levelclearDialog = kit.Texture("dialog_clear" + DialogArt.CardSuffix);
        hud.scoreDisplay = kit.Texture("caption_score");
        hud.positionDisplay = kit.Texture(LapRaceArt.PlacePlate);
        hud.focusMark = kit.Texture(MenuArt.FocusRings[0].Name);
        hud.shade = kit.Texture(DialogArt.Overlay);
        hud.pausedTitle = ScreenTitles.Paused;
        hud.lostTitle = ScreenTitles.KnockedOut;
        hud.wonTitle = ScreenTitles.RaceWon;
        hud.cupTitle = ScreenTitles.CupWon;
        hud.titleStyle = ScreenTitles.Style();
        hud.plateStyle = ScreenTitles.PlateStyle();
        hud.deathSound = kit.Sound("crash");
        hud.pauseaddtexture = hud.gameoveraddtexture = hud.leveladdtexture = kit.Texture(LapRaceArt.Banner);
        hud.pauseaddbutton = MenuStyles.Pill(kit, "pauseaddbutton", LapRaceArt.BannerButton);
        hud.gameoveraddbutton = MenuStyles.Pill(kit, "gameoveraddbutton", LapRaceArt.BannerButton);
        hud.leveladdbutton = MenuStyles.Pill(kit, "leveladdbutton", LapRaceArt.BannerButton);
        hud.bannerStyle = MenuStyles.Text(TextAnchor.MiddleLeft, outline: true, color: "#FFC53D");
        RaceMusicSource.Add(kit, obj, music);
        return hud;
    }
}
