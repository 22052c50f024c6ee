using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Hud;

/// <summary>A HUD number's box and the font size that keeps its longest text inside it.</summary>
public readonly record struct HudLabel(Rect Box, int FontSize);
