/*
 * Weight of GUI text; Normal is zero, the enum's default.
 */
namespace MotoBrawl.Engine.Gui;

public enum FontStyle
{
    Normal,
    Bold,
}
