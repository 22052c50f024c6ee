namespace MotoBrawl.Desktop.Tests;

/// <summary>The exits that come before any window is opened.</summary>
public class GameProgramTests
{
    [Theory]
    [InlineData("--help", GameProgram.Ok, "Usage:", "")]
    [InlineData("--frames x", GameProgram.BadArguments, "", "error: --frames needs a whole number")]
    [InlineData("--scene nowhere", GameProgram.BadArguments, "", "Unknown scene 'nowhere'. Scenes: endlessMode, heavybikeGame, heavybikeGameNew, testbed")]
    public void Exits_with_a_code_and_a_message(string line, int code, string output, string error)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int result = GameProgram.Run(line.Split(' '), stdout, stderr);

        Assert.Equal(code, result);
        Assert.Contains(output, stdout.ToString());
        Assert.Contains(error, stderr.ToString());
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void Needs_a_display_on_linux(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        Assert.Equal(expected, DisplayCheck.Available(Environment));
    }
}
