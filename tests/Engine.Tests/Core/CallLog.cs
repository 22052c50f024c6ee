using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>
/// What the probes of one context did, in order. Kept as class-wide state of the context, so a probe can
/// write to it from Awake, before the test had a chance to hand it anything.
/// </summary>
public sealed class CallLog
{
    public List<string> Lines { get; } = new();

    public static List<string> Of(GameContext context) => context.State<CallLog>().Lines;

    public static void Write(GameContext context, string line) => Of(context).Add(line);
}
