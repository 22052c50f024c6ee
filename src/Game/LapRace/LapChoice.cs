namespace MotoBrawl.Game.LapRace;

/// <summary>What a lap screen's button does.</summary>
public enum LapChoice
{
    /// <summary>Opens the options over the pause screen.</summary>
    Options,
    /// <summary>Starts this scene afresh: new game, retry, replay.</summary>
    Restart,
    Menu,
    /// <summary>The knocked-out screen's menu, which also clears the stored cash difference.</summary>
    MenuAfterKnockOut,
    Resume,
    /// <summary>The next rung of the ladder.</summary>
    Next,
}
