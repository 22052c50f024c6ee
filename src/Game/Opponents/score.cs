/*
 * Picks the tuning a hit is scored with, lapTuning in a lap race and ScorerTuning.HeavyBike
 * otherwise, and keeps its crash flag in the shared race-wide state.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>Scores the heavy bike's blows on rivals.</summary>
public sealed class score : HitScorer
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool opponentCrashedonce { get => S.heavyOpponentCrashedOnce; set => S.heavyOpponentCrashedOnce = value; }

    public override ScorerTuning Tuning => RaceScenes.Active.LapRace ? lapTuning! : ScorerTuning.HeavyBike;
}
