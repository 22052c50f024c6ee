using System.Reflection;

namespace MotoBrawl.Game.Replays;

/// <summary>What a recording says about the program that made it: the file format and the build of the game.</summary>
public static class ReplayStamp
{
    public const string Magic = "motobrawl-replay";
    public const int Format = 3;
    /// <summary>The seed recordings are made with unless told otherwise.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The game's version and the identity of this exact build of its code.</summary>
    public static string Build { get; } = Describe(typeof(ReplayStamp).Assembly);

    private static string Describe(Assembly game)
    {
        string version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        return $"{version}/{game.ManifestModule.ModuleVersionId:N}";
    }
}
