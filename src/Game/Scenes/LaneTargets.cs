using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Opponents;

namespace MotoBrawl.Game.Scenes;

/// <summary>The markers beside the rider, the "playerTarget" trigger ahead of it and the lane manager that moves them.</summary>
public sealed record LaneTargets(GameObject Left, GameObject Right, GameObject PlayerTarget, opponentMovement Manager);
