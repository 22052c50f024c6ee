using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.Autopilot;

/// <summary>
/// The buttons the autopilot presses whenever one is on screen, first listed first: they take it through
/// adverts, menus and end screens. A list of styles, so a run that should stop somewhere simply leaves its
/// button out.
/// </summary>
public static class PilotGoals
{
    /// <summary>
    /// On through everything: close adverts, climb the missions, retry a lost run, start the time run from the
    /// menus. The pause screen is left alone: the autopilot never pauses, so a pause is a person's.
    /// </summary>
    public static readonly string[] PlayOn = [HouseAdCard.CloseStyleName, "nextstyle", "retrystyle", "play", "timeMode"];

    /// <summary>Adverts only: end screens are left up (the attract mode leaves then).</summary>
    public static readonly string[] RideOnly = [HouseAdCard.CloseStyleName];
}
