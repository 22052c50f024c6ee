/*
 * Registers the scene list on a bare GameContext, loads the testbed scene directly and runs it for
 * two simulated seconds without the test harness. It then looks at the live objects: a main
 * camera, enough renderers with meshes of a usable size, and effects that are still producing.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.Scenes;

public class TestbedSceneTests
{
    [Fact]
    public void BuildsFromTheSceneListAndKeepsItsEffectsAliveOverTwoSeconds()
    {
        var context = new GameContext();
        SceneList.RegisterAll(context);
        Assert.True(context.Scenes.LoadNow(TestbedScene.Name));

        // 120 frames of 1/60 second make the two seconds. The counts below are read at the end, so
        // an effect that died out earlier fails.
        for (int i = 0; i < 120; i++) context.Frame.Step(1f / 60f);

        Assert.NotNull(Camera.Main);
        var renderers = new List<MeshRenderer>();
        foreach (var obj in context.Objects.All) renderers.AddRange(obj.Components.OfType<MeshRenderer>());
        Assert.True(renderers.Count >= 10);
        Assert.All(renderers, r => Assert.InRange(r.Mesh!.Vertices.Length, 3, 65535));
        Assert.True(GameObject.Find("sparks")!.GetComponent<ParticleSystem>()!.Count > 0);
        Assert.True(GameObject.Find("smoke")!.GetComponent<ParticleSystem>()!.Count > 0);
        Assert.True(GameObject.Find("skid_marker")!.GetComponent<TrailRenderer>()!.PointCount > 10);
    }
}
