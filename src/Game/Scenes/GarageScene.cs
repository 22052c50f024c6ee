using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>The garage, "bikeSelectLevel 2": for now its mode screen over the dusk highway.</summary>
public static class GarageScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        var obj = kit.Object("Garage");
        kit.Audio(obj, null);
        var garage = obj.AddComponent<bikeSelection>();
        garage.Bg = kit.Texture("menuBackdrop");
        garage.transparent = kit.Texture("transparent");
        garage.emptyProgressBar = kit.Texture("progressEmpty");
        garage.fullProgressBar = kit.Texture("progressFull");
        garage.modeIcons = [.. ModeChoice.All.Select(m => (Texture?)kit.Texture(m.Icon))];
        garage.modeCards = [.. ModeChoice.All.Select(m => MenuStyles.Round(kit, m.StyleName, "modeCard"))];
        garage.back = MenuStyles.Pill(kit, "back");
        garage.heading = MenuStyles.Text(outline: true);
        garage.cardTitle = MenuStyles.Text(color: "#E8C547");
        garage.caption = MenuStyles.Text(color: "#E4E8EE");
        garage.btnclickSound = kit.Sound("click");
        garage.focus = MenuStyles.Focus(kit);
    }
}
