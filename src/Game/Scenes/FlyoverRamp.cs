using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Scenes;

/// <summary>
/// A flyover ramp across the road: a gantry over the "flyoverStart" trigger, chevrons up to a kicker whose
/// sloped top is a solid box the bike rides up and leaves in the air, and the "flyoverend" trigger past where
/// it lands.
/// </summary>
public static class FlyoverRamp
{
    public const float KickerStart = 20f, KickerLength = 12f, KickerHeight = 1.2f, EndAt = 200f;
    private const float Width = 12f, Thickness = 1f;
    private static readonly Color Yellow = Color.FromHex("#F2C230");
    private static readonly Color Dark = Color.FromHex("#1E1F22");
    private static readonly Color Side = Color.FromHex("#8A8C90");

    /// <summary>The kicker's slope in degrees.</summary>
    public static float Slope => MathF.Atan2(KickerHeight, KickerLength) * 180f / MathF.PI;

    /// <summary>A ramp whose start trigger lies at <paramref name="at"/> (the road's centre line, on the road).</summary>
    public static void Build(SceneKit kit, Vector3 at)
    {
        var ramp = kit.Object("flyover", null, at);
        var renderer = ramp.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh().ToMesh("flyover_" + ((int)at.Z).ToString(CultureInfo.InvariantCulture));
        renderer.Material = CourseKit.Current.Lit;
        var kicker = kit.Object("kicker", ramp.Transform, KickerCenter, new Vector3(-Slope, 0f, 0f));
        kicker.Layer = Layers.IgnoreRaycast;
        kicker.AddComponent<BoxCollider>().Size = KickerSize;
        Trigger(kit, LapModes.FlyoverStart, at);
        Trigger(kit, LapModes.FlyoverEnd, at + new Vector3(0f, 0f, EndAt));
    }

    private static Vector3 KickerSize => new(Width, Thickness, MathF.Sqrt(KickerLength * KickerLength + KickerHeight * KickerHeight));

    /// <summary>The slab's centre: half its thickness under the middle of the slope.</summary>
    private static Vector3 KickerCenter
    {
        get
        {
            float slope = MathF.Atan2(KickerHeight, KickerLength);
            var normal = new Vector3(0f, MathF.Cos(slope), -MathF.Sin(slope));
            return new Vector3(0f, KickerHeight / 2f, KickerStart + KickerLength / 2f) - normal * (Thickness / 2f);
        }
    }

    private static MeshBuilder Mesh()
    {
        var b = new MeshBuilder();
        var hazard = CourseAtlas.Uv(CourseAtlas.Hazard);
        var concrete = CourseAtlas.Uv(CourseAtlas.Concrete);
        var paint = CourseAtlas.Uv(CourseAtlas.Grain);
        for (int k = 0; k < 4; k++) b.AddBox(new Vector3(0f, 0.015f, 3f + k * 4.5f), new Vector3(Width, 0.03f, 2f), k % 2 == 0 ? Yellow : Dark, paint);
        b.Push().Translate(KickerCenter).Rotate(-Slope, 0f, 0f);
        TiledShapes.Box(b, Vector3.Zero, KickerSize, 3f, Yellow, concrete);
        // Dark bands across the slope, so it reads as a rise from the chase camera.
        for (int k = 0; k < 4; k++) b.AddBox(new Vector3(0f, Thickness / 2f + 0.01f, -KickerSize.Z / 2f + 1.5f + k * 3f), new Vector3(Width, 0.02f, 1.2f), Dark, paint);
        b.Pop();
        foreach (float x in (ReadOnlySpan<float>)[-Width / 2f - 0.01f, Width / 2f + 0.01f])
        {
            var foot = new Vector3(x, 0f, KickerStart);
            var lip = new Vector3(x, KickerHeight, KickerStart + KickerLength);
            var heel = new Vector3(x, 0f, KickerStart + KickerLength);
            var (uvFoot, uvLip, uvHeel) = (concrete.At(0f, 1f), concrete.At(1f, 0f), concrete.At(1f, 1f));
            b.AddTriangle(foot, lip, heel, Side, uvFoot, uvLip, uvHeel);
            b.AddTriangle(foot, heel, lip, Side, uvFoot, uvHeel, uvLip);
        }
        b.AddBox(new Vector3(0f, KickerHeight / 2f, KickerStart + KickerLength - 0.3f), new Vector3(Width, KickerHeight, 0.6f), Color.White, hazard);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f]) TiledShapes.Box(b, new Vector3(s * 7.5f, 2.75f, 0f), new Vector3(0.5f, 5.5f, 0.5f), 0.5f, Color.White, hazard);
        TiledShapes.Box(b, new Vector3(0f, 5.5f, 0f), new Vector3(15.5f, 0.8f, 0.6f), 0.8f, Yellow, CourseAtlas.Uv(CourseAtlas.Truss));
        return b;
    }

    private static void Trigger(SceneKit kit, string name, Vector3 at)
    {
        var volume = kit.Object(name, null, at + new Vector3(0f, 2f, 0f));
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(16f, 6f, 4f);
    }
}
