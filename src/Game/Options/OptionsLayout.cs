using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Options;

/// <summary>
/// Where the options screen's pieces sit for a screen size: a panel nearly the screen's size with the title,
/// a row of section tabs, the section's rows (the controls in two columns) and the back pill with the hint.
/// </summary>
public readonly record struct OptionsLayout(float W, float H, Rect Panel)
{
    public const int ControlsColumnRows = 10;

    public static OptionsLayout For(int width, int height) =>
        new(width, height, new Rect(0.06f * width, 0.04f * height, 0.88f * width, 0.9f * height));

    public Rect Title => new(Panel.X, Panel.Y + 0.015f * H, Panel.Width, 0.08f * H);

    public Rect Tab(int index, int count)
    {
        float gap = 0.012f * W, left = Panel.X + 0.04f * W;
        float width = (Panel.Width - 0.08f * W - gap * (count - 1)) / count;
        return new Rect(left + index * (width + gap), Panel.Y + 0.11f * H, width, 0.065f * H);
    }

    /// <summary>The row's whole band: in one column, or in the controls' two columns of ten.</summary>
    public Rect Row(int index, int count, bool twoColumns)
    {
        float top = Panel.Y + 0.21f * H, bottom = Panel.YMax - 0.15f * H;
        if (!twoColumns)
        {
            float height = MathF.Min(0.085f * H, (bottom - top) / count);
            return new Rect(Panel.X + 0.1f * W, top + index * height, Panel.Width - 0.2f * W, height);
        }
        float rowHeight = (bottom - top) / ControlsColumnRows, columnWidth = (Panel.Width - 0.1f * W) / 2f;
        int column = index / ControlsColumnRows, row = index % ControlsColumnRows;
        return new Rect(Panel.X + 0.035f * W + column * (columnWidth + 0.03f * W), top + row * rowHeight, columnWidth, rowHeight);
    }

    public Rect Back => new(Panel.X + (Panel.Width - 0.15f * W) / 2f, Panel.YMax - 0.1f * H, 0.15f * W, 0.065f * H);

    /// <summary>The line above the back pill: what the keys do, what to press, what was swapped.</summary>
    public Rect Hint => new(Panel.X, Panel.YMax - 0.15f * H, Panel.Width, 0.045f * H);
}
