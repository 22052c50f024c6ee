namespace MotoBrawl.Engine.Core;

/// <summary>Yielded by a routine to resume after this frame's GUI passes.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
