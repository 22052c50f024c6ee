/*
 * Fills a race scene with what the rider meets: Build creates the traffic manager, two pickup
 * spawners and the health bar, each on its own object. TrafficBuilder turns bare models into the
 * templates that the spawners hold. The rider and the Lanes array are handed to all three
 * spawners, so a change to Lanes moves traffic and pickups together.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>The traffic and pickups of a race scene: their templates, spawners and the health bar.</summary>
public static class TrafficSetup
{
    /// <summary>Lanes that traffic and pickups use, inside the riding band.</summary>
    public static readonly float[] Lanes = [0.9f, 2.9f, 4.8f];

    /// <summary>
    /// The scene name reaches TrafficBuilder, which poses each template for that scene's obstacle
    /// turn, so it must name the scene where the templates will be spawned.
    /// </summary>
    public static void Build(SceneKit kit, string scene, GameObject rider, Camera camera, GameObject scorePop)
    {
        var carSound = kit.Sound("whoosh");
        var traffic = kit.Object("TrafficManager").AddComponent<TrafficManager>();
        traffic.Player = rider;
        traffic.mainCamera = camera;
        traffic.xAxisLanes = Lanes;
        // Car entries get a move component and a look-ahead point on top of the box, score pop and
        // sound that Obstacle gives; entries made by Obstacle alone stay put.
        traffic.bike =
        [
            TrafficBuilder.Car(kit, scene, TrafficNames.WhiteCar, CarModels.Build(CarKind.WhiteSaloon), scorePop, carSound),
            TrafficBuilder.Car(kit, scene, TrafficNames.BlueCar, CarModels.Build(CarKind.BlueEstate), scorePop, carSound),
            TrafficBuilder.Car(kit, scene, TrafficNames.GreyCar, CarModels.Build(CarKind.GreyHatchback), scorePop, carSound),
            TrafficBuilder.Car(kit, scene, TrafficNames.BlackCar, CarModels.Build(CarKind.BlackSaloon), scorePop, carSound),
            TrafficBuilder.Car(kit, scene, TrafficNames.MaroonCar, CarModels.Build(CarKind.MaroonPickup), scorePop, carSound),
            TrafficBuilder.Obstacle(kit, scene, TrafficNames.Barrier, ObstacleModels.Barrier(), scorePop, carSound),
            TrafficBuilder.Obstacle(kit, scene, TrafficNames.Cone2, ObstacleModels.Cone(), scorePop, carSound),
            TrafficBuilder.Obstacle(kit, scene, TrafficNames.Cones, ObstacleModels.Cones(), scorePop, carSound),
            TrafficBuilder.Obstacle(kit, scene, TrafficNames.Block, ObstacleModels.Block(), scorePop, carSound),
            TrafficBuilder.Obstacle(kit, scene, TrafficNames.Barrel, ObstacleModels.Barrel(), scorePop, carSound),
        ];
        BuildPickups(kit, rider);
        BuildHealthBar(kit, rider);
    }

    private static void BuildPickups(SceneKit kit, GameObject rider)
    {
        var boost = kit.Object("BoostSpawner").AddComponent<booster>();
        boost.Player = rider;
        boost.xAxisLanes = Lanes;
        boost.boosterPrefab = [TrafficBuilder.BoostPickup(kit, TrafficNames.BoostPickup, PickupModels.Boost(), kit.Sound("nitroPickup"))];
        var health = kit.Object("HealthSpawner").AddComponent<playerHealthPick>();
        health.Player = rider;
        health.xAxisLanes = Lanes;
        health.Pickup = [TrafficBuilder.HealthPickup(kit, TrafficNames.HealthPickup, PickupModels.Health(), kit.Sound("healthPickup"))];
    }

    private static void BuildHealthBar(SceneKit kit, GameObject rider)
    {
        var bar = kit.Object("HealthBar").AddComponent<playerHealthBar>();
        bar.target = rider;
        // ConvertAll loads one texture per name, so healthbar keeps the length and order of Names.
        bar.healthbar = Array.ConvertAll(HealthBarTextures.Names, kit.Texture);
        // 0.39 + 0.22 / 2 = 0.5 keeps the bar centred; a new width needs an X of 0.5 minus half of
        // it.
        bar.barRect = new Engine.Gui.Rect(0.39f, 0.015f, 0.22f, 0.073f);
    }
}
