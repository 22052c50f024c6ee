using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// A rider object as a bike's layout places it: the rider object, its model frame (facing down the road),
/// the rider model of that build and the bike mounted in it, and where the left nitro flame sits in the
/// model frame (the right one mirrors x).
/// </summary>
public sealed record RiderLayout(GameObject Rider, GameObject Rig, RiderShape Shape, GameObject Biker, GameObject Bike, Vector3 LeftNitro);
