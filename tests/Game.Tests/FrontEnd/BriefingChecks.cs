using MotoBrawl.Game.Assets;
using MotoBrawl.Game.Hud;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>What every briefing card shows, wherever it is drawn: the garage's loading screen or the road's way to the next mission.</summary>
internal static class BriefingChecks
{
    /// <summary>
    /// The mission's number, name and every target are written in the font on the card, each fitting its line,
    /// and the card ends above the loading caption under it; caption and bar are centred, the caption over the bar.
    /// </summary>
    public static void ShowsBriefing(this Harness harness, int mission, string loadingCaption)
    {
        var drawn = harness.DrawList;
        var card = drawn.Single(c => c.Texture?.Name == "panel").Rect;
        var brief = MissionBrief.All[mission - 1];
        foreach (string line in (string[])[$"MISSION {mission}", brief.Title, .. brief.Targets])
        {
            var text = drawn.Single(c => c.TextString == line);
            Assert.True(text.Rect.X >= card.X && text.Rect.XMax <= card.XMax && text.Rect.YMax <= card.YMax, $"'{line}' is off the card");
            Assert.True(Hud.TextFit.WidestWidth(line, text.FontSize) <= text.Rect.Width, $"'{line}' does not fit its line");
        }
        var caption = drawn.Single(c => c.TextString == loadingCaption).Rect;
        Assert.True(card.YMax <= caption.Y, "the card runs into the loading caption");
        var bar = drawn.Single(c => c.Texture?.Name == MenuArt.BarEmptyName).Rect;
        Assert.Equal(harness.Context.Screen.Width / 2f, bar.Center.X, 1f);
        Assert.Equal(bar.Center.X, caption.Center.X, 1f);
        Assert.True(caption.YMax <= bar.Y, "the loading caption is not above its bar");
    }
}
