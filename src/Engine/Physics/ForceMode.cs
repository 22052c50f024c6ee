namespace MotoBrawl.Engine.Physics;

/// <summary>How a push given to a body turns into a change of its velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the step: divided by mass, times the step length.</summary>
    Force,
    /// <summary>Metres per second squared over the step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A kick in newton-seconds: divided by mass, all at once.</summary>
    Impulse,
    /// <summary>Metres per second added at once, whatever the mass.</summary>
    VelocityChange,
}
