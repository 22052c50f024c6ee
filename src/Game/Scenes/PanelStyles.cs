using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The button styles every player's rider gets, road or lap.</summary>
public static class PanelStyles
{
    public static void Dress(SceneKit kit, ButtonPanel panel)
    {
        panel.Punch.Style = kit.ButtonStyle("punchstyle", "punch");
        panel.Kick.Style = kit.ButtonStyle("kickstyle", "kick");
        panel.Stunt.Style = kit.ButtonStyle("stuntstyle", "stunt");
        panel.Skip.Style = kit.ButtonStyle("skipstyle", "skip");
    }
}
