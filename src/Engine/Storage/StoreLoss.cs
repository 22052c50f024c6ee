namespace MotoBrawl.Engine.Storage;

/// <summary>
/// Saved progress the store could not read and left out: all of it (<paramref name="Everything"/>) or some
/// values, why, and where the file as it was is kept (null when there is no file to name).
/// </summary>
public sealed record StoreLoss(bool Everything, string Fault, string? Copy)
{
    /// <summary>The full account, for the log and the terminal.</summary>
    public string Message => Everything
        ? $"Saved data is unusable ({Fault}); {(Copy == null ? "" : $"set aside in '{Copy}', ")}starting from an empty store"
        : $"Saved data: {Fault}; dropped, every other saved value is kept{(Copy == null ? "" : $"; the file as it was is kept in '{Copy}'")}";

    /// <summary>The short line shown over the game.</summary>
    public string Notice =>
        (Everything ? "Saved progress could not be read; starting afresh" : "Some saved progress could not be read and was dropped")
        + (Copy == null ? "" : $"; the old file is kept in {Copy}");
}
