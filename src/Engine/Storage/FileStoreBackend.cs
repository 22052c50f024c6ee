using System.Globalization;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// The store's bytes in one file. A save goes to a temporary file beside it, is flushed to disk and then
/// renamed over the old file, so a crash mid-save leaves either the old or the new contents, never half.
/// Failures are logged, never thrown: losing a save must not stop play.
/// </summary>
public sealed class FileStoreBackend : IStoreBackend
{
    private readonly Log _log;

    public FileStoreBackend(string path, Log log)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public byte[]? Read()
    {
        try
        {
            return File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void Write(byte[] contents)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not save '{FilePath}' ({e.Message}); the values are kept in memory");
            DeleteTemp();
        }
    }

    /// <summary>Renames the file to "name.corrupt-stamp", the stamp taken from the file's own write time.</summary>
    public void Quarantine()
    {
        try
        {
            File.Move(FilePath, AsidePath(), overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not move '{FilePath}' aside ({e.Message}); the next save replaces it");
        }
    }

    public string? KeepCopy()
    {
        try
        {
            string aside = AsidePath();
            File.Copy(FilePath, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not copy '{FilePath}' aside ({e.Message})");
            return null;
        }
    }

    private string AsidePath()
    {
        string stamp = File.GetLastWriteTimeUtc(FilePath).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        return aside;
    }

    private void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever blocks the temporary file also blocked the save, which is already logged.
        }
    }
}
