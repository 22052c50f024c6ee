using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// Turns bare models into the templates the traffic and pickup spawners copy. A traffic template is tagged
/// "hurdle", boxed by its model's meshes and posed so that the copy stands on the road once the spawner has
/// placed it in the given scene.
/// </summary>
public static class TrafficBuilder
{
    public const string LookAheadName = "cube";
    /// <summary>The look-ahead point sits just inside the car's front face, so its ray never hits its own car.</summary>
    private const float FrontInset = 0.05f;
    private const float RoadSurface = 0f;
    /// <summary>
    /// Traffic is drawn larger beyond this distance: a car appearing 100 m down the lane would be a dozen
    /// pixels wide, and the rider reaches it in two seconds.
    /// </summary>
    public const float GrownBeyond = 30f;

    /// <summary>A car: scored when passed, and it drives, weaves and clears the way once the rider is far enough.</summary>
    public static GameObject Car(SceneKit kit, string scene, string name, GameObject model, GameObject scorePop, AudioClip carSound,
        float spawnHeight = TrafficManager.SpawnHeight)
    {
        var root = Obstacle(kit, scene, name, model, scorePop, carSound, spawnHeight);
        var box = root.GetComponent<BoxCollider>()!;
        var front = box.Center with { Z = box.Center.Z + box.Size.Z / 2f - FrontInset };
        root.AddComponent<move>().cube = kit.Object(LookAheadName, root.Transform, front);
        return root;
    }

    /// <summary>
    /// Static traffic (cones, barriers, blocks, barrels): scored when passed, never driven. The spawner lays
    /// some obstacles down on their x axis in some scenes, so the model is turned back here to stand upright.
    /// </summary>
    public static GameObject Obstacle(SceneKit kit, string scene, string name, GameObject model, GameObject scorePop, AudioClip carSound,
        float spawnHeight = TrafficManager.SpawnHeight)
    {
        var root = kit.Template(name);
        root.Tag = RaceNames.HurdleTag;
        var (turn, height) = TrafficManager.RestingPose(RaceScenes.For(scene).ObstacleFixUp, name + TrafficNames.Clone, spawnHeight);
        StandOnRoad(kit, root, model, turn, height);
        GrowFarOff(model);
        Fit(root.AddComponent<BoxCollider>(), root.Transform, model);
        ShadowFit.Under(root);
        var passing = root.AddComponent<hideit>();
        passing.scorePop = scorePop;
        passing.carSound = carSound;
        kit.Audio(root, carSound);
        return root;
    }

    public static GameObject BoostPickup(SceneKit kit, string name, GameObject model, AudioClip collectSound)
    {
        var root = Pickup(kit, name, model);
        root.AddComponent<boostercollision>().boostercollectsound = collectSound;
        return root;
    }

    public static GameObject HealthPickup(SceneKit kit, string name, GameObject model, AudioClip collectSound)
    {
        var root = Pickup(kit, name, model);
        root.AddComponent<pickupcollision>().collectsound = collectSound;
        return root;
    }

    private static GameObject Pickup(SceneKit kit, string name, GameObject model)
    {
        var root = kit.Template(name);
        // Out of ray casts: a car's look-ahead and the gun see the traffic behind a pickup.
        root.Layer = Layers.IgnoreRaycast;
        kit.Attach(model, root.Transform);
        var trigger = root.AddComponent<BoxCollider>();
        Fit(trigger, root.Transform, model);
        trigger.IsTrigger = true;
        ShadowFit.Under(root, darkness: 0.3f);
        model.AddComponent<PickupSpin>();
        return root;
    }

    /// <summary>Hangs the model under the root so that, with the root at its resting pose, it stands upright on the road.</summary>
    private static void StandOnRoad(SceneKit kit, GameObject root, GameObject model, Quaternion turn, float height)
    {
        kit.Attach(model, root.Transform);
        var (bottom, _) = MeshBounds(root.Transform, model);
        var undo = Quaternion.Inverse(turn);
        model.Transform.LocalRotation = undo;
        model.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, RoadSurface - height - bottom.Y, 0f), undo);
    }

    /// <summary>Every mesh of the model grows far off; a shot car's wreck does too, so it keeps the car's drawn size.</summary>
    public static void GrowFarOff(GameObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers) renderer.GrownBeyond = GrownBeyond;
    }

    private static void Fit(BoxCollider box, Transform space, GameObject model)
    {
        var (min, max) = MeshBounds(space, model);
        box.Center = (min + max) / 2f;
        box.Size = max - min;
    }

    /// <summary>The box around every mesh of the model, in the given transform's own space; a unit box when it has none.</summary>
    private static (Vector3 Min, Vector3 Max) MeshBounds(Transform space, GameObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var point = space.InverseTransformPoint(renderer.Transform.TransformPoint(local));
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return min.X <= max.X ? (min, max) : (new Vector3(-0.5f), new Vector3(0.5f));
    }
}
