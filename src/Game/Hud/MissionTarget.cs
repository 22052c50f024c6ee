namespace MotoBrawl.Game.Hud;

/// <summary>
/// One target of a mission: the counter and the value it must reach, the meter tile shown in play (its x
/// and step thresholds) and where the progress bar sits on the end screens (fractions of the screen).
/// </summary>
public sealed record MissionTarget(MissionCounter Counter, float Target, float TileX, MeterStep[] Steps, float BarX, float BarY);
