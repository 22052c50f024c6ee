using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Identifies a button across passes and frames: the n-th button of that style (or picture) drawn by that
/// behaviour. The rectangle is left out on purpose: games enlarge a button while it is held and shrink it
/// back on release, and the press must survive that.
/// </summary>
internal readonly record struct ButtonKey(Behaviour? Owner, GuiStyle? Style, Texture? Image, int Occurrence);
