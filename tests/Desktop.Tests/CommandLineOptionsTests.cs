/*
 * Checks CommandLineOptions.TryParse from both sides. GoodLines pairs a line with the options it
 * must give, and the inline rows pair a bad line with words its error must contain. Both theories
 * cut the line into arguments with Split and hand them to the parser, so a new option needs a good
 * row and rows for the ways it can be refused.
 */
using MotoBrawl.Game.Race;

namespace MotoBrawl.Desktop.Tests;

public class CommandLineOptionsTests
{
    /// <summary>
    /// Each expected value names just the options its line sets, so the rest must keep their
    /// defaults; the empty line must give them untouched. A repeated option keeps its last value:
    /// "--levels 1 --levels 0" ends as 0.
    /// </summary>
    public static TheoryData<string, CommandLineOptions> GoodLines => new()
    {
        { "", new CommandLineOptions() },
        { "--scene testbed --frames 120 --fixed-fps 60 --screenshot out/a.png",
            new CommandLineOptions { Scene = "testbed", Frames = 120, FixedFps = 60, Screenshot = "out/a.png" } },
        { "--width=800 --height=600 --fullscreen --mute --verbose",
            new CommandLineOptions { Width = 800, Height = 600, Fullscreen = true, Mute = true, Verbose = true } },
        { "--data-dir /tmp/mb --levels 0", new CommandLineOptions { DataDir = "/tmp/mb", Levels = 0 } },
        { "--levels 1 --levels 0", new CommandLineOptions { Levels = 0 } },
        { "--help", new CommandLineOptions { Help = true } },
        { "--autoplay --record=run.rec --fixed-fps 60", new CommandLineOptions { Autoplay = true, Record = "run.rec", FixedFps = 60 } },
        { "--replay run.rec --mute", new CommandLineOptions { Replay = "run.rec", Mute = true } },
        { "--headless --autoplay --frames 600", new CommandLineOptions { Headless = true, Autoplay = true, Frames = 600 } },
        { "--headless --replay run.rec", new CommandLineOptions { Headless = true, Replay = "run.rec" } },
        { "--scene knockout --show-screen LevelComplete", new CommandLineOptions { Scene = "knockout", ShowScreen = RaceMode.LevelComplete } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void ReadsEveryOptionInBothSpellings(string line, CommandLineOptions expected)
    {
        // The parser's own error is the assertion message, so a refused row tells why.
        Assert.True(CommandLineOptions.TryParse(Split(line), out var options, out string error), error);
        // TryParse builds a separate object, so this holds only while CommandLineOptions compares
        // by value.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The word after an option is taken as its value even when it starts with a dash: "--levels
    /// -1" complains about '-1', not about a missing value.
    /// </summary>
    [Theory]
    [InlineData("--speed 3", "unknown option '--speed'")]
    [InlineData("testbed", "unexpected argument 'testbed'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames lots", "not 'lots'")]
    [InlineData("--fixed-fps -60", "--fixed-fps needs a whole number")]
    [InlineData("--width 12", "--width needs a whole number from 64")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--scene=", "--scene needs a value")]
    [InlineData("--levels 2", "--levels needs 0 or 1, not '2'")]
    [InlineData("--levels -1", "--levels needs 0 or 1, not '-1'")]
    [InlineData("--replay a.rec --autoplay", "--replay cannot be combined")]
    [InlineData("--replay a.rec --record b.rec", "--replay cannot be combined")]
    [InlineData("--replay a.rec --scene knockout", "--replay brings its own scene")]
    [InlineData("--replay a.rec --fixed-fps 30", "--replay brings its own scene")]
    [InlineData("--headless --screenshot a.png", "--headless draws nothing")]
    [InlineData("--headless=1", "--headless takes no value")]
    [InlineData("--replay a.rec --show-screen Pause", "--replay brings its own scene")]
    [InlineData("--show-screen Menu", "--show-screen takes one of Pause, GameOver, LevelComplete, not 'Menu'")]
    public void RefusesABadLineAndSaysWhatIsWrong(string line, string expected)
    {
        Assert.False(CommandLineOptions.TryParse(Split(line), out _, out string error));
        // A fragment is enough, so the wording around it may change freely.
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Cuts at spaces with no quoting, so a row cannot hold a value with a space in it. Dropping
    /// empty entries turns "" into no arguments at all.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
