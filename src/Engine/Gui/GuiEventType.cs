namespace MotoBrawl.Engine.Gui;

/// <summary>What a GUI pass is for.</summary>
public enum GuiEventType
{
    Layout,
    MouseDown,
    MouseUp,
    Repaint,
}
