using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The pause, game-over and level-complete screens. Every way out stores the purse; all but the next
/// button put the ladder back to level 1, so it is climbed in one go.
/// </summary>
public abstract partial class LapHud
{
    private const float ButtonAspect = 75f / 275f, PlateAspect = CaptionPlace.PlateHeight / CaptionPlace.PlateWidth;
    /// <summary>Inside the dialog, as fractions of its size: the title's band, the figures' row, the buttons' row.</summary>
    private const float TitleTop = 0.1f, TitleHeight = 0.15f, LevelLineHeight = 0.08f, FiguresTop = 0.42f, ButtonsTop = 0.68f;
    /// <summary>Widths as fractions of the dialog's: a button, the gap between buttons, a plate, a figure.</summary>
    private const float ButtonWide = 0.24f, ButtonGap = 0.05f, PlateWide = 0.23f, FigureWide = 0.16f, FigureGap = 0.015f;

    public GuiStyle resumeStyle = null!, newGameStyle = null!, retryStyle = null!, replayStyle = null!, nextStyle = null!, menuStyle = null!;
    public Texture pauseDialogue = null!, overDialogue = null!, lapclearDialog = null!, levelclearDialog = null!;
    public Texture scoreDisplay = null!, positionDisplay = null!;
    /// <summary>The screens' titles: paused, knocked out, lap won and the cup won.</summary>
    public ScreenTitle? pausedTitle, lostTitle, wonTitle, cupTitle;
    /// <summary>The titles' look, and the words written over the purse and place plates.</summary>
    public GuiStyle titleStyle = new(), plateStyle = new();
    /// <summary>Dims the frozen race behind a screen.</summary>
    public Texture? shade;
    /// <summary>Drawn around the button the keyboard or pad would press.</summary>
    public Texture focusMark = null!;
    public Rect pauseDialoguePos, resumePos, pausenewGamePos, pausemenuPos, menuPos, newGamePos, levelclearRestart, levelclearMenu, optionsPos;
    /// <summary>The options screen the pause screen opens; the pause comes back when it closes.</summary>
    public OptionsScreen? options;
    public GuiStyle optionsStyle = null!;

    [NotCloned] private readonly MenuFocus _focus = new();

    /// <summary>
    /// A stored level beyond the top also counts as the last, so it gets the screen without a next
    /// button.
    /// </summary>
    private bool LastLevel => klevel >= LapModes.LastLevel;

    private int FocusPage => Mode switch
    {
        RaceMode.Pause => 1,
        RaceMode.GameOver => 2,
        RaceMode.LevelComplete => LastLevel ? 4 : 3,
        _ => 0,
    };

    private int ButtonsShown => FocusPage switch { 1 => 4, 3 => 3, 2 or 4 => 2, _ => 0 };

    /// <summary>A screen's focus starts on its way on: resume or next where there is one, else retry or replay.</summary>
    private int FirstFocus => FocusPage switch { 1 => 3, 3 => 2, _ => 0 };

    /// <summary>The dialog in the middle of the screen, and its buttons in one centred row inside it.</summary>
    private void BuildScreenRects()
    {
        float W = Screen.Width, H = Screen.Height;
        pausePosBtn = new Rect(0.93f * W, 0.04f * H, 0.05f * W, 0.05f * W);
        float dialogH = 0.8f * W * 452f / 1020f;
        pauseDialoguePos = new Rect((W - 0.8f * W) / 2f, (H - dialogH) / 2f, 0.8f * W, dialogH);
        pausenewGamePos = ButtonSlot(0, 3);
        pausemenuPos = ButtonSlot(1, 3);
        resumePos = ButtonSlot(2, 3);
        // Between the title and the row, in the dialog's empty middle.
        optionsPos = pausemenuPos with { Y = pauseDialoguePos.Y + 0.47f * pauseDialoguePos.Height };
        newGamePos = levelclearRestart = ButtonSlot(0, 2);
        menuPos = levelclearMenu = ButtonSlot(1, 2);
    }

