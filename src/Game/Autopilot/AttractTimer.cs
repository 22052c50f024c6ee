using MotoBrawl.Engine.Core;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// Counts how long the main menu has been left alone; after <see cref="IdleSeconds"/> with nothing pressed
/// and nothing over it, the menu starts a show of the game. Not while something else plays or a run is
/// recorded (the autopilot, a recording, a replay).
/// </summary>
public sealed class AttractTimer : Behaviour
{
    public const float IdleSeconds = 30f;

    public MainMenuScript menu = null!;
    public float idle;

    protected override void Update()
    {
        var context = GameContext.Current;
        var input = context.Input;
        var state = context.State<MainMenuState>();
        if (PilotHands.PlayerActive(input) || !MenuAlone() || input.Pilot != null || state.noShows)
        {
            idle = 0f;
            return;
        }
        idle += Time.UnscaledDeltaTime;
        if (idle < IdleSeconds) return;
        idle = 0f;
        AttractRun.Begin(state.shows++);
    }

    private bool MenuAlone() => !menu.QuitMenu && !menu.loadingbar && !MainMenuScript.helpbool && !HouseAdNetwork.Current.Covering
        && !OptionsScreen.Covering;
}
