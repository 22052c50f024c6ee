/*
 * Checks how settings text turns into keys. KeyBindings.From takes names listed under button
 * styles and tilt directions, looks the keys up and logs what it drops. KeyNames.TryParse is
 * tested on its own for the spellings it accepts.
 */
using MotoBrawl.Desktop.Controls;
using MotoBrawl.Engine.Platform;
using Raylib_cs;

namespace MotoBrawl.Desktop.Tests.Controls;

public class KeyBindingsTests
{
    [Fact]
    public void TheDefaultBindingsGiveEachButtonStyleItsOwnFingerInNameOrder()
    {
        var bindings = KeyBindings.From(new GameSettings().Bindings, new Log());

        Assert.Equal(["booststyle", "brakestyle", "firestyle", "kickstyle", "pausestyle", "punchstyle", "resumestyle", "skipstyle", "stuntstyle"], bindings.Buttons.Select(b => b.Style));
        // Ids follow the sorted styles without gaps: booststyle gets FirstFingerId and stuntstyle
        // FirstFingerId + 8. A new default button therefore shifts the ids of those sorted after
        // it.
        Assert.Equal(Enumerable.Range(KeyBindings.FirstFingerId, 9), bindings.Buttons.Select(b => b.FingerId));
        Assert.Equal([KeyboardKey.J], bindings.Buttons.Single(b => b.Style == "punchstyle").Keys);
        Assert.Equal([KeyboardKey.Left, KeyboardKey.A], bindings.TiltLeftKeys);
        Assert.Equal([KeyboardKey.Right, KeyboardKey.D], bindings.TiltRightKeys);
    }

    [Fact]
    public void NamesNoKeyHasAreLeftOutWithALogLine()
    {
        var log = new Log();
        // One unknown name costs only itself: "Hyper" goes, while "J" and the lower-case "enter"
        // around it stay in order. With no "tiltright" entry, that list comes out empty, not null.
        var settings = new Dictionary<string, string[]> { ["punchstyle"] = ["J", "Hyper", "enter"], ["tiltleft"] = ["Q"] };

        var bindings = KeyBindings.From(settings, log);

        var punch = Assert.Single(bindings.Buttons);
        Assert.Equal([KeyboardKey.J, KeyboardKey.Enter], punch.Keys);
        Assert.Equal([KeyboardKey.Q], bindings.TiltLeftKeys);
        Assert.Empty(bindings.TiltRightKeys);
        Assert.Contains(log.Lines, line => line.Contains("'punchstyle'") && line.Contains("'Hyper'"));
    }

    /// <summary>
    /// "65" and "Null" guard against plain enum parsing, which would accept a number or the member
    /// called Null. "7" must mean the digit key, not the enum value 7.
    /// </summary>
    [Theory]
    [InlineData("J", KeyboardKey.J)]
    [InlineData("space", KeyboardKey.Space)]
    [InlineData("Left", KeyboardKey.Left)]
    [InlineData("LeftArrow", KeyboardKey.Left)]
    [InlineData(" Return ", KeyboardKey.Enter)]
    [InlineData("7", KeyboardKey.Seven)]
    [InlineData("F11", KeyboardKey.F11)]
    [InlineData("65", null)]
    [InlineData("Null", null)]
    [InlineData("", null)]
    public void ReadsKeyNamesAsPlayersWriteThem(string name, KeyboardKey? expected)
    {
        bool known = KeyNames.TryParse(name, out var key);

        Assert.Equal(expected != null, known);
        if (expected != null) Assert.Equal(expected, key);
    }
}
