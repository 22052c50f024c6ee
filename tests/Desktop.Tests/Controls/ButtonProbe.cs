using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Desktop.Tests.Controls;

/// <summary>Draws one button of a style and counts its clicks.</summary>
public sealed class ButtonProbe : Behaviour
{
    public Rect Rect { get; set; } = new(100f, 500f, 120f, 120f);
    public GuiStyle Style { get; set; } = new("punchstyle");
    public int Clicks { get; private set; }

    protected override void OnGUI()
    {
        if (Gui.Button(Rect, Style)) Clicks++;
    }
}
