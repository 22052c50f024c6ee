using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Options;

namespace MotoBrawl.Game.Tests.FrontEnd;

public class KeySwapTests
{
    private static ControlAction Action(string label) =>
        ControlActions.Riding.Concat(ControlActions.Menus).Single(a => a.Label == label);

    [Theory]
    // A key another action holds: the two actions trade keys.
    [InlineData("KICK", 0, "J", "PUNCH", "K", "J")]
    // Given to an empty slot: the other action loses it, nothing is doubled.
    [InlineData("PUNCH", 1, "K", "KICK", "", "J K")]
    // Names are matched in any case.
    [InlineData("KICK", 0, "j", "PUNCH", "K", "j")]
    // A key of the action's own other slot: the slots trade.
    [InlineData("BRAKE", 0, "Down", null, "", "Down S")]
    // A free key: only the slot changes.
    [InlineData("FIRE", 0, "G", null, "", "G")]
    public void AKeyIsNeverBoundTwiceInAGroup(string label, int slot, string key, string? taken, string takenKeys, string mine)
    {
        var action = Action(label);

        var bindings = KeySwap.Bind(GameSettings.DefaultBindings(), action, slot, key, out var takenFrom);

        Assert.Equal(taken, takenFrom?.Label);
        Assert.Equal(mine, string.Join(' ', bindings[action.Name]));
        if (taken != null) Assert.Equal(takenKeys, string.Join(' ', bindings[Action(taken).Name]));
        var group = ControlActions.GroupOf(action).SelectMany(a => bindings[a.Name]).Select(k => k.ToUpperInvariant()).ToList();
        Assert.Equal(group.Count, group.Distinct().Count());
    }

    [Fact]
    public void TheMenusAndTheRideMayShareAKeyAndThePauseBindsItsResumeAlike()
    {
        var defaults = GameSettings.DefaultBindings();

        var menus = KeySwap.Bind(defaults, Action("CHOOSE"), 0, "J", out var takenFrom);
        var pause = KeySwap.Bind(defaults, Action("PAUSE"), 0, "O", out _);

        Assert.Null(takenFrom);
        Assert.Equal(["J"], menus["punchstyle"]);
        Assert.Equal(["O"], pause["pausestyle"]);
        Assert.Equal(["O"], pause["resumestyle"]);
    }
}
