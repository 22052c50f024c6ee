using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// How a lap-race scene is put together: its course's light, the rider its row names, the HUD, the chase
/// camera, the course with its finish, the field of rivals and the countdown. What else differs between the
/// four scenes is their rows in the scene table.
/// </summary>
public sealed record LapRaceRecipe(string Scene, CourseLook Look, bool SnowLine = false, bool Ramps = false)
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
        LapHudBuilder.Build(kit, row.Hud, rig.Control);
        RaceCameraBuilder.Build(kit, rig.Rider, row.Camera);
        LapCourseBuilder.Build(kit, Look, SnowLine, Ramps);
        LapRivalBuilder.Build(kit, rig, heavy);
        CountdownBuilder.Build(kit);
    }
}
