namespace MotoBrawl.Game.Hud;

/// <summary>
/// One target of a mission: the counter and the value it must reach, the x of the meter tile shown in play and
/// where the progress bar sits on the end screens (fractions of the screen).
/// </summary>
public sealed record MissionTarget(MissionCounter Counter, float Target, float TileX, float BarX, float BarY)
{
    /// <summary>How many of a meter's steps a counter at that value fills: an equal share of the target each, all of them at the target.</summary>
    public int StepsFilled(float value, int steps) => Math.Clamp((int)MathF.Floor(value * steps / Target), 0, steps);
}
