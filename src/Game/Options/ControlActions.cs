namespace MotoBrawl.Game.Options;

/// <summary>The actions of the options screen's controls, riding first, then the menus, as the screen lists them.</summary>
public static class ControlActions
{
    /// <summary>How many keys an action shows (and can be given) on the screen.</summary>
    public const int KeySlots = 2;

    public static readonly IReadOnlyList<ControlAction> Riding =
    [
        // Steering on a pad is the stick.
        new("STEER LEFT", ["tiltleft"], Menu: false, PadBindable: false),
        new("STEER RIGHT", ["tiltright"], Menu: false, PadBindable: false),
        new("PUNCH", ["punchstyle"], Menu: false),
        new("KICK", ["kickstyle"], Menu: false),
        new("STUNT", ["stuntstyle"], Menu: false),
        new("FIRE", ["firestyle"], Menu: false),
        new("SKIP", ["skipstyle"], Menu: false),
        new("BRAKE", ["brakestyle"], Menu: false),
        new("BOOST", ["booststyle"], Menu: false),
        new("PAUSE", ["pausestyle", "resumestyle"], Menu: false),
    ];

    public static readonly IReadOnlyList<ControlAction> Menus =
    [
        new("MENU UP", ["menuup"], Menu: true),
        new("MENU DOWN", ["menudown"], Menu: true),
        new("MENU LEFT", ["menuleft"], Menu: true),
        new("MENU RIGHT", ["menuright"], Menu: true),
        new("CHOOSE", ["menuchoose"], Menu: true),
        new("BACK", ["menuback"], Menu: true),
    ];

    /// <summary>The actions that share the action's group, itself included.</summary>
    public static IReadOnlyList<ControlAction> GroupOf(ControlAction action) => action.Menu ? Menus : Riding;
}
