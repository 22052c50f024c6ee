namespace MotoBrawl.Game.Progress;

/// <summary>The garage's class-wide state: the mode screen is open, and which bike is shown (1 cruiser, 2 heavy bike).</summary>
public sealed class GarageState
{
    public bool GameMode;
    public int bikeCount = 1;
}
