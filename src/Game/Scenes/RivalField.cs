using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>The built rivals: each lane's fighting objects by slot (0 parked ahead, 1 beside the rider, 2 in reserve).</summary>
public sealed record RivalField(GameObject[] Left, GameObject[] Right);
