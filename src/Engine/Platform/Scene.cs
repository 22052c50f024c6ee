namespace MotoBrawl.Engine.Platform;

/// <summary>The loaded scene as the game sees it.</summary>
public readonly record struct Scene(string Name, int BuildIndex);
