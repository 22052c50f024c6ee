using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// How a race scene of the endless road is put together from the builders' parts: the HUD, the rider the
/// recipe names, its road, the chase camera, the lane markers, the car wrecks, traffic and pickups, the
/// countdown and the adverts, then the scene's own <see cref="Parts"/> (missions, rivals...). What else differs
/// between scenes is the scene table's row of <see cref="Scene"/>. The scene is built in stages, so a loading
/// screen can show how much of it stands.
/// </summary>
public sealed record RaceRecipe(string Scene, Func<SceneKit, RiderRig> Rider, IReadOnlyList<Action<SceneKit, RiderRig>>? Parts = null)
{
    private const float StageCount = 5f;

    /// <summary>The rivals of the scene, if it has any (<see cref="RivalsBuilder.Build"/>).</summary>
    public Func<SceneKit, RaceRider, LaneTargets, RivalField>? Rivals { get; init; }

    public void Build(GameContext context) => SceneDefinition.AllAtOnce(Stages)(context);

    /// <summary>Builds the scene part by part, yielding the fraction built after each.</summary>
    public IEnumerable<float> Stages(GameContext context)
    {
        var kit = new SceneKit(context);
        RaceLook.Apply(context.Render);
        HudBuilder.Build(kit);
        yield return 1f / StageCount;
        var rig = Rider(kit);
        var control = rig.Control;
        yield return 2f / StageCount;
        var road = BuildRoad(kit, rig.Rider);
        yield return 3f / StageCount;
        var camera = RaceCameraBuilder.Build(kit, rig.Rider, RaceScenes.For(Scene).Camera);
        control.scorePop = road.scorePop;
        control.cam = camera.Lens;
        control.doll.maincam = camera.Chase;
        var lanes = LaneMarkers.Build(kit, control);
        control.leftTarget = lanes.Left;
        control.rightTarget = lanes.Right;
        Rivals?.Invoke(kit, control, lanes);
        Equip(control, WreckBuilder.Build(kit));
        yield return 4f / StageCount;
        TrafficSetup.Build(kit, Scene, rig.Rider, camera.Lens, road.scorePop);
        CountdownBuilder.Build(kit);
        kit.Object("VideoAds").AddComponent<VideoAdsFull>();
        foreach (var part in Parts ?? []) part(kit, rig);
        RunRecordsBuilder.Build(kit);
    }

    private static trackEndless BuildRoad(SceneKit kit, GameObject rider)
    {
        var road = rider.AddComponent<trackEndless>();
        road.player = rider;
        road.scorePop = ScorePopBuilder.Build(kit);
        road.lapclear = kit.Sound("checkpointChime");
        road.timeupSound = kit.Sound("warningBeep");
        RoadBuilder.Build(kit, road);
        return road;
    }

    private static void Equip(RaceRider control, CarWrecks wrecks)
    {
        control.gun.damageCar = wrecks.White;
        control.gun.bluedamageCar = wrecks.Blue;
        control.gun.greydamageCar = wrecks.Grey;
        control.gun.blackdamageCar = wrecks.Black;
        control.gun.margaladamageCar = wrecks.Maroon;
        control.gun.explosionEffect = wrecks.Explosion;
    }
}
