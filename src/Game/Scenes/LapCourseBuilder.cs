using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// A lap-race course: the grid's stretch up to the first tile, three tile templates that
/// <see cref="trackInstantiation"/> lays as far as the level asks, the run-out through the finish (snowy
/// past the snow line on the mountain pass), the finish gantry with its trigger, the markers and, on the
/// industrial track, the flyover ramps' trigger pairs.
/// </summary>
public static class LapCourseBuilder
{
    private const float TileX = 16.58725f;
    /// <summary>The road's centre line, across from the tiles' origin.</summary>
    private const float RoadCenter = 2.24f - TileX;
    private const float GridBack = 150f, RunOutLength = 1400f, SnowLine = 520f;
    private static readonly float[] RampZ = [1500f, 2800f, 4100f];

    public static void Build(SceneKit kit, CourseLook look, bool snowLine, bool ramps)
    {
        var course = kit.Object("course").AddComponent<trackInstantiation>();
        float first = course.endPoint;
        Place(CourseTile.Build("course_grid", look, RoadCenter, first + GridBack, 0), first);
        course.Track = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var tile = CourseTile.Build($"course_tile_{i}", look, RoadCenter, course.other, i + 1);
            tile.SetActive(false);
            course.Track[i] = tile;
        }
        course.runOut = RunOut(look, snowLine);
        course.runOutLength = RunOutLength;
        course.lapComplete = Finish(kit);
        course.finalLap = kit.Object(LapModes.FinalLap, null, new Vector3(TileX, 0.07096714f, 5015f));
        course.snowEnterance = snowLine ? SnowEntrance(kit) : kit.Object(LapModes.SnowEntrance, null, new Vector3(24.14043f, 15.27667f, 4875.171f));
        if (ramps) foreach (float z in RampZ) Ramp(kit, z);
    }

    private static void Place(GameObject tile, float z) => tile.Transform.Position = new Vector3(TileX, 0f, z);

    /// <summary>Ordinary road up to the snow line, snow beyond it.</summary>
    private static GameObject RunOut(CourseLook look, bool snowLine)
    {
        var runOut = new GameObject("course_runout");
        var near = CourseTile.Build("course_runout_near", look, RoadCenter, snowLine ? SnowLine : RunOutLength, 4);
        near.Transform.SetParent(runOut.Transform, worldPositionStays: false);
        near.Transform.LocalPosition = new Vector3(0f, 0f, snowLine ? SnowLine - RunOutLength : 0f);
        if (snowLine)
        {
            var snow = CourseTile.Build("course_runout_snow", look, RoadCenter, RunOutLength - SnowLine, 5, snowy: true);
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

    /// <summary>A flyover ramp: chevrons painted up to the kicker, the start and end triggers 60 units apart.</summary>
    private static void Ramp(SceneKit kit, float z)
    {
        var ramp = kit.Object("flyover", null, new Vector3(2.24f, 0f, z));
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#F2C230");
        var dark = Color.FromHex("#1E1F22");
        for (int k = 0; k < 6; k++) b.AddBox(new Vector3(0f, 0.015f, -30f + k * 5f), new Vector3(12f, 0.03f, 2f), k % 2 == 0 ? yellow : dark);
        b.AddQuad(new Vector3(-6f, 0f, -2f), new Vector3(6f, 0f, -2f), new Vector3(6f, 0.6f, 4f), new Vector3(-6f, 0.6f, 4f), yellow);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) b.AddBox(new Vector3(s * 7.5f, 2.5f, 30f), new Vector3(0.5f, 5f, 0.5f), yellow);
        b.AddBox(new Vector3(0f, 5.2f, 30f), new Vector3(15.5f, 0.6f, 0.6f), yellow);
        var renderer = ramp.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("flyover_" + ((int)z).ToString(System.Globalization.CultureInfo.InvariantCulture));
        renderer.Material = new Material("flyover", Color.White);
        Trigger(kit, LapModes.FlyoverStart, z);
        Trigger(kit, LapModes.FlyoverEnd, z + 60f);
    }

    private static void Trigger(SceneKit kit, string name, float z)
    {
        var volume = kit.Object(name, null, new Vector3(2.24f, 2f, z));
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(16f, 6f, 4f);
    }
}
