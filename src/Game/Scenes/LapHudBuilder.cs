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
        hud.gamebar = kit.Texture(DialogArt.BottomBar);
        hud.pauseStyle = kit.ButtonStyle("pausestyle", "pause");
        hud.resumeStyle = kit.ButtonStyle("resumestyle", "btn_resume");
        hud.menuStyle = kit.ButtonStyle("menustyle", "btn_menu");
        hud.newGameStyle = kit.ButtonStyle("newgamestyle", "btn_newgame");
        hud.retryStyle = kit.ButtonStyle("retrystyle", "btn_retry");
        hud.replayStyle = kit.ButtonStyle("replaystyle", "btn_replay");
        hud.nextStyle = kit.ButtonStyle("nextstyle", "btn_next");
        hud.pauseDialogue = kit.Texture("dialog_pause");
        hud.overDialogue = kit.Texture("dialog_over");
        hud.lapclearDialog = kit.Texture("dialog_clear");
        hud.levelclearDialog = kit.Texture("dialog_clear");
        hud.scoreDisplay = kit.Texture("caption_score");
        hud.positionDisplay = kit.Texture(LapRaceArt.PlacePlate);
        hud.focusMark = kit.Texture("focus_pill");
        hud.shade = kit.Texture(DialogArt.Overlay);
        hud.pausedTitle = kit.Texture("title_paused");
        hud.lostTitle = kit.Texture(LapRaceArt.KnockedOut);
        hud.wonTitle = kit.Texture(LapRaceArt.LapWon);
        hud.cupTitle = kit.Texture(LapRaceArt.CupWon);
        hud.deathSound = kit.Sound("crash");
        hud.pauseaddtexture = hud.gameoveraddtexture = hud.leveladdtexture = kit.Texture(LapRaceArt.Banner);
        hud.pauseaddbutton = kit.ButtonStyle("pauseaddbutton", LapRaceArt.BannerButton);
        hud.gameoveraddbutton = kit.ButtonStyle("gameoveraddbutton", LapRaceArt.BannerButton);
        hud.leveladdbutton = kit.ButtonStyle("leveladdbutton", LapRaceArt.BannerButton);
        RaceMusicSource.Add(kit, obj, music);
        return hud;
    }
}
