namespace MotoBrawl.Desktop;

/// <summary>
/// The command that starts this program the way it was started, for messages that suggest running it
/// another way: a release names its own file, a build started through the .NET host names both.
/// </summary>
public static class StartCommand
{
    public static string Current { get; } = For(Environment.ProcessPath, Environment.GetCommandLineArgs()[0]);

    public static string For(string? processPath, string entry)
    {
        bool throughHost = processPath == null || Path.GetFileNameWithoutExtension(processPath) == "dotnet";
        return throughHost ? $"dotnet {Quoted(entry)}" : Quoted(processPath!);
    }

    private static string Quoted(string path) => path.Contains(' ') ? $"\"{path}\"" : path;
}
