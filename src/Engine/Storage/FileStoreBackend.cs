using System.Globalization;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// The store's bytes in one file. A save goes to a temporary file beside it, is flushed to disk and then
/// renamed over the old file, and the folder is flushed, so a crash or power cut mid-save leaves either the
/// old or the new contents, never half. Failures are logged, never thrown: losing a save must not stop play.
/// A read-only backend (its folder cannot be written, as the player has been told) reads and never writes.
/// </summary>
public sealed class FileStoreBackend : IStoreBackend
{
    private readonly Log _log;
    private readonly bool _writable;

    public FileStoreBackend(string path, Log log, bool writable = true)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _writable = writable;
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public byte[]? Read()
    {
        // A folder in the file's place holds no saved data (and makes the backend read-only).
        if (Directory.Exists(FilePath)) return null;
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
        if (!_writable) return;
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            FlushFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not save '{FilePath}' ({e.Message}); the values are kept in memory");
            DeleteTemp();
        }
    }

    /// <summary>Renames the file to "name.corrupt-stamp", the stamp taken from the file's own write time.</summary>
    public string? Quarantine()
    {
        if (!_writable) return null;
        try
        {
            string aside = AsidePath();
            File.Move(FilePath, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not move '{FilePath}' aside ({e.Message}); the next save replaces it");
            return null;
        }
    }

    public string? KeepCopy()
    {
        if (!_writable) return null;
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

    private void FlushFolder()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        if (!FolderSync.TryFlush(folder, out int error))
            _log.Write($"Saved '{FilePath}', but its folder could not be flushed to disk (error {error}); a power cut may undo the save");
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
