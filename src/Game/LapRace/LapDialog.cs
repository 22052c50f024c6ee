using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// What every lap screen shares: the dimmed race, the dialog in the middle of the screen with its title and
/// the ladder's level, the purse and place plates, and the buttons in one centred row, with the ring of the
/// keyboard and pad focus.
/// </summary>
public sealed class LapDialog
{
    private const float ButtonAspect = 75f / 275f, PlateAspect = CaptionPlace.PlateHeight / CaptionPlace.PlateWidth;
    /// <summary>Inside the dialog, as fractions of its size: the title's band, the figures' row, the buttons' row.</summary>
    private const float TitleTop = 0.1f, TitleHeight = 0.15f, LevelLineHeight = 0.08f, FiguresTop = 0.42f, ButtonsTop = 0.68f;
    /// <summary>Widths as fractions of the dialog's: a button, the gap between buttons, a plate, a figure.</summary>
    private const float ButtonWide = 0.24f, ButtonGap = 0.05f, PlateWide = 0.23f, FigureWide = 0.16f, FigureGap = 0.015f;
    /// <summary>Where a button of its own stands: between the title and the row, in the dialog's empty middle.</summary>
    private const float AsideTop = 0.47f;

    public Texture scoreDisplay = null!, positionDisplay = null!;
    /// <summary>The titles' look, and the words written over the purse and place plates.</summary>
    public GuiStyle titleStyle = new(), plateStyle = new();
    /// <summary>Dims the frozen race behind a screen.</summary>
    public Texture? shade;
    /// <summary>Drawn around the button the keyboard or pad would press.</summary>
    public Texture focusMark = null!;
    public Rect pauseDialoguePos, grpRect;

    private readonly MenuFocus _focus = new();

    public void BuildRects()
    {
        float W = Screen.Width, H = Screen.Height;
        grpRect = new Rect(0f, 0f, W, H);
        float dialogH = 0.8f * W * 452f / 1020f;
        pauseDialoguePos = new Rect((W - 0.8f * W) / 2f, (H - dialogH) / 2f, 0.8f * W, dialogH);
    }

    /// <summary>Places the screen's buttons: its row left to right, a button of its own above the row's middle.</summary>
    public void Lay(LapScreen screen)
    {
        int count = screen.RowCount, index = 0;
        foreach (var button in screen.buttons)
        {
            button.rect = button.aside
                ? ButtonSlot(count / 2, count) with { Y = pauseDialoguePos.Y + AsideTop * pauseDialoguePos.Height }
                : ButtonSlot(index++, count);
        }
    }

    /// <summary>The place of button <paramref name="index"/> of a row of <paramref name="count"/>.</summary>
    private Rect ButtonSlot(int index, int count)
    {
        var dialog = pauseDialoguePos;
        float width = ButtonWide * dialog.Width, gap = ButtonGap * dialog.Width;
        float left = dialog.X + (dialog.Width - count * width - (count - 1) * gap) / 2f;
        return new Rect(left + index * (width + gap), dialog.Y + ButtonsTop * dialog.Height, width, width * ButtonAspect);
    }

    /// <summary>Reads the focus keys for the screen up (none while something covers it).</summary>
    public void Focus(LapScreen? screen, bool covered) =>
        _focus.Update(screen?.page ?? 0, covered || screen == null ? 0 : screen.buttons.Length, screen?.FirstFocus ?? 0);

    /// <summary>Call at the start of each GUI pass.</summary>
    public void BeginPass() => _focus.BeginPass();

    public void Dim() => Gui.DrawTexture(new Rect(0f, 0f, Screen.Width, Screen.Height), shade);

    /// <summary>The screen's dialog with its title and <paramref name="level"/> under it, and the figures if it shows them.</summary>
    public void Draw(LapScreen screen, string level, LapReadOuts readOuts)
    {
        Gui.DrawTexture(pauseDialoguePos, screen.dialog);
        DrawTitle(screen.title, level);
        if (screen.figures) DrawFigures(readOuts);
    }

    /// <summary>A screen button with its word; the keyboard focus shows as a ring round it.</summary>
    public bool Choice(LapButton button)
    {
        _focus.PillRing ??= focusMark;
        button.style.FontSize = ButtonWords.Size(button.rect);
        return _focus.Button(button.rect, button.words, button.style);
    }

    /// <summary>A title across the top of the dialog, and the ladder's level under it.</summary>
    private void DrawTitle(ScreenTitle? title, string level)
    {
        var dialog = pauseDialoguePos;
        title?.Draw(new Rect(dialog.X + 0.1f * dialog.Width, dialog.Y + TitleTop * dialog.Height, 0.8f * dialog.Width, TitleHeight * dialog.Height), titleStyle);
        titleStyle.FontSize = LapReadOuts.FontSize(LevelLineHeight * ScreenTitle.LetterHeight * dialog.Height);
        titleStyle.Normal.TextColor = Color.White;
        Gui.Label(new Rect(dialog.X, dialog.Y + (TitleTop + TitleHeight) * dialog.Height, dialog.Width, LevelLineHeight * dialog.Height), level, titleStyle);
    }

    /// <summary>The purse and the place, each on its plate with the figure just after it, in one row.</summary>
    private void DrawFigures(LapReadOuts readOuts)
    {
        readOuts.labels.FontSize = LapReadOuts.FontSize(0.03f * Screen.Width);
        var purse = PlateRect(0);
        Gui.DrawTexture(purse, scoreDisplay);
        CaptionWords.Draw(purse, CaptionWords.Of(Caption.Score), plateStyle);
        readOuts.Purse(FigureRect(purse));
        var place = PlateRect(1);
        Gui.DrawTexture(place, positionDisplay);
        CaptionWords.Draw(place, "PLACE", plateStyle);
        readOuts.Place(FigureRect(place));
    }

    /// <summary>The plate of figure <paramref name="index"/> (0 the purse, 1 the place) in the dialog's figures row.</summary>
    private Rect PlateRect(int index)
    {
        var dialog = pauseDialoguePos;
        float plate = PlateWide * dialog.Width, group = plate + (FigureGap + FigureWide) * dialog.Width;
        float gap = dialog.Width - 2f * group - 0.15f * dialog.Width;
        float left = dialog.X + 0.075f * dialog.Width + index * (group + gap);
        return new Rect(left, dialog.Y + FiguresTop * dialog.Height, plate, plate * PlateAspect);
    }

    private Rect FigureRect(Rect plate) =>
        new(plate.XMax + FigureGap * pauseDialoguePos.Width, plate.Y, FigureWide * pauseDialoguePos.Width, plate.Height);
}
