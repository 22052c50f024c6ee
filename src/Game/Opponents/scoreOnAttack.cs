/*
 * Picks the tuning a hit is scored with, lapTuning in a lap race and ScorerTuning.Cruiser
 * otherwise, and keeps its own crash flag in the shared race-wide state.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Opponents;

/// <summary>Scores the cruiser's blows on rivals.</summary>
public sealed class scoreOnAttack : HitScorer
{
    private static RaceWideState S => GameContext.Current.State<RaceWideState>();

    public static bool opponentCrashedonce { get => S.cruiserOpponentCrashedOnce; set => S.cruiserOpponentCrashedOnce = value; }

    public override ScorerTuning Tuning => RaceScenes.Active.LapRace ? lapTuning! : ScorerTuning.Cruiser;
}
