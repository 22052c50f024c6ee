namespace MotoBrawl.Engine.Gui;

/// <summary>Which call produced a draw command; the host draws them all the same way.</summary>
public enum GuiDrawKind
{
    Texture,
    Text,
    Box,
    Button,
}
