using System.Numerics;

namespace MotoBrawl.Engine.Input;

/// <summary>What the host told us about one finger, and what we last reported for it.</summary>
internal struct FingerTrack
{
    public int Id;
    /// <summary>Latest fed position, GUI space.</summary>
    public Vector2 Fed;
    /// <summary>Position reported in the last frame, GUI space.</summary>
    public Vector2 Reported;
    public bool Began;
    public bool ReleasePending;
    public bool CancelPending;
    /// <summary>Ended or Canceled was reported; the finger goes at the next frame.</summary>
    public bool Finished;
    /// <summary>The same finger went down again before its release was reported; it begins anew afterwards.</summary>
    public bool RepressPending;
    public Vector2 RepressAt;
    public bool RepressReleased;

    public static FingerTrack Down(int id, Vector2 at) => new() { Id = id, Fed = at, Reported = at };

    public readonly bool Leaving => ReleasePending || CancelPending || Finished;
}