    /// <summary>The place of button <paramref name="index"/> of a row of <paramref name="count"/>.</summary>
    private Rect ButtonSlot(int index, int count)
    {
        var dialog = pauseDialoguePos;
        float width = ButtonWide * dialog.Width, gap = ButtonGap * dialog.Width;
        float left = dialog.X + (dialog.Width - count * width - (count - 1) * gap) / 2f;
        return new Rect(left + index * (width + gap), dialog.Y + ButtonsTop * dialog.Height, width, width * ButtonAspect);
    }

    /// <summary>A screen button with its word; the keyboard focus shows as a ring round it.</summary>
    private bool Choice(Rect rect, GuiStyle style, string words)
    {
        _focus.PillRing ??= focusMark;
        style.FontSize = ButtonWords.Size(rect);
        return _focus.Button(rect, words, style);
    }

    private void DrawPause()
    {
        Time.TimeScale = 0f;
        State.ispaused = showPauseAd = true;
        // The options cover the pause screen until they close.
        if (options is { IsOpen: true }) return;
        Gui.BeginGroup(grpRect);
        DrawBanner(pauseaddtexture, pauseaddbutton);
        Gui.DrawTexture(pauseDialoguePos, pauseDialogue);
        DrawTitle(pausedTitle);
        // First in the focus order, so the focus still starts on resume.
        if (Choice(optionsPos, optionsStyle, "OPTIONS")) options?.Open();
        if (Choice(pausenewGamePos, newGameStyle, "NEW GAME")) Leave(toMenu: false);
        if (Choice(pausemenuPos, menuStyle, "MENU")) Leave(toMenu: true);
        if (Choice(resumePos, resumeStyle, "RESUME")) Resume();
        Gui.EndGroup();
    }

    private void DrawGameOver()
    {
        State.ispaused = showGameoverAd = true;
        Time.TimeScale = 0f;
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
        Gui.BeginGroup(grpRect);
        DrawBanner(gameoveraddtexture, gameoveraddbutton);
        Gui.DrawTexture(pauseDialoguePos, overDialogue);
        DrawTitle(lostTitle);
        DrawFigures();
        if (Choice(newGamePos, retryStyle, "RETRY")) Leave(toMenu: false);
        if (Choice(menuPos, menuStyle, "MENU"))
        {
            StoredKeys.CashDifference.Write(0);
            Leave(toMenu: true);
        }
        Gui.EndGroup();
    }

    private void DrawLevelComplete()
    {
        Time.TimeScale = 0f;
        State.ispaused = showLevelcompleteAd = true;
        if (!StoredKeys.Muted) AudioListener.Volume = 0f;
        Gui.BeginGroup(grpRect);
        DrawBanner(leveladdtexture, leveladdbutton);
        if (LastLevel) DrawLastLevel();
        else DrawLapCleared();
        Gui.EndGroup();
    }

    private void DrawLapCleared()
    {
        Gui.DrawTexture(pauseDialoguePos, lapclearDialog);
        DrawTitle(wonTitle);
        DrawFigures();
        if (Choice(pausenewGamePos, replayStyle, "REPLAY")) Leave(toMenu: false);
        if (Choice(pausemenuPos, menuStyle, "MENU")) Leave(toMenu: true);
        if (Choice(resumePos, nextStyle, "NEXT")) Next();
    }

    /// <summary>The ladder's top: the bonus is paid once, and the best is raised when beaten.</summary>
    private void DrawLastLevel()
    {
        var family = rider.Family;
        if (scoreOnce)
        {
            scoreOnce = false;
            family.score += LapModes.LastLevelBonus;
        }
        if (family.score > family.high)
        {
            StoredKeys.High.Write(family.score);
            family.high = family.score;
        }
        Gui.DrawTexture(pauseDialoguePos, levelclearDialog);
        DrawTitle(cupTitle);
        DrawFigures();
        if (Choice(levelclearRestart, replayStyle, "REPLAY")) Leave(toMenu: false);
        if (Choice(levelclearMenu, menuStyle, "MENU")) Leave(toMenu: true);
    }

