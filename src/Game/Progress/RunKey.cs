using System.Globalization;

namespace MotoBrawl.Game.Progress;

/// <summary>
/// Which best a run competes for: its kind, the bike, the course (the scene) and the level (the mission or
/// the knockout rung; 0 for a time run).
/// </summary>
public readonly record struct RunKey(RunKind Kind, string Bike, string Course, int Level)
{
    /// <summary>The key as one text, unique per best.</summary>
    public string Id => string.Create(CultureInfo.InvariantCulture, $"{Kind}/{Bike}/{Course}/{Level}");
}
