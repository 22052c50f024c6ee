using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// The mission scenes' parts: the "missions" object with its meters and bars, the finish trigger a cleared
/// mission puts ahead of the rider, and the snow piece that goes with it. Both wait out of sight until then.
/// </summary>
public static class MissionBuilder
{
    private static readonly Vector3 OutOfSight = new(0f, -500f, 0f);
    private static readonly Vector3 FinishVolume = new(30f, 8f, SceneKit.RideThroughDepth);

    public static void Build(SceneKit kit, RiderRig rig)
    {
        var set = kit.Object("missions").AddComponent<MissionSet>();
        set.player = rig.Rider.Transform;
        set.lapComplete = FinishTrigger(kit).Transform;
        var snow = SnowGate.Build();
        snow.Transform.Position = OutOfSight;
        set.snowEnterance = snow.Transform;
        set.tiles = new Texture[MeterArt.Tiles.Count];
        for (int i = 0; i < set.tiles.Length; i++) set.tiles[i] = kit.Texture(MeterArt.Tiles[i].Name);
        set.steps = new Texture[MeterArt.Steps];
        for (int k = 1; k <= MeterArt.Steps; k++) set.steps[k - 1] = kit.Texture(MeterArt.StepPrefix + k);
        set.clockBG = kit.Texture(MeterArt.BarBack);
        set.clockFG = kit.Texture(MeterArt.BarFill);
        set.mylabel = HudBuilder.Labels("mylabel");
    }

    /// <summary>The "lapComplete" trigger under a finish gantry; riding into it clears the level.</summary>
    private static GameObject FinishTrigger(SceneKit kit)
    {
        var finish = kit.Object(RaceNames.LapCompleteFragment, null, OutOfSight);
        var box = finish.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = FinishVolume;
        // Deep beyond its line, not before it.
        box.Center = new Vector3(0f, 0f, SceneKit.RideThroughDepth / 2f - 1.5f);
        var gantry = FinishGantry.Build();
        kit.Attach(gantry, finish.Transform, new Vector3(-2.458419f, 0.83f, 0f));
        return finish;
    }
}
