/*
 * Proves that the rider's and bike's drawn meshes leave the aiming line clear in the gun view. The
 * test opens the view with the fire button, collects the visible renderers through Drawn, turns
 * each into a bounding sphere with WorldSphere, and uses DistanceToSegment to require that the
 * sphere misses the line from camera to target.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>What the camera shows in the gun view, in both road scenes.</summary>
public class GunViewTests
{
    [Theory]
    [InlineData(RaceNames.EndlessMode, RaceNames.CruiserRider, "bike_body")]
    [InlineData(RaceNames.HeavyBikeGame, RaceNames.HeavyRider, "bike_crb")]
    public void InTheGunViewTheRiderSitsOnAShownBikeAndTheCameraSeesPastBothDownTheLane(string scene, string riderName, string bike)
    {
        var h = GameHarness.Race(scene).WithoutRivals().StartRun();
        var rider = GameObject.Find(riderName)!;
        var control = rider.GetComponent<RaceRider>()!;
        h.HoldButton("firestyle").Step();
        h.ReleaseButton("firestyle").Step(8);
        Assert.True(control.Family.camOn);

        var shown = Drawn(rider).ToList();
        Assert.Contains(shown, r => r.GameObject.Name == bike);
        Assert.Contains(shown, r => r.GameObject.Name == "head");

        // A car 30 m down the rider's own lane, aimed at as the gun aims: 1.2 m over its origin.
        var eye = control.cam.Transform.Position;
        var at = rider.Transform.Position;
        var target = new Vector3(at.X, TrafficManager.SpawnHeight + 1.2f, at.Z + 30f);
        // The pistol is left out because it is held in the line of aim.
        foreach (var part in shown.Where(r => !r.GameObject.Name.Contains("pistol", StringComparison.OrdinalIgnoreCase)))
        {
            var (center, radius) = WorldSphere(part);
            Assert.True(DistanceToSegment(center, eye, target) > radius, $"'{part.GameObject.Name}' stands between the camera and the target");
        }
    }

    private static IEnumerable<MeshRenderer> Drawn(GameObject root)
    {
        var all = new List<MeshRenderer>();
        root.GetComponentsInChildren(all);
        // Renderers without a mesh must be dropped here, since WorldSphere reads the mesh's bounds
        // unchecked.
        return all.Where(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Mesh != null);
    }

    private static (Vector3 Center, float Radius) WorldSphere(MeshRenderer renderer)
    {
        var t = renderer.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        // The largest axis scale keeps the sphere around the whole mesh under uneven scaling, and
        // Abs handles mirrored parts: scale (-1.5, 1, 1) with radius 2 gives 3.
        return (t.TransformPoint(renderer.Mesh!.BoundsCenter), renderer.Mesh.BoundsRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Clamping measures parts behind the camera to the camera itself: with a at 0, b 30 ahead
        // and p 5 behind, t is -150/900, raised to 0. The points a and b must differ, as their
        // squared distance is the divisor.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
