namespace MotoBrawl.Game.LapRace;

/// <summary>The mode of the cruiser lap races' HUD.</summary>
public sealed class CruiserHudState : LapHudState;
