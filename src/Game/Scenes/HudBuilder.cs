using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.Scenes;

/// <summary>The "graphics" object: the race HUD with its tiles, lamps, label style, pause button and music.</summary>
public static class HudBuilder
{
    public static endlessmodeGraphics Build(SceneKit kit)
    {
        var obj = kit.Object("graphics");
        var hud = obj.AddComponent<endlessmodeGraphics>();
        hud.labels = new GuiStyle("labels")
        {
            FontStyle = FontStyle.Bold,
            Alignment = TextAnchor.MiddleLeft,
            Outline = true,
            Normal = new GuiStyleState { TextColor = Color.White },
        };
        hud.pauseStyle = kit.ButtonStyle("pausestyle", "pause");
        hud.circle1 = hud.circle2 = hud.circle3 = kit.Texture("lamp_on");
        hud.blank = kit.Texture("lamp_off");
        hud.timeBar = kit.Texture("icon_time");
        hud.checkpointBar = kit.Texture("icon_checkpoint");
        hud.distBar = kit.Texture("icon_distance");
        hud.cashBar = kit.Texture("icon_score");
        var music = kit.Audio(obj, kit.Sound("menuTune"), loop: true);
        music.Volume = 0.3f;
        return hud;
    }
}
