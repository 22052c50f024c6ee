using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>The markers beside the rider and the "playerTarget" trigger ahead of it.</summary>
public sealed record LaneTargets(GameObject Left, GameObject Right, GameObject PlayerTarget);
