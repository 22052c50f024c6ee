using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// A mission's briefing in the game's font: its number, its name and a bulleted line per target, on a panel
/// as tall as its targets need. The garage and the road's level-complete screen draw the same card.
/// </summary>
public sealed class BriefingCard
{
    /// <summary>The card's width as a share of the screen's, centred across it.</summary>
    public const float Width = 0.4f;

    private static readonly string[] Headings = ["MISSION 1", "MISSION 2", "MISSION 3", "MISSION 4", "MISSION 5", "MISSION 6"];

    public Texture? panel, bullet;
    public GuiStyle heading = new("briefingheading"), title = new("briefingtitle"), target = new("briefingtarget");

    /// <summary>The mission's number as its card writes it ("MISSION 3").</summary>
    public static string Heading(int mission) => Headings[mission - 1];

    /// <summary>
    /// Draws the card of that mission from <paramref name="top"/> down, on a screen of <paramref name="w"/> ×
    /// <paramref name="h"/>; a long list of targets closes up its lines so the card ends above <paramref name="bottom"/>.
    /// </summary>
    public void Draw(int mission, float top, float bottom, float w, float h)
    {
        var brief = MissionBrief.All[mission - 1];
        TextSize.Fit(heading, w, 0.04f);
        TextSize.Fit(title, w, 0.024f);
        TextSize.Fit(target, w, 0.018f);
        float line = MathF.Min(0.07f * h, (bottom - top - 0.26f * h) / brief.Targets.Length);
        var card = new Rect((1f - Width) / 2f * w, top, Width * w, 0.26f * h + brief.Targets.Length * line);
        Gui.DrawTexture(card, panel);
        Gui.Label(new Rect(card.X, card.Y + 0.03f * h, card.Width, 0.08f * h), Heading(mission), heading);
        Gui.Label(new Rect(card.X, card.Y + 0.12f * h, card.Width, 0.06f * h), brief.Title, title);
        for (int i = 0; i < brief.Targets.Length; i++)
        {
            var row = new Rect(card.X + 0.06f * w, card.Y + 0.21f * h + i * line, card.Width - 0.12f * w, line);
            Gui.DrawTexture(new Rect(row.X, row.Center.Y - 0.006f * w, 0.012f * w, 0.012f * w), bullet);
            Gui.Label(new Rect(row.X + 0.025f * w, row.Y, row.Width - 0.025f * w, row.Height), brief.Targets[i], target);
        }
    }
}
