using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// How a lap-race scene is put together: its course's light, the rider its row names, the HUD, the chase
/// camera, the course with its finish, the field of rivals and the countdown. What else differs between the
/// four scenes is their rows in the scene table. A fixed course is the same short course at every level.
/// </summary>
public sealed record LapRaceRecipe(string Scene, CourseLook Look, bool SnowLine = false, bool Ramps = false, bool FixedCourse = false,
    CourseProps Props = CourseProps.None)
{
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);
        // A cup is always on one of its five rungs; a never-set or stray level starts it at the first.
        if (StoredKeys.KnockOutLevel.Read() is < 1 or > LapModes.LastLevel) StoredKeys.KnockOutLevel.Write(1);
        var row = RaceScenes.For(Scene);
        Look.Apply(context.Render);
        bool heavy = row.LapRider == LapRiderKind.HeavyBike;
        var rig = heavy ? LapRiderBuilder.Heavy(kit) : LapRiderBuilder.Cruiser(kit);
        LapHudBuilder.Build(kit, row.Hud, rig.Control, Look.Music);
        RaceCameraBuilder.Build(kit, rig.Rider, row.Camera);
        LapCourseBuilder.Build(kit, this);
        if (Ramps) RampJumpBuilder.Build(kit, rig.Rider);
        LapSceneryBuilder.Build(kit, Props);
        LapRivalBuilder.Build(kit, rig, heavy);
        LapRoadsideBuilder.Build(kit);
        if (row.BoostMeter) Meter(kit, rig, heavy);
        CountdownBuilder.Build(kit);
        RunRecordsBuilder.Build(kit);
    }

    private static void Meter(SceneKit kit, LapRiderRig rig, bool heavy)
    {
        BoostMeter meter = heavy ? rig.Rider.AddComponent<tallguyboost>() : rig.Rider.AddComponent<boostControl>();
        meter.meter = new Texture[LapRaceArt.MeterBars + 1];
        for (int i = 0; i <= LapRaceArt.MeterBars; i++) meter.meter[i] = kit.Texture(LapRaceArt.MeterPrefix + i);
        meter.booststyle = new GuiStyle("booststyle")
        {
            Normal = new GuiStyleState { Background = meter.meter[0] },
            Active = new GuiStyleState { Background = meter.meter[0] },
        };
    }
}
