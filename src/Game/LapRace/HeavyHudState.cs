namespace MotoBrawl.Game.LapRace;

/// <summary>The mode of the heavy-bike lap races' HUD.</summary>
public sealed class HeavyHudState : LapHudState;
