/*
 * Sets up the menu stage first, then adds an object whose RecordsScreen gets its panel, text
 * styles, pills, click sound and focus through the same kit the stage was built with.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.Scenes;

/// <summary>The records screen over the main menu's dusk highway.</summary>
public static class RecordsScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        MenuStageBuilder.Build(kit);
        var screen = kit.Object("Records").AddComponent<RecordsScreen>();
        screen.panel = kit.Texture("panel");
        screen.heading = MenuStyles.Text(outline: true);
        screen.column = MenuStyles.Text(TextAnchor.MiddleLeft, color: "#E8C547");
        screen.title = MenuStyles.Text(TextAnchor.MiddleLeft);
        screen.detail = MenuStyles.Text(TextAnchor.MiddleLeft, color: "#C9CED6");
        screen.figure = MenuStyles.Text(TextAnchor.MiddleRight);
        // Of the four pills this one alone passes a third argument, pill_play; the others leave it
        // out and take whatever Pill falls back on.
        screen.watch = MenuStyles.Pill(kit, "watchstyle", "pill_play");
        screen.back = MenuStyles.Pill(kit, "recordsback");
        screen.previous = MenuStyles.Pill(kit, "recordsprevious");
        screen.next = MenuStyles.Pill(kit, "recordsnext");
        screen.btnclickSound = kit.Sound("click");
        screen.focus = MenuStyles.Focus(kit);
    }
}
