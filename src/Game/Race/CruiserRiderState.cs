namespace MotoBrawl.Game.Race;

/// <summary>Class-wide state of the cruiser rider family.</summary>
public sealed class CruiserRiderState : RaceRiderState;
