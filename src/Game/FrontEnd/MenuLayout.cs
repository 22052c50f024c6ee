using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// Where the main menu's pieces sit for a screen size: the logo top left, a column of pills under it, the
/// bottom strip (W × 99 / 1280 high, in whole pixels) with the round buttons at its right, the quit panel.
/// </summary>
public readonly record struct MenuLayout(float W, float H, Rect Title, Rect Strip, Rect StripCaption, float PillHeight, float RoundSize)
{
    public const int PillCount = 4;
    public const int RoundCount = 4;

    public static MenuLayout For(int width, int height)
    {
        float w = width, h = height;
        float titleWidth = MathF.Min(0.3f * w, 0.5f * h);
        var title = new Rect(0.04f * w, 0.05f * h, titleWidth, titleWidth * GameLogo.Aspect);
        var strip = new Rect(0f, 0.88f * h, w, width * 99 / 1280);
        float round = 0.09f * h;
        float pill = MathF.Min(0.055f * w, 0.095f * h);
        var caption = new Rect(0.04f * w, 0.88f * h, 0.5f * w, 0.12f * h);
        return new MenuLayout(w, h, title, strip, caption, pill, round);
    }

    /// <summary>The pills from the top: play, help, share, rate.</summary>
    public Rect Pill(int index)
    {
        float width = PillHeight * 400f / 96f;
        return new Rect(0.05f * W, 0.4f * H + index * (PillHeight + 0.022f * H), width, PillHeight);
    }

    /// <summary>The round buttons in the strip, from the left: sound, more games, options, quit.</summary>
    public Rect Round(int index)
    {
        float gap = RoundSize * 0.35f;
        float x = W - 0.04f * W - (RoundCount - index) * RoundSize - (RoundCount - 1 - index) * gap;
        return new Rect(x, 0.88f * H + (0.12f * H - RoundSize) / 2f, RoundSize, RoundSize);
    }

    /// <summary>The knockout cup's pill, beside play.</summary>
    public Rect CupPill
    {
        get
        {
            var play = Pill(0);
            return play with { X = play.XMax + 0.02f * W };
        }
    }

    /// <summary>The records' pill, beside help.</summary>
    public Rect RecordsPill
    {
        get
        {
            var help = Pill(1);
            return help with { X = help.XMax + 0.02f * W };
        }
    }

    /// <summary>The courses two by two in the cup's panel, then its back button centred under them.</summary>
    public Rect CupButton(int index)
    {
        var box = CupPanel;
        float width = box.Width * 0.42f, height = MathF.Min(width * 96f / 400f, PillHeight);
        if (index >= KnockoutCup.Courses.Count) return new Rect(box.X + (box.Width - width * 0.7f) / 2f, box.Y + box.Height * 0.78f, width * 0.7f, height);
        float x = box.X + box.Width * (index % 2 == 0 ? 0.06f : 0.52f);
        return new Rect(x, box.Y + box.Height * (index < 2 ? 0.36f : 0.57f), width, height);
    }

    /// <summary>The cup's question: wider than the quit panel, for four courses.</summary>
    public Rect CupPanel => new(0.22f * W, 0.17f * H, 0.56f * W, 0.64f * H);

    public Rect QuitPanel => new(0.3f * W, 0.24f * H, 0.4f * W, 0.46f * H);

    /// <summary>Yes (0) on the left and no (1) on the right of the quit panel.</summary>
    public Rect QuitButton(int index)
    {
        var box = QuitPanel;
        float width = box.Width * 0.4f, height = MathF.Min(width * 96f / 400f, PillHeight);
        float x = box.X + box.Width * (index == 0 ? 0.07f : 0.53f);
        return new Rect(x, box.Y + box.Height * 0.62f, width, height);
    }
}