    /// <summary>A title across the top of the dialog, and the ladder's level under it.</summary>
    private void DrawTitle(ScreenTitle? title)
    {
        var dialog = pauseDialoguePos;
        title?.Draw(new Rect(dialog.X + 0.1f * dialog.Width, dialog.Y + TitleTop * dialog.Height, 0.8f * dialog.Width, TitleHeight * dialog.Height), titleStyle);
        titleStyle.FontSize = FontSize(LevelLineHeight * ScreenTitle.LetterHeight * dialog.Height);
        titleStyle.Normal.TextColor = Color.White;
        Gui.Label(new Rect(dialog.X, dialog.Y + (TitleTop + TitleHeight) * dialog.Height, dialog.Width, LevelLineHeight * dialog.Height), _level, titleStyle);
    }

    /// <summary>The purse and the place, each on its plate with the figure just after it, in one row.</summary>
    private void DrawFigures()
    {
        labels.FontSize = FontSize(0.03f * Screen.Width);
        var purse = PlateRect(0);
        Gui.DrawTexture(purse, scoreDisplay);
        CaptionWords.Draw(purse, CaptionWords.Of(Caption.Score), plateStyle);
        PurseLabel(FigureRect(purse));
        var place = PlateRect(1);
        Gui.DrawTexture(place, positionDisplay);
        CaptionWords.Draw(place, "PLACE", plateStyle);
        PlaceLabel(FigureRect(place));
    }

    /// <summary>The plate of figure <paramref name="index"/> (0 the purse, 1 the place) in the dialog's figures row.</summary>
    public Rect PlateRect(int index)
    {
        var dialog = pauseDialoguePos;
        float plate = PlateWide * dialog.Width, group = plate + (FigureGap + FigureWide) * dialog.Width;
        float gap = dialog.Width - 2f * group - 0.15f * dialog.Width;
        float left = dialog.X + 0.075f * dialog.Width + index * (group + gap);
        return new Rect(left, dialog.Y + FiguresTop * dialog.Height, plate, plate * PlateAspect);
    }

    private Rect FigureRect(Rect plate) =>
        new(plate.XMax + FigureGap * pauseDialoguePos.Width, plate.Y, FigureWide * pauseDialoguePos.Width, plate.Height);

    private void StorePurse()
    {
        var family = rider.Family;
        // Replaces the saved cash instead of adding to it, so the score must already be the full
        // purse, bonus included.
        family.cash = family.score;
        StoredKeys.Cash.Write(family.cash);
    }

    /// <summary>Back to the main menu or a fresh start of this scene, the ladder at level 1.</summary>
    private void Leave(bool toMenu)
    {
        State.ispaused = showPauseAd = showGameoverAd = showLevelcompleteAd = false;
        // Cash, score and level are all written before the single Save, and saved before the load,
        // because the reloaded scene's Start reads the level back.
        StorePurse();
        StoredKeys.Score.Write(0);
        StoredKeys.KnockOutLevel.Write(1);
        StoredKeys.Save();
        Time.TimeScale = 1f;
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
        SceneManager.LoadScene(toMenu ? LapModes.MainMenu : SceneManager.GetActiveScene().Name);
    }

    /// <summary>The next rung: the same scene with the raised level.</summary>
    private void Next()
    {
        State.ispaused = showLevelcompleteAd = false;
        StorePurse();
        // klevel itself stays as it is; the reloaded scene's Start picks up the key. Winning level
        // 2 stores 3, which makes the next field 7 - 3 = 4 riders. The stored score is not cleared
        // here, unlike in Leave.
        StoredKeys.KnockOutLevel.Write(klevel + 1);
        StoredKeys.Save();
        Time.TimeScale = 1f;
        if (!StoredKeys.Muted) AudioListener.Volume = 1f;
        SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
    }
}
