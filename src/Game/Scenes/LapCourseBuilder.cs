using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// A lap-race course: the grid's stretch up to the first tile, the tile templates its layout lays (as far as
/// the level asks with <see cref="trackInstantiation"/>, a fixed short course with <see cref="tracks"/>), the
/// run-out through the finish (snowy past the snow line on the mountain pass), the finish gantry with its
/// trigger, the markers, the ground the bikes ride on and, on the industrial track, the flyover ramps.
/// </summary>
public static class LapCourseBuilder
{
    /// <summary>The road's centre line in the world.</summary>
    private const float RoadX = 2.24f;
    private const float GridBack = 150f, RunOutLength = 1400f, SnowLine = 520f;
    private const float GroundWidth = 420f, GroundDepth = 2f, GroundEnd = 15000f;
    private static readonly float[] RampZ = [1500f, 2800f, 4100f];

    public static void Build(SceneKit kit, LapRaceRecipe recipe)
    {
        var holder = kit.Object("course");
        LapCourse course = recipe.FixedCourse ? holder.AddComponent<tracks>() : holder.AddComponent<trackInstantiation>();
        float roadCenter = RoadX - course.position.X;
        float first = course.endPoint;
        var grid = CourseTile.Build("course_grid", recipe.Look, roadCenter, first + GridBack, 0);
        grid.Transform.Position = course.position with { Z = first };
        int variants = recipe.FixedCourse ? 4 : 3;
        course.Track = new GameObject[variants];
        for (int i = 0; i < variants; i++)
        {
            var tile = CourseTile.Build($"course_tile_{i}", recipe.Look, roadCenter, course.other, i + 1);
            tile.SetActive(false);
            course.Track[i] = tile;
        }
        course.runOut = RunOut(recipe.Look, roadCenter, recipe.SnowLine);
        course.runOutLength = RunOutLength;
        course.lapComplete = Finish(kit);
        course.finalLap = kit.Object(LapModes.FinalLap, null, new Vector3(16.58725f, 0.07096714f, 5015f));
        course.snowEnterance = recipe.SnowLine ? SnowEntrance(kit) : kit.Object(LapModes.SnowEntrance, null, new Vector3(24.14043f, 15.27667f, 4875.171f));
        Ground(kit);
        if (recipe.Ramps) foreach (float z in RampZ) FlyoverRamp.Build(kit, new Vector3(RoadX, 0f, z));
    }

    /// <summary>
    /// One slab of ground under the whole course, from behind the grid to past the longest course's run-out:
    /// one piece, so a bike sliding along it never catches on a joint between tiles.
    /// </summary>
    private static void Ground(SceneKit kit)
    {
        var ground = kit.Object("ground", null, new Vector3(RoadX, -GroundDepth / 2f, (GroundEnd - GridBack) / 2f));
        // The riders' forward probes look for rivals, not the road under them.
        ground.Layer = Layers.IgnoreRaycast;
        ground.AddComponent<BoxCollider>().Size = new Vector3(GroundWidth, GroundDepth, GroundEnd + GridBack);
    }

    /// <summary>Ordinary road up to the snow line, snow beyond it.</summary>
    private static GameObject RunOut(CourseLook look, float roadCenter, bool snowLine)
    {
        var runOut = new GameObject("course_runout");
        var near = CourseTile.Build("course_runout_near", look, roadCenter, snowLine ? SnowLine : RunOutLength, 4);
        near.Transform.SetParent(runOut.Transform, worldPositionStays: false);
        near.Transform.LocalPosition = new Vector3(0f, 0f, snowLine ? SnowLine - RunOutLength : 0f);
        if (snowLine)
        {
            var snow = CourseTile.Build("course_runout_snow", look, roadCenter, RunOutLength - SnowLine, 5, snowy: true);
            snow.Transform.SetParent(runOut.Transform, worldPositionStays: false);
        }
        runOut.SetActive(false);
        return runOut;
    }

    private static GameObject Finish(SceneKit kit)
    {
        var finish = kit.Object(LapModes.LapComplete, null, new Vector3(2.458419f, -0.879f, 4452.92f));
        var trigger = finish.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 3f, 0f);
        trigger.Size = new Vector3(20f, 8f, 6f);
        kit.Attach(FinishGantry.Build(), finish.Transform, new Vector3(-0.2f, 0.879f, 0f));
        return finish;
    }

    private static GameObject SnowEntrance(SceneKit kit)
    {
        var gate = kit.Object(LapModes.SnowEntrance, null, new Vector3(24.14043f, 15.27667f, 4875.171f));
        kit.Attach(SnowGate.Build(), gate.Transform);
        return gate;
    }
}
