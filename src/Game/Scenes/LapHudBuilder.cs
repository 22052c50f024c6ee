/*
 * Puts the whole HUD of a lap race on one object and returns its component. The HUD kind picks
 * that component, which brings its own groups for read-outs, screens, dialog and banner; one
 * helper fills each group in place with textures, styles and titles. The rider's controller must
 * be built before the call, since the HUD keeps a reference to it. The course's music goes on the
 * same object as the HUD.
 */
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
        // Both components take the LapHud fields set below, so the family is chosen here alone; a
        // kind other than LapHeavyBike gets styleGui.
        LapHud hud = kind == HudKind.LapHeavyBike ? obj.AddComponent<graphicsStyle>() : obj.AddComponent<styleGui>();
        hud.rider = rider;
        ReadOuts(kit, hud.readOuts);
        hud.options = OptionsBuilder.Build(kit);
        Screens(kit, hud.screens);
        Dialog(kit, hud.dialog);
        hud.deathSound = kit.Sound("crash");
        Banner(kit, hud.banner);
        RaceMusicSource.Add(kit, obj, music);
        return hud;
    }

    private static void ReadOuts(SceneKit kit, LapReadOuts readOuts)
    {
        // The style comes from the endless road's HUD, so a change to it there alters the numbers
        // here too.
        readOuts.labels = HudBuilder.Labels("labels");
        readOuts.gamebar = kit.Texture(LapRaceArt.PlacePanel);
        readOuts.purseIcon = kit.Texture("icon_score");
        readOuts.finishFlag = kit.Texture("icon_checkpoint");
        readOuts.stripTrack = kit.Texture(LapRaceArt.StripTrack);
        readOuts.playerDot = kit.Texture(LapRaceArt.PlayerDot);
        readOuts.rivalDot = kit.Texture(LapRaceArt.RivalDot);
        readOuts.pauseStyle = kit.ButtonStyle("pausestyle", "pause");
    }

    private static void Screens(SceneKit kit, LapScreens screens)
    {
        screens.resumeStyle = MenuStyles.Pill(kit, "resumestyle", "btn_resume");
        screens.menuStyle = MenuStyles.Pill(kit, "menustyle", "btn_menu");
        // Options uses the same picture as the menu button above; the two differ only in style
        // name.
        screens.optionsStyle = MenuStyles.Pill(kit, "optionsstyle", "btn_menu");
        screens.newGameStyle = MenuStyles.Pill(kit, "newgamestyle", "btn_newgame");
        screens.retryStyle = MenuStyles.Pill(kit, "retrystyle", "btn_retry");
        screens.replayStyle = MenuStyles.Pill(kit, "replaystyle", "btn_replay");
        screens.nextStyle = MenuStyles.Pill(kit, "nextstyle", "btn_next");
        // The suffix goes on the names the endless HUD uses bare, so the art must hold pictures
        // under the suffixed names.
        screens.pauseDialogue = kit.Texture("dialog_pause" + DialogArt.CardSuffix);
        screens.overDialogue = kit.Texture("dialog_over" + DialogArt.CardSuffix);
        screens.lapclearDialog = kit.Texture("dialog_clear" + DialogArt.CardSuffix);
        // Same picture as the lap card above, so redrawing it changes both screens.
        screens.levelclearDialog = kit.Texture("dialog_clear" + DialogArt.CardSuffix);
        screens.pausedTitle = ScreenTitles.Paused;
        screens.lostTitle = ScreenTitles.KnockedOut;
        screens.wonTitle = ScreenTitles.RaceWon;
        screens.cupTitle = ScreenTitles.CupWon;
    }

    private static void Dialog(SceneKit kit, LapDialog dialog)
    {
        dialog.scoreDisplay = kit.Texture("caption_score");
        dialog.positionDisplay = kit.Texture(LapRaceArt.PlacePlate);
        // Takes the first focus ring, as the endless HUD does, so that list must not be empty.
        dialog.focusMark = kit.Texture(MenuArt.FocusRings[0].Name);
        dialog.shade = kit.Texture(DialogArt.Overlay);
        dialog.titleStyle = ScreenTitles.Style();
        dialog.plateStyle = ScreenTitles.PlateStyle();
    }

    private static void Banner(SceneKit kit, LapBanner banner)
    {
        // One texture serves all three banners, while each button below has its own named style
        // over the same picture.
        banner.pauseaddtexture = banner.gameoveraddtexture = banner.leveladdtexture = kit.Texture(LapRaceArt.Banner);
        banner.pauseaddbutton = MenuStyles.Pill(kit, "pauseaddbutton", LapRaceArt.BannerButton);
        banner.gameoveraddbutton = MenuStyles.Pill(kit, "gameoveraddbutton", LapRaceArt.BannerButton);
        banner.leveladdbutton = MenuStyles.Pill(kit, "leveladdbutton", LapRaceArt.BannerButton);
        banner.bannerStyle = MenuStyles.Text(TextAnchor.MiddleLeft, outline: true, color: "#FFC53D");
    }
}
