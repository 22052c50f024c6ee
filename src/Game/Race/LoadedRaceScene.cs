namespace MotoBrawl.Game.Race;

/// <summary>The scene-table row of the loaded scene, kept per context and refreshed when a scene loads.</summary>
public sealed class LoadedRaceScene
{
    public int Load = -1;
    public RaceScene? Row;
}
