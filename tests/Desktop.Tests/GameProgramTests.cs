/*
 * Runs the program's entry point inside the test process, with writers in place of the terminal,
 * and checks the exit code, the messages and the files left behind. Headless runs go through whole
 * sessions in a temporary data folder, while bad arguments, recordings and screenshot paths must
 * end with a message. The display check and the start command are tested directly, with
 * environment values and paths passed in, so the results don't hang on how the test host was
 * started.
 */
using System.Globalization;

namespace MotoBrawl.Desktop.Tests;

/// <summary>The exits that come before any window is opened.</summary>
public class GameProgramTests
{
    /// <summary>
    /// The line is split at spaces, so no single argument here can contain one. An empty expected
    /// text matches anything, so those cases leave that stream unchecked.
    /// </summary>
    [Theory]
    [InlineData("--help", GameProgram.Ok, "Usage:", "")]
    [InlineData("--list-scenes", GameProgram.Ok, "boot\nmainMenu3\nbikeSelectLevel 2\nendlessMode\nknockout\nheavybikeGame\nheavybikeGameNew\nscene\nsceneNewEnv\nheavyBike\nheavyBikeEnvoirment\nrecords\noptions\ntestbed\n", "")]
    [InlineData("--frames x", GameProgram.BadArguments, "", "error: --frames needs a whole number")]
    [InlineData("--scene nowhere", GameProgram.BadArguments, "", "Unknown scene 'nowhere'. Scenes: boot, splash, mainMenu3, bikeSelectLevel 2, endlessMode, knockout, heavybikeGame, heavybikeGameNew, scene, sceneNewEnv, heavyBike, heavyBikeEnvoirment, records, options, testbed")]
    [InlineData("--levels 5", GameProgram.BadArguments, "", "error: --levels needs 0 or 1, not '5'")]
    [InlineData("--replay /nowhere/run.rec", GameProgram.BadArguments, "", "error: --replay: '/nowhere/run.rec' does not exist")]
    public void ExitsWithACodeAndAMessage(string line, int code, string output, string error)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int result = GameProgram.Run(line.Split(' '), stdout, stderr);

