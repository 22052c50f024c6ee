using MotoBrawl.Engine.Input;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// A stand-in player that drives only through the input layer: it taps on-screen buttons where they were
/// drawn and tilts the phone. It reads the scene to decide (where the traffic, rivals and pickups are) but
/// never changes it. Set it as the input's pilot; it works in any scene with a rider tagged as the player.
/// </summary>
public sealed class AutoPlayer : IInputFeed
{
    private readonly PilotHands _hands = new();
    private readonly RoadView _road = new();
    private readonly LanePicker _lanes = new();
    private readonly SteeringHand _steering = new();
    private readonly PilotFighter _fighter = new();
    private readonly LapPilot _lap = new();
    private readonly string[] _goals;

    public AutoPlayer(string[]? goals = null) => _goals = goals ?? PilotGoals.PlayOn;

    public PilotResults Results { get; } = new();

    public void Feed(InputState input)
    {
        _hands.Lift(input);
        Results.Watch();
        if (PressGoal(input) || !_road.Read())
        {
            Rest(input);
            return;
        }
        if (RaceScenes.Active.LapRace)
        {
            _lap.Drive(input, _hands, _road, _steering, RaceScenes.Active.Band);
            return;
        }
        if (SceneRider.Crashed(_road.Rider!))
        {
            // Down: no steering, but the skip button may be offered.
            Rest(input);
            _fighter.Act(input, _hands, _road, 0f);
            return;
        }
        float target = _lanes.Pick(_road, RaceScenes.Active.Band);
        input.SetTilt(_steering.Tilt(_road.Position.X, target));
        _fighter.Act(input, _hands, _road, _lanes.ClearAhead);
    }

    private void Rest(InputState input)
    {
        _lap.Lift(input);
        _steering.Rest();
        input.SetTilt(0f);
    }

    private bool PressGoal(InputState input)
    {
        foreach (string style in _goals)
        {
            if (_hands.Tap(input, style)) return true;
        }
        return false;
    }
}
