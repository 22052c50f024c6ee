/*
 * Forwards each call to the SceneManagerState of whichever GameContext is current at that moment;
 * LoadScene drops the bool that reports an unknown scene.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>Scene loading of the current context.</summary>
public static class SceneManager
{
    private static SceneManagerState S => GameContext.Current.Scenes;

    public static Scene GetActiveScene() => S.Active;
    public static int SceneCountInBuildSettings => S.Scenes.Count;

    public static void LoadScene(string name) => S.Load(name);
    public static void LoadScene(int buildIndex) => S.Load(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => S.LoadAsync(name);
}
