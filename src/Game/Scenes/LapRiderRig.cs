using MotoBrawl.Engine.Core;
using MotoBrawl.Game.LapRace;

namespace MotoBrawl.Game.Scenes;

/// <summary>A built lap-race rider: the object that carries it (the rider itself on the cruiser), the rider object and its controller.</summary>
public sealed record LapRiderRig(GameObject Carrier, GameObject Rider, LapRider Control);
