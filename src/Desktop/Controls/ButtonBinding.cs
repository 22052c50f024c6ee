using Raylib_cs;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// Keys (and gamepad buttons) that press the on-screen button drawn with GUI style <see cref="Style"/>,
/// through a finger of its own so a held key is a held press.
/// </summary>
public sealed record ButtonBinding(string Style, int FingerId, KeyboardKey[] Keys, GamepadButton[] Pad);
