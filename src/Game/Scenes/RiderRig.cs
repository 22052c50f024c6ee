using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>A built rider: the carrier that moves it, the rider object and its controller.</summary>
public sealed record RiderRig(GameObject Carrier, GameObject Rider, RaceRider Control);
