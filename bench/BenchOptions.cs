using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>
/// The benchmark's command line: which scene, which way the endless road is ridden (0 the endless run, 1 the
/// time run) and how many frames each measurement runs; or a soak of how many minutes; or one of the child
/// runs it starts itself (a bare window's launch, the game's peak memory with what it held written to a file,
/// the bare library holding and drawing what such a file lists); or a
/// fuzz of the file parsers for how many minutes each (coverage-guided where afl-fuzz is installed, else or
/// with --mutations by the suite's own mutations from a seed), or one parser as afl-fuzz's target; or the
/// frame time of each graphics preset side by side; or the simulation alone, with no display.
/// </summary>
internal sealed record BenchOptions(string Scene, int Frames, string? Child, int Levels = 0, bool Soak = false, int Minutes = 60,
    int FuzzMinutes = 0, int Seed = 1, bool Mutations = false, string? AflTarget = null, bool Loads = false, string? FrameFile = null, bool Presets = false,
    bool Headless = false)
{
    public const string Usage = "Usage: dotnet run -c Release --project bench -- [--scene NAME] [--frames N] [--levels 0|1] [--loads | --presets | --headless] | --soak [--minutes N]"
        + " | --fuzz MINUTES [--mutations [--seed N]]";
    public const string BareWindow = "bare-window", PeakGame = "peak-game", Bare = "bare-frame";

    public static bool TryParse(string[] args, out BenchOptions options, out string error)
    {
        options = new BenchOptions("endlessMode", 600, null);
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--scene" when value != null:
                    options = options with { Scene = value };
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 10:
                    options = options with { Frames = n };
                    i++;
                    break;
                case "--levels" when value is "0" or "1":
                    options = options with { Levels = value[0] - '0' };
                    i++;
                    break;
                case "--child" when value is BareWindow or PeakGame or Bare:
                    options = options with { Child = value };
                    i++;
                    break;
                case "--file" when value != null:
                    options = options with { FrameFile = value };
                    i++;
                    break;
                case "--loads":
                    options = options with { Loads = true };
                    break;
                case "--presets":
                    options = options with { Presets = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--soak":
                    options = options with { Soak = true };
                    break;
                case "--minutes" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1:
                    options = options with { Minutes = m };
                    i++;
                    break;
                case "--fuzz" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f >= 1:
                    options = options with { FuzzMinutes = f };
                    i++;
                    break;
                case "--mutations":
                    options = options with { Mutations = true };
                    break;
                case "--afl-target" when value != null:
                    options = options with { AflTarget = value };
                    i++;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    i++;
                    break;
                default:
                    error = $"cannot use '{args[i]}' here (--frames needs a whole number of at least 10, --levels 0 or 1, --minutes and --fuzz one of at least 1, --seed a whole number)";
                    return false;
            }
        }
        return true;
    }
}
