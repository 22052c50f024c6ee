namespace MotoBrawl.Engine.Storage;

/// <summary>
/// Saved data a file's reader could not read and left out: all of it (<paramref name="Everything"/>) or some
/// entries, why, and where the file as it was is kept (null when there is no file to name).
/// </summary>
public sealed record FileLoss(FileWords Words, bool Everything, string Fault, string? Copy)
{
    /// <summary>The full account, for the log and the terminal.</summary>
    public string Message => Everything
        ? $"{Words.Subject} {Words.AreUnusable} ({Fault}); {(Copy == null ? "" : $"set aside in '{Copy}', ")}{Words.Afresh}"
        : $"{Words.Subject}: {Fault}; dropped, {Words.OthersKept}{(Copy == null ? "" : $"; the file as it was is kept in '{Copy}'")}";

    /// <summary>The short line shown over the game.</summary>
    public string Notice =>
        (Everything ? Words.NoticeAll : Words.NoticeSome) + (Copy == null ? "" : $"; the old file is kept in {Copy}");
}
