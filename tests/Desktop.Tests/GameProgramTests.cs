using System.Globalization;

namespace MotoBrawl.Desktop.Tests;

/// <summary>The exits that come before any window is opened.</summary>
public class GameProgramTests
{
    [Theory]
    [InlineData("--help", GameProgram.Ok, "Usage:", "")]
    [InlineData("--frames x", GameProgram.BadArguments, "", "error: --frames needs a whole number")]
    [InlineData("--scene nowhere", GameProgram.BadArguments, "", "Unknown scene 'nowhere'. Scenes: boot, splash, mainMenu3, bikeSelectLevel 2, endlessMode, knockout, heavybikeGame, heavybikeGameNew, scene, sceneNewEnv, heavyBike, heavyBikeEnvoirment, records, options, testbed")]
    [InlineData("--levels 5", GameProgram.BadArguments, "", "error: --levels needs 0 or 1, not '5'")]
    [InlineData("--replay /nowhere/run.rec", GameProgram.BadArguments, "", "error: --replay: '/nowhere/run.rec' does not exist")]
    public void Exits_with_a_code_and_a_message(string line, int code, string output, string error)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int result = GameProgram.Run(line.Split(' '), stdout, stderr);

        Assert.Equal(code, result);
        Assert.Contains(output, stdout.ToString());
        Assert.Contains(error, stderr.ToString());
    }

    [Fact]
    public void Headless_runs_with_no_window_or_display_and_saves_and_reports_at_the_end()
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-headless").FullName;
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--headless", "--autoplay", "--scene", "endlessMode", "--frames", "120", "--data-dir", data], stdout, stderr);

        Assert.True(result == GameProgram.Ok, stderr.ToString());
        Assert.Contains("no run ended", stdout.ToString());
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the store was not saved at the end");
        Assert.Contains("--headless", CommandLineOptions.Usage);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Two_autopilot_time_runs_from_a_fresh_store_leave_the_better_in_the_records_and_the_second_races_its_ghost()
    {
        string data = Directory.CreateTempSubdirectory("motobrawl-records").FullName;
        string records = Path.Combine(data, "records.json"), log = Path.Combine(data, "motobrawl.log");
        string[] run = ["--headless", "--autoplay", "--scene", "endlessMode", "--levels", "1", "--fixed-fps", "30", "--frames", "6000", "--data-dir", data];

        Assert.Equal(GameProgram.Ok, GameProgram.Run(run, TextWriter.Null, TextWriter.Null));
        var afterFirst = TimeRunBest(records);
        Assert.DoesNotContain("racing the ghost", File.ReadAllText(log));
        Assert.Equal(GameProgram.Ok, GameProgram.Run(run, TextWriter.Null, TextWriter.Null));
        var afterSecond = TimeRunBest(records);
        string said = File.ReadAllText(log);
        Directory.Delete(data, recursive: true);

        Assert.True(afterFirst.Lines > 0, "the first run passed no line");
        Assert.Contains("GhostRider.Start: Records: racing the ghost of the best TimeRun/cruiser/endlessMode/0", said);
        var ended = System.Text.RegularExpressions.Regex.Matches(said, @"TimeRun/cruiser/endlessMode/0 ended with (\d+) line\(s\) in ([\d.]+) s")
            .Select(m => (Lines: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Seconds: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))
            .ToList();
        Assert.Equal(2, ended.Count);
        var better = ended.OrderByDescending(r => r.Lines).ThenBy(r => r.Seconds).First();
        Assert.Equal(better.Lines, afterSecond.Lines);
        Assert.Equal(better.Seconds, afterSecond.Seconds, 0.01);
    }

    /// <summary>The time run's best as records.json holds it.</summary>
    private static (int Lines, double Seconds) TimeRunBest(string records)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(records));
        var best = json.RootElement.GetProperty("bests").EnumerateArray().Single(b => b.GetProperty("kind").GetString() == "TimeRun");
        return (best.GetProperty("lines").GetInt32(), best.GetProperty("seconds").GetDouble());
    }

    [Fact]
    public void A_replay_without_its_closing_line_is_refused_as_cut_short()
    {
        string file = Path.GetTempFileName();
        File.WriteAllText(file, "motobrawl-replay 2\nbuild x\nseed 1\nwake 0 0 0 0 0 0\nscene endlessMode\nscreen 1280 720\nadverts 1\nstore e30=\nf 3c888889 0 0 0 0 0 0 0\n");
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--replay", file], TextWriter.Null, stderr);
        File.Delete(file);

        Assert.Equal(GameProgram.BadArguments, result);
        Assert.Contains("line 9: the recording is cut short", stderr.ToString());
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_before_the_run()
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
    public void A_display_the_window_library_cannot_use_is_named_instead_of_crashing_it(string? display, string? wayland, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        Assert.Contains(message, DisplayCheck.Problem(Environment));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "wayland-0")]
    [InlineData(":31999", null)]
    public void A_display_problem_suggests_starting_this_program_under_a_virtual_screen(string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) return;
        string? Environment(string name) => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null;

        string? message = DisplayCheck.Problem(Environment, "\"/home/a b/MotoBrawl/MotoBrawl.Desktop\"");

        Assert.EndsWith("xvfb-run -a \"/home/a b/MotoBrawl/MotoBrawl.Desktop\"", message);
        Assert.DoesNotContain("--project", message);
    }

    [Theory]
    [InlineData("/opt/motobrawl/MotoBrawl.Desktop", "/opt/motobrawl/MotoBrawl.Desktop", "/opt/motobrawl/MotoBrawl.Desktop")]
    [InlineData("/home/a b/MotoBrawl/MotoBrawl.Desktop", "/home/a b/MotoBrawl/MotoBrawl.Desktop", "\"/home/a b/MotoBrawl/MotoBrawl.Desktop\"")]
    [InlineData("/usr/lib/dotnet/dotnet", "/src/bin/MotoBrawl.Desktop.dll", "dotnet /src/bin/MotoBrawl.Desktop.dll")]
    [InlineData(null, "/src/bin/MotoBrawl.Desktop.dll", "dotnet /src/bin/MotoBrawl.Desktop.dll")]
    public void The_start_command_is_the_program_itself_or_the_host_with_its_file(string? processPath, string entry, string expected)
    {
        Assert.Equal(expected, StartCommand.For(processPath, entry));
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

    [Fact]
    public void A_replay_file_that_is_not_a_recording_is_refused_before_the_run()
    {
        string path = Path.Combine(Path.GetTempPath(), $"motobrawl-{Guid.NewGuid():N}.rec");
        File.WriteAllText(path, "motobrawl-replay 2\nbuild x\nseed one\n");
        var stderr = new StringWriter();

        int result = GameProgram.Run(["--replay", path], new StringWriter(), stderr);

        File.Delete(path);
        Assert.Equal(GameProgram.BadArguments, result);
        Assert.Contains("is not a usable recording (line 3: 'one' is not a number)", stderr.ToString());
    }
}