        Assert.Equal(code, result);
        Assert.Contains(output, stdout.ToString());
        Assert.Contains(error, stderr.ToString());
    }

    [Fact]
    public void HeadlessRunsWithNoWindowOrDisplayAndSavesAndReportsAtTheEnd()
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-headless").FullName;
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // 120 frames are too few for the autopilot to finish a run, hence the "no run ended"
        // report; the store must be saved all the same.
        int result = GameProgram.Run(["--headless", "--autoplay", "--scene", "endlessMode", "--frames", "120", "--data-dir", data], stdout, stderr);

        Assert.True(result == GameProgram.Ok, stderr.ToString());
        Assert.Contains("no run ended", stdout.ToString());
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the store was not saved at the end");
        Assert.Contains("--headless", CommandLineOptions.Usage);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void TwoAutopilotTimeRunsFromAFreshStoreLeaveTheBetterInTheRecordsAndTheSecondRacesItsGhost()
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-records").FullName;
        string records = Path.Combine(data, "records.json"), log = Path.Combine(data, "motobrawl.log");
        // 6000 frames at a fixed 30 a second give 200 seconds of game time, enough for a time run
        // to end. Both launches use these same arguments, so what the second finds in the data
        // folder is what sets it apart.
        string[] run = ["--headless", "--autoplay", "--scene", "endlessMode", "--levels", "1", "--fixed-fps", "30", "--frames", "6000", "--data-dir", data];

        Assert.Equal(GameProgram.Ok, GameProgram.Run(run, TextWriter.Null, TextWriter.Null));
        var afterFirst = TimeRunBest(records);
        // This must be read before the second launch, because the log keeps the lines of both.
        // With a fresh store there is no best yet, so no ghost may appear.
        Assert.DoesNotContain("racing the ghost", File.ReadAllText(log));
        Assert.Equal(GameProgram.Ok, GameProgram.Run(run, TextWriter.Null, TextWriter.Null));
        var afterSecond = TimeRunBest(records);
        // The log is read into memory here because the folder is deleted before the checks.
        string said = File.ReadAllText(log);
        Directory.Delete(data, recursive: true);

        Assert.True(afterFirst.Lines > 0, "the first run passed no line");
        Assert.Contains("GhostRider.Start: Records: racing the ghost of the best TimeRun/cruiser/endlessMode/0", said);
        var ended = System.Text.RegularExpressions.Regex.Matches(said, @"TimeRun/cruiser/endlessMode/0 ended with (\d+) line\(s\) in ([\d.]+) s")
            .Select(m => (Lines: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Seconds: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(2, ended.Count);
        // More lines win and time only breaks a tie: 5 lines in 90 s beat 4 in 60 s, but lose to 5
        // in 80 s. Either launch may be the better one, so the expected best is worked out from
        // the log.
        var better = ended.OrderByDescending(r => r.Lines).ThenBy(r => r.Seconds).First();
        Assert.Equal(better.Lines, afterSecond.Lines);
        // The tolerance allows for the log and the records file writing the seconds with different
        // precision.
        Assert.Equal(better.Seconds, afterSecond.Seconds, 0.01);
    }

    /// <summary>The time run's best as records.json holds it.</summary>
    private static (int Lines, double Seconds) TimeRunBest(string records)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(records));
        // Single also checks that the second run did not add another TimeRun entry beside the
        // first: two would throw.
        var best = json.RootElement.GetProperty("bests").EnumerateArray().Single(b => b.GetProperty("kind").GetString() == "TimeRun");
        return (best.GetProperty("lines").GetInt32(), best.GetProperty("seconds").GetDouble());
    }

    [Fact]
    public void AReplayWithoutItsClosingLineIsRefusedAsCutShort()
    {
        string file = Path.GetTempFileName();
        // Each line is well formed, and the ninth, a frame, is the last. The refusal names that
        // line because the file ends there without its closing line.
        File.WriteAllText(file, "motobrawl-replay 3\nbuild x\nseed 1\nwake 0 0 0 0 0 0\nscene endlessMode\nscreen 1280 720\nadverts 1\nstore e30=\nf 3c888889 0 0 0 0 0 0 0\n");
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--replay", file], TextWriter.Null, stderr);
        File.Delete(file);

        Assert.Equal(GameProgram.BadArguments, result);
        Assert.Contains("line 9: the recording is cut short", stderr.ToString());
    }

    [Fact]
    public void AScreenshotThatCannotBeWrittenFailsBeforeTheRun()
    {
        // A plain file where the picture's folder should be blocks it even for a superuser.
        string blocker = Path.GetTempFileName();
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--frames", "1", "--screenshot", Path.Combine(blocker, "shot.png")], TextWriter.Null, stderr);
        File.Delete(blocker);

        Assert.Equal(GameProgram.ScreenshotFailed, result);
        Assert.Contains("cannot write the screenshot", stderr.ToString());
    }

    [Theory]
    [InlineData(":31999", null, "Cannot open the display ':31999'")]
    [InlineData(null, "wayland-0", "Only WAYLAND_DISPLAY is set, but the game draws through X11")]
    public void ADisplayTheWindowLibraryCannotUseIsNamedInsteadOfCrashingIt(string? display, string? wayland, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The local function answers for the two variables only and hides the System.Environment
        // class inside this method, so the test machine's real display has no say.
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        Assert.Contains(message, DisplayCheck.Problem(Environment));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "wayland-0")]
    [InlineData(":31999", null)]
    public void ADisplayProblemSuggestsStartingThisProgramUnderAVirtualScreen(string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        // The command is passed already quoted and must appear unchanged after xvfb-run -a, so a
        // path with a space can be pasted into a shell as it is.
        string? message = DisplayCheck.Problem(Environment, "\"/home/a b/MotoBrawl/MotoBrawl.Desktop\"");

        Assert.EndsWith("xvfb-run -a \"/home/a b/MotoBrawl/MotoBrawl.Desktop\"", message);
        Assert.DoesNotContain("--project", message);
    }

    /// <summary>
    /// When the process is the program itself, its path is the command, quoted if it holds a space.
    /// When the process is the dotnet host, or its path is unknown, the command is dotnet followed
    /// by the entry file.
    /// </summary>
    [Theory]
    [InlineData("/opt/motobrawl/MotoBrawl.Desktop", "/opt/motobrawl/MotoBrawl.Desktop", "/opt/motobrawl/MotoBrawl.Desktop")]
    [InlineData("/home/a b/MotoBrawl/MotoBrawl.Desktop", "/home/a b/MotoBrawl/MotoBrawl.Desktop", "\"/home/a b/MotoBrawl/MotoBrawl.Desktop\"")]
    [InlineData("/usr/lib/dotnet/dotnet", "/src/bin/MotoBrawl.Desktop.dll", "dotnet /src/bin/MotoBrawl.Desktop.dll")]
    [InlineData(null, "/src/bin/MotoBrawl.Desktop.dll", "dotnet /src/bin/MotoBrawl.Desktop.dll")]
    public void TheStartCommandIsTheProgramItselfOrTheHostWithItsFile(string? processPath, string entry, string expected)
    {
        Assert.Equal(expected, StartCommand.For(processPath, entry));
    }

    /// <summary>
    /// An empty variable counts as unset. Available only asks whether a display is named: wayland-0
    /// alone passes here, though DisplayCheck.Problem still reports it as unusable for the window.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void NeedsADisplayOnLinux(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        Assert.Equal(expected, DisplayCheck.Available(Environment));
    }

    [Fact]
    public void AReplayFileThatIsNotARecordingIsRefusedBeforeTheRun()
    {
        string path = Path.Combine(Path.GetTempPath(), $"motobrawl-{Guid.NewGuid():N}.rec");
        File.WriteAllText(path, "motobrawl-replay 3\nbuild x\nseed one\n");
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--replay", path], new StringWriter(), stderr);

        File.Delete(path);
        Assert.Equal(GameProgram.BadArguments, result);
        Assert.Contains("is not a usable recording (line 3: 'one' is not a number)", stderr.ToString());
    }
}
