/*
 * Builds the garage scene through one SceneKit: the showroom gives the two bikes, and a "Garage"
 * object gets looping music and a bikeSelection behaviour. Build then fills that behaviour's
 * fields, leaving the main view's art and the mode and level art to two helpers. The helpers write
 * separate fields of the same garage, so neither depends on the other having run.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>The garage, "bikeSelectLevel 2": the showroom with both bikes, and the garage behaviour with its screens' art.</summary>
public static class GarageScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        // The pair is taken apart by position, so this order must match the one
        // ShowroomBuilder.Build returns.
        var (cruiser, heavy) = ShowroomBuilder.Build(kit);
        var obj = kit.Object("Garage");
        kit.Audio(obj, kit.Sound("menuTune"), loop: true);
        var garage = obj.AddComponent<bikeSelection>();
        garage.cruiserBike = cruiser;
        garage.heavyBike = heavy;
        DressMainView(kit, garage);
        DressModes(kit, garage);
        garage.btnclickSound = kit.Sound("click");
        garage.focus = MenuStyles.Focus(kit);
    }

    private static void DressMainView(SceneKit kit, bikeSelection garage)
    {
        garage.BgBar = kit.Texture("BgBar");
        garage.back = MenuStyles.Pill(kit, "back");
        garage.play = MenuStyles.Pill(kit, "play", "pill_play");
        // The three next/back pairs share two arrow textures and differ only in style name, so
        // changing one texture's art changes three buttons.
        garage.nextBtn = kit.ButtonStyle("nextBtn", "arrow_right");
        garage.backBtn = kit.ButtonStyle("backBtn", "arrow_left");
        garage.bikerNextBtn = kit.ButtonStyle("bikerNextBtn", "arrow_right");
        garage.bikerBackBtn = kit.ButtonStyle("bikerBackBtn", "arrow_left");
        garage.paintNextBtn = kit.ButtonStyle("paintNextBtn", "arrow_right");
        garage.paintBackBtn = kit.ButtonStyle("paintBackBtn", "arrow_left");
        garage.heading = MenuStyles.Text(outline: true);
        garage.cardTitle = MenuStyles.Text(color: "#E8C547");
        garage.caption = MenuStyles.Text(color: "#E4E8EE");
        garage.briefing = MenuStyles.Briefing(kit);
        garage.lockedText = MenuStyles.Text(color: "#9A9EA6");
        garage.levelNumber = MenuStyles.Text(outline: true, color: "#E8C547");
    }

    private static void DressModes(SceneKit kit, bikeSelection garage)
    {
        garage.Bg = kit.Texture("menuBackdrop");
        garage.transparent = kit.Texture("transparent");
        garage.padlock = kit.Texture("padlock");
        garage.emptyProgressBar = kit.Texture("progressEmpty");
        garage.fullProgressBar = kit.Texture("progressFull");
        garage.loadingCaption = MenuStyles.LoadingCaption();
        // Icons, open cards and locked cards all follow the order of ModeChoice.All, so one index
        // means the same mode in the three arrays.
        garage.modeIcons = [.. ModeChoice.All.Select(m => (Texture?)kit.Texture(m.Icon))];
        garage.modeCards = [.. ModeChoice.All.Select(m => MenuStyles.Round(kit, m.StyleName, "modeCard"))];
        garage.lockedCards = [.. ModeChoice.All.Select(m => MenuStyles.Round(kit, m.LockedStyleName, "modeCardLocked"))];
        garage.levelStyles = Levels(kit, "level{0}", "levelTile");
        garage.lockedLevelStyles = Levels(kit, "level{0}lock", "levelTileLocked");
    }

    /// <summary>
    /// Numbers start at 1 while the array starts at 0: "level{0}lock" gives "level1lock" at index
    /// 0, and index i holds level i + 1.
    /// </summary>
    private static GuiStyle[] Levels(SceneKit kit, string styleName, string texture) =>
        [.. Enumerable.Range(1, ProgressLadder.MissionCount).Select(n => kit.ButtonStyle(string.Format(styleName, n), texture))];
}
