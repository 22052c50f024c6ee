namespace MotoBrawl.Game.FrontEnd;

/// <summary>The garage riders' class-wide restart flags: one for the cruiser's rider, one for the heavy bike's.</summary>
public sealed class StandState
{
    public bool Cruiser = true, Heavy = true;
}
