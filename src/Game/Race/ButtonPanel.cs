namespace MotoBrawl.Game.Race;

/// <summary>
/// The on-screen buttons of a player's rider, road or lap: the blows, the stunt, the skip, and the fire,
/// brake and boost buttons of the riders that have them.
/// </summary>
public sealed class ButtonPanel
{
    public PanelButton Punch = new(), Kick = new(), Stunt = new(), Skip = new();
    public PanelButton Fire = new(), Brake = new(), Boost = new();

    /// <summary>The blows and the stunt take a press again.</summary>
    public void Rearm() => Punch.Armed = Kick.Armed = Stunt.Armed = true;

    /// <summary>No press waits any more.</summary>
    public void Forget() => Punch.Asked = Kick.Asked = Stunt.Asked = false;
}
