using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>Steps a context by whole frames of a fixed length.</summary>
public static class Frames
{
    public const float Sixty = 1f / 60f;

    public static void Run(GameContext context, int count, float frameSeconds = Sixty)
    {
        for (int i = 0; i < count; i++) context.Frame.Step(frameSeconds);
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunFor(GameContext context, float seconds, float frameSeconds = Sixty) =>
        Run(context, (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);
}
