using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>Makes the game's context the way the program and the benchmark both need it.</summary>
public static class GameBoot
{
    public static GameContext CreateContext()
    {
        var context = new GameContext();
        SceneList.RegisterAll(context.Scenes);
        context.App.Shell = new SystemShell();
        return context;
    }

    /// <summary>The scene names, comma separated, for messages.</summary>
    public static string SceneNames(GameContext context)
    {
        var names = new List<string>();
        foreach (var scene in context.Scenes.Scenes) names.Add(scene.Name);
        return string.Join(", ", names);
    }
}
