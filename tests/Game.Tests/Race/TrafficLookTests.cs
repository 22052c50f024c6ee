/*
 * Checks that newly spawned traffic can be seen from the chase camera, by working out colour and
 * size instead of rendering a picture. Both tests start a real race, wait for the manager's first
 * spawn and take its position, then put copies of the templates with lamps at that place. One
 * mixes the lamp colour with the fog, the other projects the body's width to pixels.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets.Traffic;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>How traffic looks from the chase camera at the distance it appears, through the scene's own fog.</summary>
public class TrafficLookTests
{
    [Theory]
    [InlineData(RaceNames.EndlessMode)]
    [InlineData(RaceNames.HeavyBikeGame)]
    public void ACarThatHasJustAppearedDownTheLaneShowsRedTailLampsThroughTheHaze(string scene)
    {
        var h = GameHarness.Race(scene).StartRun();
        var manager = GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!;
        Assert.True(h.StepUntil(() => manager.car != null, 12f), "no traffic appeared");
        var spawned = manager.car!.Transform.Position;
        // The spawned object may have no lamps, so its place is used for a copy of a template that
        // does.
        var car = Behaviour.Instantiate(manager.bike.First(t => t.Transform.Find(CarModels.LampsChild) != null), spawned, Quaternion.Identity);
        var lamps = car.Transform.Find(CarModels.LampsChild)!.GetComponent<MeshRenderer>()!;
        var red = lamps.Mesh!.Colors.MaxBy(c => c.R - c.G);

        var render = h.Context.Render;
        float distance = Vector3.Distance(Camera.Main!.Transform.Position, spawned);
        // The renderer's fog: linear from its start to its end, none on a material that shines through it.
        float fog = lamps.Material.NoFog ? 0f : Math.Clamp((distance - render.FogStart) / (render.FogEnd - render.FogStart), 0f, 1f);
        var seen = Color.Lerp(red, render.FogColor, fog);
        var haze = render.FogColor;
        // Fog shrinks this sum in proportion: lamps 600 away from the haze colour show about 300
        // at a fog of 0.5, which is not enough.
        int contrast = Math.Abs(seen.R - haze.R) + Math.Abs(seen.G - haze.G) + Math.Abs(seen.B - haze.B);
        Assert.True(contrast > 300, $"at {distance:F0} m the tail lamps differ from the haze by only {contrast}");
        Assert.True(seen.R > seen.G + 120, "the tail lamps do not read red");
    }

    [Fact]
    public void EveryCarThatHasJustAppearedDownTheLaneIsDrawnWideEnoughToReadAt720Lines()
    {
        var h = GameHarness.Race(RaceNames.EndlessMode).StartRun();
        var manager = GameObject.Find("TrafficManager")!.GetComponent<TrafficManager>()!;
        Assert.True(h.StepUntil(() => manager.car != null, 12f), "no traffic appeared");
        var spawned = manager.car!.Transform.Position;
        var camera = Camera.Main!;
        // Dividing by 360 rather than 180 turns the field of view into half its angle in radians.
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var template in manager.bike.Where(t => t.Transform.Find(CarModels.LampsChild) != null))
        {
            var car = Behaviour.Instantiate(template, spawned, Quaternion.Identity);
            var lamps = car.Transform.Find(CarModels.LampsChild)!;
            var body = lamps.Parent!.GameObject.GetComponent<MeshRenderer>()!;
            // Depth along the view direction, not straight-line distance, is what perspective
            // divides by.
            float depth = Vector3.Dot(body.Transform.Position - camera.Transform.Position, camera.Transform.Forward);
            float width = (body.Mesh!.BoundsMax.X - body.Mesh.BoundsMin.X) * MeshRenderer.Growth(body.GrownBeyond, depth);
            // The view is 2 * depth * tanHalf high and fills 720 lines. With a 60 degree view, a
            // width of 1.8 at depth 100 gives 1.8 / 115.5 * 720, about 11 pixels, so it would have
            // to grow about 1.43 times to pass.
            float pixels = width / (2f * depth * tanHalf) * 720f;
            Assert.True(pixels >= 16f, $"{template.Name} is {pixels:F1} px wide {depth:F0} m off");
            // Its lamps grow with it, so they stay on its tail.
            Assert.Equal(body.GrownBeyond, lamps.GameObject.GetComponent<MeshRenderer>()!.GrownBeyond);
            Assert.Equal(body.Transform.Position, lamps.Position);
        }
    }
}
