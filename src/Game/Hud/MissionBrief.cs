namespace MotoBrawl.Game.Hud;

/// <summary>A mission's briefing: what it asks for, shown while its road loads.</summary>
public sealed record MissionBrief(string Title, string[] Targets)
{
    /// <summary>The briefings of missions 1 to 6.</summary>
    public static readonly MissionBrief[] All =
    [
        new("FIRST BLOOD", ["Score 2,000", "Shoot 10 cars"]),
        new("ROAD RASH", ["Score 4,000", "Shoot 15 cars", "Knock down 10 rivals"]),
        new("HEAVY TRAFFIC", ["Score 7,000", "Shoot 20 cars", "Knock down 15 rivals", "Pass 10 cars"]),
        new("SHOWBOAT", ["Score 10,000", "Shoot 30 cars", "Knock down 25 rivals", "Pass 15 cars", "Land 5 stunts"]),
        new("FULL THROTTLE", ["Score 15,000", "Shoot 40 cars", "Knock down 30 rivals", "Pass 20 cars", "Land 10 stunts", "Grab 5 boosts"]),
        new("KING OF THE ROAD", ["Score 20,000", "Shoot 50 cars", "Knock down 40 rivals", "Pass 30 cars", "Land 15 stunts", "Grab 10 boosts", "Ride 10 km"]),
    ];
}
