namespace MotoBrawl.Game.Hud;

/// <summary>Class-wide fields of <see cref="statsDisplay"/>.</summary>
public sealed class StatsState
{
    public Race.RaceMode gameMode;
    public int cash;
}
