using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>
/// A scene of the build: its name, its place in the list, and the code that builds it. A scene built in
/// stages also has <see cref="Stages"/>: its builder yields, after each part, the fraction of the scene built
/// so far, so an asynchronous load can spread the parts over frames and report real progress.
/// </summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<GameContext> Build, Func<GameContext, IEnumerable<float>>? Stages = null)
{
    /// <summary>Runs every stage at once.</summary>
    public static Action<GameContext> AllAtOnce(Func<GameContext, IEnumerable<float>> stages) => context =>
    {
        foreach (float _ in stages(context)) { }
    };
}
