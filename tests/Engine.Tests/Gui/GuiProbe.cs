using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Gui;

/// <summary>A behaviour whose OnGUI runs whatever the test hands it.</summary>
internal sealed class GuiProbe : Behaviour
{
    public Action Draw { get; set; } = static () => { };

    protected internal override void OnGUI() => Draw();

    public static GuiProbe Add(GameContext context, Action draw)
    {
        var probe = new GameObject(context, "gui").AddComponent<GuiProbe>();
        probe.Draw = draw;
        return probe;
    }
}
