namespace MotoBrawl.Game.FrontEnd;

/// <summary>What one step of a menu rider's show adds beside its clip: a turn to face the other way, the shadow swap, a shout.</summary>
public readonly record struct ChainCue(CueTurn Turn = CueTurn.None, CueShadow Shadow = CueShadow.None, CueShout Shout = CueShout.None)
{
    public static readonly ChainCue Nothing = new();
}

public enum CueTurn
{
    None,
    /// <summary>Negate the x scale when it is at least 1.5 (a widened rider turns to face the other way).</summary>
    Mirror,
    /// <summary>Negate the x scale when it is at most −1.5 (turn back).</summary>
    MirrorBack,
}

public enum CueShadow
{
    None,
    /// <summary>Hide the standing shadow and show the tyre's (up on the back wheel).</summary>
    Tyre,
    /// <summary>Show the standing shadow and hide the tyre's.</summary>
    Main,
}

public enum CueShout
{
    None,
    Punch,
    Yahoo,
    Kick,
}
