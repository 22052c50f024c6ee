/*
 * Turns the launch arguments into one immutable record, or into a message saying why they were
 * refused. TryParse walks the list once, splits each option from its value, and sends it to
 * WithFlag or TryWithValue, which replace the record with a changed copy. The first bad argument
 * ends the walk, and Consistent checks combinations only after every argument has been read, so
 * the order of options doesn't matter to it. IsFlag and IsValued decide which names exist, so a
 * new option has to be added there, in the method that stores it, and in Usage.
 */
using System.Globalization;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Desktop;

/// <summary>What the player (or the smoke test) asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>
    /// Written by hand rather than built from the option tables, so names and defaults here must be
    /// kept in step with the parser.
    /// </summary>
    public const string Usage =
        """
        Usage: MotoBrawl.Desktop [options]
          --scene NAME        start on this scene instead of the boot scene
          --data-dir DIR      keep saves, settings and the log in DIR
          --width N           window width in pixels (default 1280)
          --height N          window height in pixels (default 720)
          --fullscreen        start full screen
          --mute              no sound
          --frames N          quit after N frames
          --fixed-fps N       step the game by exactly 1/N seconds a frame
          --screenshot FILE   write a PNG of the last frame before quitting
          --levels N          ride this run as 0 the endless run or 1 the time run (not saved)
          --autoplay          the autopilot plays (menus, races and end screens)
          --headless          no window or sound: frames of 1/60 s (or --fixed-fps) as fast as the machine allows
          --record FILE       write the run's input, frame by frame, to FILE
          --replay FILE       play back a recording made with --record (its own frame times)
          --show-screen MODE  once the race has started, show its Pause, GameOver or LevelComplete screen
          --verbose           copy the log to stderr
          --list-scenes       print the scenes the smoke test starts, one a line
          --help              show this text
        """;

    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Null means the option was not given, which leaves the default to whoever reads the record.
    /// </summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }
    /// <summary>Frames a second of fixed game time; 0 steps by real time.</summary>
    public int FixedFps { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// Nullable because 0 is a real choice here; Frames and FixedFps can use 0 for "not given"
    /// since the parser accepts nothing below 1 for them.
    /// </summary>
    public int? Levels { get; init; }
    public bool Verbose { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>No window, no sound device, no display needed; frames run back to back.</summary>
    public bool Headless { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    /// <summary>The race-wide mode to put the race in once its run has started (for the screenshot kit).</summary>
    public RaceMode? ShowScreen { get; init; }
    public bool Help { get; init; }
    public bool ListScenes { get; init; }

    /// <summary>Reads the arguments; on a bad one, <paramref name="error"/> says which and why.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        // Both out values are set before any return, so after a failure the options hold whatever
        // was read before the bad argument.
        options = new CommandLineOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A bare "--" is refused along with anything lacking the two dashes, so there are no
            // positional arguments and no short options.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return Fail($"unexpected argument '{arg}'", out error);
            string name = arg;
            string? inline = null;
            // Only the first equals sign splits, so "--data-dir=a=b" gives the name "--data-dir"
            // and the value "a=b".
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }
            if (IsFlag(name))
            {
                // A flag is switched on by its presence alone: "--mute=1" is an error rather than
                // another way to write "--mute".
                if (inline != null) return Fail($"{name} takes no value", out error);
                options = WithFlag(options, name);
                continue;
            }
            if (!IsValued(name)) return Fail($"unknown option '{name}'", out error);
            // An inline value wins; otherwise the next argument is consumed, and the increment
            // keeps the loop from reading it again as an option. At the end of the list the value
            // is null, which fails below just as the empty value of "--width=" does.
            string? value = inline ?? (i + 1 < args.Count ? args[++i] : null);
            if (string.IsNullOrEmpty(value)) return Fail($"{name} needs a value", out error);
            // A repeated option simply overwrites the earlier one, so the last value stands.
            if (!TryWithValue(ref options, name, value, out error)) return false;
        }
        return Consistent(options, out error);
    }

    /// <summary>A replay brings its own input, scene and run choices; nothing else may steer the run. A headless run has no picture.</summary>
    private static bool Consistent(CommandLineOptions o, out string error)
    {
        error = "";
        if (o.Headless && o.Screenshot != null) return Fail("--headless draws nothing; drop --screenshot", out error);
        if (o.Replay == null) return true;
        if (o.Record != null || o.Autoplay) return Fail("--replay cannot be combined with --record or --autoplay", out error);
        // Null and 0 stand for options left out, so "--levels 0" still counts as given and is
        // refused beside --replay. Window size, sound, --frames and --headless stay allowed.
        if (o.Scene != null || o.Levels != null || o.FixedFps != 0 || o.ShowScreen != null)
            return Fail("--replay brings its own scene, run and frame times; drop --scene, --levels, --fixed-fps and --show-screen", out error);
        return true;
    }

    private static bool IsFlag(string name) =>
        name is "--fullscreen" or "--mute" or "--verbose" or "--autoplay" or "--headless" or "--help" or "--list-scenes";

    private static bool IsValued(string name) =>
        name is "--scene" or "--data-dir" or "--width" or "--height" or "--frames" or "--fixed-fps" or "--screenshot" or "--levels"
            or "--record" or "--replay" or "--show-screen";

    /// <summary>
    /// The last arm stands for --help, so a name added to IsFlag but not here would turn on Help.
    /// </summary>
    private static CommandLineOptions WithFlag(CommandLineOptions o, string name) => name switch
    {
        "--fullscreen" => o with { Fullscreen = true },
        "--mute" => o with { Mute = true },
        "--verbose" => o with { Verbose = true },
        "--autoplay" => o with { Autoplay = true },
        "--headless" => o with { Headless = true },
        "--list-scenes" => o with { ListScenes = true },
        _ => o with { Help = true },
    };

    /// <summary>
    /// Stores one value whose name IsValued has accepted. Text options return from the first
    /// switch; whatever remains is a whole number, checked against its range before it is stored.
    /// On failure the record is left as it was.
    /// </summary>
    private static bool TryWithValue(ref CommandLineOptions o, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--scene": o = o with { Scene = value }; return true;
            case "--data-dir": o = o with { DataDir = value }; return true;
            case "--screenshot": o = o with { Screenshot = value }; return true;
            case "--record": o = o with { Record = value }; return true;
            case "--replay": o = o with { Replay = value }; return true;
            case "--show-screen":
                // An unknown screen name gives null, and the message lists the names that are
                // accepted.
                if (ScreenCue.Named(value) is not { } screen) return Fail($"--show-screen takes one of {string.Join(", ", ScreenCue.Modes)}, not '{value}'", out error);
                o = o with { ShowScreen = screen };
                return true;
        }
        // The fallback range serves --frames.
        var (min, max) = name switch
        {
            "--width" or "--height" => (NumberRule.MinWindowSize, NumberRule.MaxWindowSize),
            "--fixed-fps" => (1, 1000),
            "--levels" => (0, 1),
            _ => (1, 100_000_000),
        };
        // NumberStyles.None allows digits only, so "+5", "-1", " 5" and "1,000" all fail, as does
        // a number too large for an int. With --fixed-fps, "1000" passes and "1001" is refused.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            return Fail(NumberRule.Fault(name, min, max, value), out error);
        // The last arm is --levels, so a new numeric option without its own arm would be stored as
        // Levels.
        o = name switch
        {
            "--width" => o with { Width = n },
            "--height" => o with { Height = n },
            "--frames" => o with { Frames = n },
            "--fixed-fps" => o with { FixedFps = n },
            _ => o with { Levels = n },
        };
        return true;
    }

    /// <summary>
    /// Sets the message and returns false, letting callers refuse in a single return statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
