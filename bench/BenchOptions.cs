using System.Globalization;

namespace MotoBrawl.Bench;

/// <summary>The benchmark's command line: which scene, how many frames each measurement runs, or a soak of how many minutes.</summary>
internal sealed record BenchOptions(string Scene, int Frames, bool Soak = false, int Minutes = 60)
{
    public const string Usage = "Usage: dotnet run -c Release --project bench -- [--scene NAME] [--frames N] | --soak [--minutes N]";

    public static bool TryParse(string[] args, out BenchOptions options, out string error)
    {
        options = new BenchOptions("endlessMode", 600);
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
                case "--soak":
                    options = options with { Soak = true };
                    break;
                case "--minutes" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 1:
                    options = options with { Minutes = m };
                    i++;
                    break;
                default:
                    error = $"cannot use '{args[i]}' here (--frames needs a whole number of at least 10, --minutes one of at least 1)";
                    return false;
            }
        }
        return true;
    }
}
