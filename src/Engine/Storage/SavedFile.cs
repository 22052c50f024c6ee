using System.Text.Json;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Engine.Storage;

/// <summary>
/// A file of saved progress, read whole or in part and written whole through its backend. A file that cannot
/// be read or parsed is set aside; damaged entries are dropped and a copy of the file as it was is kept. Each
/// is one log line and a <see cref="Loss"/> for the player to be told. A failed write is logged and the
/// owner keeps its values in memory. Nothing here throws at the game.
/// </summary>
public sealed class SavedFile(IStoreBackend backend, Log log, FileWords words)
{
    /// <summary>What the file held that its owner left out when it loaded, or null when nothing was.</summary>
    public FileLoss? Loss { get; private set; }

    /// <summary>
    /// Reads the file with <paramref name="parse"/>, which fills its owner's values and lists what it dropped;
    /// <paramref name="clear"/> empties them again when the file turns out not to parse at all.
    /// </summary>
    public void Load(Action<byte[], List<string>> parse, Action clear)
    {
        byte[]? contents;
        try
        {
            contents = backend.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Lost(true, $"it cannot be read: {e.Message}", backend.Quarantine());
            return;
        }
        if (contents == null) return;
        var dropped = new List<string>();
        try
        {
            parse(contents, dropped);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            clear();
            Lost(true, e is JsonException json ? JsonFaults.Describe(json) : e.Message, backend.Quarantine());
            return;
        }
        if (dropped.Count > 0) Lost(false, Printable.List(dropped), backend.KeepCopy());
    }

    public void Save(byte[] contents)
    {
        try
        {
            backend.Write(contents);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Saving {words.Saving.Name} failed ({e.Message}); {words.Saving.Kept} kept in memory");
        }
    }

    private void Lost(bool everything, string fault, string? copy)
    {
        Loss = new FileLoss(words, everything, fault, copy);
        log.Write(Loss.Message);
    }
}
