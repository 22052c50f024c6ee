using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>One paint or outfit: its texture name, three colours and the pattern they make.</summary>
public sealed record LiveryDesign(string Name, Color Base, Color Accent, Color Trim, LiveryPattern Pattern);
