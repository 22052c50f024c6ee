using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;
using MotoBrawl.Game.LapRace;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Tests.LapRace;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>The lap courses and their props are dressed from the courses' atlas: every surface textured, each face inside one painted region.</summary>
public sealed class CourseSceneryTests
{
    /// <summary>A face may span at most one atlas region (the largest are a quarter of the atlas across).</summary>
    private const float RegionSpan = 128f / CourseAtlas.Size + 1e-4f;

    public static TheoryData<string> Courses => [RaceNames.LapScene, RaceNames.LapSceneNewEnv, RaceNames.LapHeavyBike, RaceNames.LapHeavyBikeEnv];

    [Theory]
    [MemberData(nameof(Courses))]
    public void EveryCourseSurfaceIsTexturedAndNoFaceShowsMoreThanOneRegion(string scene)
    {
        LapSteps.LapRace(scene).Step();
        var renderers = CourseRenderers().ToList();
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            Assert.Equal(CourseAtlas.TextureName, renderer.Material!.MainTexture?.Name);
            var mesh = renderer.Mesh!;
            for (int t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var a = mesh.Uvs[mesh.Triangles[t]];
                var b = mesh.Uvs[mesh.Triangles[t + 1]];
                var c = mesh.Uvs[mesh.Triangles[t + 2]];
                float width = MathF.Max(a.X, MathF.Max(b.X, c.X)) - MathF.Min(a.X, MathF.Min(b.X, c.X));
                float height = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
                Assert.True(width <= RegionSpan && height <= RegionSpan, $"{renderer.Name}: a face spans {width:F2} x {height:F2} of the atlas");
            }
        }
    }

    private static readonly string[] CourseMeshes = ["course_", "lap_", "flyover_", LapModes.SnowEntrance];

    /// <summary>The renderers of the course's tiles (templates and laid copies), its moving props, ramps and snow gate.</summary>
    private static IEnumerable<MeshRenderer> CourseRenderers() =>
        GameContext.Current.Objects.All.Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()
            .Where(r => CourseMeshes.Any(prefix => r.Mesh?.Name.StartsWith(prefix, StringComparison.Ordinal) == true));
}
