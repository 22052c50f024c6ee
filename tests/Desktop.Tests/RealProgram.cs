using System.Diagnostics;
using System.Text;

namespace MotoBrawl.Desktop.Tests;

/// <summary>
/// The built program started as its own process on a virtual screen (xvfb-run), with its data in a given
/// folder: for what only a real process shows, such as the system's signals.
/// </summary>
internal sealed class RealProgram : IDisposable
{
    private readonly Process _process;
    private readonly string _pidFile;
    private readonly StringBuilder _output = new();

    private RealProgram(Process process, string pidFile)
    {
        _process = process;
        _pidFile = pidFile;
        _process.OutputDataReceived += (_, e) => Note(e.Data);
        _process.ErrorDataReceived += (_, e) => Note(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>True where a virtual screen can be started (Linux with xvfb-run on the path).</summary>
    public static bool CanRun => OperatingSystem.IsLinux() && OnPath("xvfb-run");

    /// <summary>What the program (and the virtual screen) wrote on the terminal so far.</summary>
    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public static RealProgram Start(string dataFolder, params string[] args)
    {
        Directory.CreateDirectory(dataFolder);
        string pidFile = Path.Combine(dataFolder, "..", Path.GetFileName(dataFolder) + ".pid");
        string program = typeof(GameProgram).Assembly.Location;
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The shell gives way to the program itself, so the pid it notes is the program's.
        foreach (string arg in (string[])["-a", "-s", "-screen 0 1280x720x24", "sh", "-c", "echo $$ > \"$0\"; exec dotnet \"$@\"", pidFile,
                     program, "--data-dir", dataFolder, "--mute", .. args])
            start.ArgumentList.Add(arg);
        return new RealProgram(Process.Start(start)!, pidFile);
    }

    /// <summary>Waits until the program's log file holds the text; false when it did not within the time.</summary>
    public async Task<bool> WaitForLog(string dataFolder, string text, TimeSpan within)
    {
        string log = Path.Combine(dataFolder, Engine.Platform.DataFolder.LogFileName);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < within && !_process.HasExited)
        {
            if (File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)) return true;
            await Task.Delay(50);
        }
        return false;
    }

    /// <summary>Sends the program a signal by name ("TERM", "INT", "HUP").</summary>
    public void Signal(string name)
    {
        string pid = File.ReadAllText(_pidFile).Trim();
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-" + name, pid]) { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>The program's exit code, or null when it was still running after the time.</summary>
    public async Task<int?> WaitForExit(TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            await _process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        File.Delete(_pidFile);
    }

    private void Note(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, name)));
}
