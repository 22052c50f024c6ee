namespace MotoBrawl.Engine.Storage;

/// <summary>How the player and the log are told about one kind of saved file: the store, the records.</summary>
/// <param name="Subject">What the file holds as a whole: "Saved data".</param>
/// <param name="AreUnusable">"is unusable" or "are unusable", to follow <paramref name="Subject"/>.</param>
/// <param name="Afresh">How the game goes on without any of it: "starting from an empty store".</param>
/// <param name="OthersKept">What stays when entries are dropped: "every other saved value is kept".</param>
/// <param name="Saving">What a failed write names and keeps: ("the store", "the values are").</param>
/// <param name="NoticeAll">The short line over the game when none of it could be read.</param>
/// <param name="NoticeSome">The short line over the game when entries were dropped.</param>
public sealed record FileWords(
    string Subject, string AreUnusable, string Afresh, string OthersKept, (string Name, string Kept) Saving,
    string NoticeAll, string NoticeSome)
{
    public static readonly FileWords Store = new(
        "Saved data", "is unusable", "starting from an empty store", "every other saved value is kept",
        ("the store", "the values are"),
        "Saved progress could not be read; starting afresh", "Some saved progress could not be read and was dropped");
}
