using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>
/// The benchmark's command line: which scene, which way the endless road is ridden (0 the endless run, 1 the
/// time run) and how many frames each measurement runs; or a soak of how many minutes; or one of the child
/// runs it starts itself (a bare window's launch, the peak memory of the game or of the bare library).
/// </summary>
internal sealed record BenchOptions(string Scene, int Frames, string? Child, int Levels = 0, bool Soak = false, int Minutes = 60, bool Loads = false)
{
    public const string Usage = "Usage: dotnet run -c Release --project bench -- [--scene NAME] [--frames N] [--levels 0|1] [--loads] | --soak [--minutes N]";
    public const string BareWindow = "bare-window", PeakGame = "peak-game", PeakBare = "peak-bare";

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
                case "--child" when value is BareWindow or PeakGame or PeakBare:
                    options = options with { Child = value };
                    i++;
                    break;
                case "--loads":
                    options = options with { Loads = true };
                    break;
                case "--soak":
                    options = options with { Soak = true };
                    break;
                case "--minutes" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1:
                    options = options with { Minutes = m };
                    i++;
                    break;
                default:
                    error = $"cannot use '{args[i]}' here (--frames needs a whole number of at least 10, --levels 0 or 1, --minutes one of at least 1)";
                    return false;
            }
        }
        return true;
    }
}
