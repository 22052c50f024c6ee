using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>A built chase camera: its object, lens and chase behaviour.</summary>
public sealed record CameraRig(GameObject Camera, Camera Lens, ChaseCamera Chase);
