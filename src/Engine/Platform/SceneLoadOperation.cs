/*
 * Lets a caller follow one asynchronous load: SceneManagerState raises Progress and ends the load
 * through Complete or Fail; both set IsDone, so Failed tells them apart.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>The handle of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool Failed { get; private set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
