using Raylib_cs;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Desktop.Controls;

/// <summary>The keys and pad buttons that stand for one of the menus' game keys (an arrow, Return or Escape).</summary>
public sealed record MenuBinding(KeyCode Code, KeyboardKey[] Keys, GamepadButton[] Pad);
