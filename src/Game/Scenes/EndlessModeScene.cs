using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Scenes;

/// <summary>The cruiser's endless-road scene: the endless run and the time run.</summary>
public static class EndlessModeScene
{
    public static void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        RaceLook.Apply(context.Render);
        HudBuilder.Build(kit);
        var rider = CruiserRiderBuilder.Build(kit);
        var road = rider.AddComponent<trackEndless>();
        road.player = rider;
        road.scorePop = ScorePopBuilder.Build(kit);
        road.lapclear = kit.Sound("checkpointChime");
        road.timeupSound = kit.Sound("warningBeep");
        RoadBuilder.Build(kit, road);
        var camera = RaceCameraBuilder.Build(kit, rider);
        var control = rider.GetComponent<endlessmodeControl>()!;
        control.scorePop = road.scorePop;
        control.cam = camera.GetComponent<Camera>()!;
        control.maincam = camera.GetComponent<MotorCamera>()!;
        LaneMarkers.Build(kit, control);
        WreckBuilder.Build(kit, control);
        TrafficSetup.Build(kit, RaceNames.EndlessMode, rider, control.cam, road.scorePop);
        CountdownBuilder.Build(kit);
        kit.Object("VideoAds").AddComponent<VideoAdsFull>();
    }
}
