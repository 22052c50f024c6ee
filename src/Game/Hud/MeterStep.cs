namespace MotoBrawl.Game.Hud;

/// <summary>One step picture of a meter tile (1..10), shown once its counter is above <see cref="Above"/>.</summary>
public readonly record struct MeterStep(int Step, float Above);
