using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>A scene of the build: its name, its place in the list, and the code that builds it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<GameContext> Build);
