using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Autopilot;

/// <summary>The line over a show that says it is one and how to get the menu back.</summary>
public sealed class AttractCaption : Behaviour
{
    public const string Text = "DEMO  ·  PRESS ANY KEY";
    /// <summary>In front of the race's own HUD.</summary>
    private const int Depth = -5;

    [NotCloned] private readonly GuiStyle _style = new("attractcaption") { FontStyle = FontStyle.Bold, Alignment = TextAnchor.MiddleCenter, Outline = true };

    protected override void OnGUI()
    {
        float w = Screen.Width, h = Screen.Height;
        Gui.Depth = Depth;
        _style.FontSize = Math.Max(12, (int)(0.03f * w));
        Gui.Label(new Rect(0f, 0.2f * h, w, 0.08f * h), Text, _style);
    }
}
