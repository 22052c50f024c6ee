namespace MotoBrawl.Game.Progress;

/// <summary>
/// Records the book could not read and left out: all of them (<paramref name="Everything"/>) or some, why,
/// and where the file as it was is kept (null when there is no file to name).
/// </summary>
public sealed record RecordsLoss(bool Everything, string Fault, string? Copy)
{
    /// <summary>The full account, for the log and the terminal.</summary>
    public string Message => Everything
        ? $"Records are unusable ({Fault}); {(Copy == null ? "" : $"set aside in '{Copy}', ")}starting with no records"
        : $"Records: {Fault}; dropped, every other record is kept{(Copy == null ? "" : $"; the file as it was is kept in '{Copy}'")}";

    /// <summary>The short line shown over the game.</summary>
    public string Notice =>
        (Everything ? "Your records could not be read; starting afresh" : "Some of your records could not be read and were dropped")
        + (Copy == null ? "" : $"; the old file is kept in {Copy}");
}
