namespace MotoBrawl.Engine.Platform;

/// <summary>
/// Appends log lines to a file, each written through at once so a crash loses nothing. A file above
/// <see cref="RotateBytes"/> at start moves to "name.1", so the log never grows without end. If the file
/// cannot be written the sink turns itself off after one note on stderr; logging never stops the game.
/// </summary>
public sealed class FileLogSink : ILogSink
{
    public const long RotateBytes = 1024 * 1024;

    private readonly string _path;
    private readonly Lock _gate = new();

    public FileLogSink(string path)
    {
        _path = path;
        try
        {
            Rotate();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Disable(e);
        }
    }

    public bool Enabled { get; private set; } = true;

    public void Write(string line)
    {
        lock (_gate)
        {
            if (!Enabled) return;
            try
            {
                File.AppendAllText(_path, line + "\n");
            }
            catch (Exception e) when (IsFileFault(e))
            {
                Disable(e);
            }
        }
    }

    private void Rotate()
    {
        var file = new FileInfo(_path);
        if (file.Exists && file.Length > RotateBytes) file.MoveTo(_path + ".1", overwrite: true);
    }

    private static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;

    private void Disable(Exception e)
    {
        Enabled = false;
        Console.Error.WriteLine($"Log file '{_path}' cannot be written ({e.Message}); file logging is off");
    }
}
