namespace MotoBrawl.Engine.Platform;

/// <summary>The one wording for a whole number out of its bounds, on the command line and in settings.json alike.</summary>
public static class NumberRule
{
    /// <summary>Window sizes below this make no usable picture; above it no display exists.</summary>
    public const int MinWindowSize = 64, MaxWindowSize = 16384;

    public static string Fault(string name, int min, int max, string value) =>
        $"{name} needs {(max - min == 1 ? $"{min} or {max}" : $"a whole number from {min} to {max}")}, not '{value}'";
}
