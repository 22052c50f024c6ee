namespace MotoBrawl.Engine.Core;

/// <summary>
/// Work that completes over several frames (a scene load); a routine can yield it to wait. A copy of a
/// behaviour that holds one watches the same work.
/// </summary>
[SharedAsset]
public class AsyncOperation
{
    /// <summary>0 to 1; a held scene load stops at 0.9 until activation is allowed.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
}
