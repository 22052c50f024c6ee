using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Identifies a button across passes and frames without control ids: the same rectangle drawn with the
/// same style (or picture) is the same button, however the calls before it change.
/// </summary>
internal readonly record struct ButtonKey(Rect Rect, GuiStyle? Style, Texture? Image);
