/*
 * Finds the rider anew on each access, so results follow the scene now loaded; a missing object or
 * component shows up as a null reference in the test.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>Lookups for tests that ride the heavy bike's scenes.</summary>
internal static class HeavySteps
{
    public static GameObject Rider => GameObject.Find(RaceNames.HeavyRider)!;
    public static endlessTallguyControl Control => Rider.GetComponent<endlessTallguyControl>()!;
    public static Transform Carrier => Rider.Transform.Parent!;
    public static Animation Clips => Rider.GetComponent<Animation>()!;
}
