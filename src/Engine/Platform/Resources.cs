using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>Packaged resources of the current context by name.</summary>
public static class Resources
{
    /// <summary>The resource of that name, whatever its kind; null when unknown.</summary>
    public static object? Load(string name) => GameContext.Current.Assets.Load(name);

    /// <summary>The resource of that name when it is a <typeparamref name="T"/>; null otherwise.</summary>
    public static T? Load<T>(string name) where T : class => GameContext.Current.Assets.Load<T>(name);
}
