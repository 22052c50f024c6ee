/*
 * Draws the full-screen dialogs and carries out their buttons. OnGUI picks one Draw method per
 * pass from Mode; that method stops the clock, raises the flags the banner code reads, and paints
 * from back to front. A pressed button ends in Resume, Leave or Next, each of which must undo the
 * frozen clock and the silenced sound before play goes on. The rectangles come from
 * BuildScreenRects, which Start reaches once through BuildRects.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.FrontEnd;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The pause, game-over and level-complete screens. Every way out stores the purse; all but the next
/// button put the ladder back to level 1, so it is climbed in one go.
/// </summary>
public abstract partial class LapHud
{
    private const float ButtonWidth = 0.2f, ButtonAspect = 75f / 275f;

    public GuiStyle resumeStyle = null!, newGameStyle = null!, retryStyle = null!, replayStyle = null!, nextStyle = null!, menuStyle = null!;
    public Texture pauseDialogue = null!, overDialogue = null!, lapclearDialog = null!, levelclearDialog = null!;
    public Texture scoreDisplay = null!, positionDisplay = null!;
    /// <summary>The screens' titles: paused, knocked out, lap won and the cup won.</summary>
    public Texture? pausedTitle, lostTitle, wonTitle, cupTitle;
    /// <summary>Dims the frozen race behind a screen.</summary>
    public Texture? shade;
    /// <summary>Drawn around the button the keyboard or pad would press.</summary>
    public Texture focusMark = null!;
    public Rect pauseDialoguePos, resumePos, pausenewGamePos, pausemenuPos, menuPos, newGamePos, levelclearRestart, levelclearMenu;

    [NotCloned] private readonly MenuFocus _focus = new();

    /// <summary>Where the purse sits on the level-complete screen below the last level, and on the last.</summary>
    protected abstract float ClearPurseY { get; }
    protected abstract float LastPurseY { get; }
    protected abstract float LastPlaceY { get; }

    /// <summary>
    /// A stored level beyond the top also counts as the last, so it gets the screen without a next
    /// button.
    /// </summary>
    private bool LastLevel => klevel >= LapModes.LastLevel;

    /// <summary>
    /// Numbers the screen on show for the keyboard and pad focus. Level-complete yields two numbers
    /// because its screens differ in buttons: page 3 offers next, page 4 does not. Riding yields 0.
    /// </summary>
    private int FocusPage => Mode switch
    {
        LapModes.Pause => 1,
        LapModes.GameOver => 2,
        LapModes.LevelComplete => LastLevel ? 4 : 3,
        _ => 0,
    };

    /// <summary>
    /// Must equal the number of Choice calls in the matching Draw method, so adding or removing a
    /// button there means changing this too.
    /// </summary>
    private int ButtonsShown => FocusPage switch { 1 or 3 => 3, 2 or 4 => 2, _ => 0 };

    /// <summary>
    /// Row reads w and h, so Start must have stored the screen size before this runs.
    /// </summary>
    private void BuildScreenRects()
    {
        float W = Screen.Width, H = Screen.Height;
        pausePosBtn = new Rect(0.93f * W, 0.04f * H, 0.05f * W, 0.05f * W);
        // The height follows from the width by the ratio 452 to 1020, so the dialog keeps its
        // shape: a screen 1000 wide gives 800 by about 355.
        float dialogH = 0.8f * W * 452f / 1020f;
        pauseDialoguePos = new Rect((W - 0.8f * W) / 2f, (H - dialogH) / 2f, 0.8f * W, dialogH);
        // Three abreast start at 0.17, 0.4 and 0.63. At 0.2 wide each they leave gaps of 0.03 and
        // end at 0.83, inside the dialog's right edge at 0.9.
        resumePos = Row(0.63f, 0.5f);
        pausenewGamePos = Row(0.17f, 0.5f);
        pausemenuPos = Row(0.4f, 0.5f);
        menuPos = Row(0.55f, 0.5f);
        newGamePos = Row(0.25f, 0.5f);
        levelclearRestart = Row(0.45f, 0.65f);
        levelclearMenu = Row(0.68f, 0.65f);
    }

    /// <summary>
    /// x and y are fractions of the whole screen, not of the dialog. The height comes from the
    /// width: with w at 1100 a button is 220 by 60.
    /// </summary>
    private Rect Row(float x, float y) => new(x * w, y * h, ButtonWidth * w, ButtonWidth * w * ButtonAspect);

    private bool Choice(Rect rect, GuiStyle style)
    {
        // The field initialiser builds _focus before focusMark is assigned, so the ring is handed
        // over when a button is first drawn.
        _focus.PillRing ??= focusMark;
        return _focus.Button(rect, null, style);
    }

    private void DrawPause()
    {
        Time.TimeScale = 0f;
        // Pause only changes the mode, clock and sound; the flags go up here. ispaused lets Pulse
        // run, and showPauseAd tells BannerTouches which page to open.
        State.ispaused = showPauseAd = true;
        Gui.BeginGroup(grpRect);
        // This also dims the whole screen, so it has to come before the dialog and buttons or it
        // would cover them.
        DrawBanner(pauseaddtexture, pauseaddbutton);
        Gui.DrawTexture(pauseDialoguePos, pauseDialogue);
        DrawTitle(pausedTitle);
        if (Choice(pausenewGamePos, newGameStyle)) Leave(toMenu: false);
        if (Choice(pausemenuPos, menuStyle)) Leave(toMenu: true);
        if (Choice(resumePos, resumeStyle)) Resume();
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
        DrawFigures(0.4f, 0.4f, 0.4f, 32f / 122f);
        if (Choice(newGamePos, retryStyle)) Leave(toMenu: false);
        if (Choice(menuPos, menuStyle))
        {
            // Only the way to the menu clears this key; a retry leaves the stored value alone.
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
        DrawFigures(0.4f, ClearPurseY, 0.4f, 30f / 105f);
        if (Choice(pausenewGamePos, replayStyle)) Leave(toMenu: false);
        if (Choice(pausemenuPos, menuStyle)) Leave(toMenu: true);
        if (Choice(resumePos, nextStyle)) Next();
    }

    /// <summary>The ladder's top: the bonus is paid once, and the best is raised when beaten.</summary>
    private void DrawLastLevel()
    {
        var family = rider.Family;
        // This method runs on every pass while the screen is up, so the flag, raised in Start,
        // limits the bonus to one payment. Paying before the comparison below lets the bonus count
        // towards the best.
        if (scoreOnce)
        {
            scoreOnce = false;
            family.score += LapModes.LastLevelBonus;
        }
        if (family.score > family.high)
        {
            StoredKeys.High.Write(family.score);
            // Raising the best in memory too makes the test false on the next pass, so the key is
            // not written again each time.
            family.high = family.score;
        }
        Gui.DrawTexture(pauseDialoguePos, levelclearDialog);
        DrawTitle(cupTitle);
        DrawFigures(0.55f, LastPurseY, LastPlaceY, 30f / 105f);
        if (Choice(levelclearRestart, replayStyle)) Leave(toMenu: false);
        if (Choice(levelclearMenu, menuStyle)) Leave(toMenu: true);
    }

    /// <summary>A title across the top of the dialog, kept to its picture's proportions.</summary>
    private void DrawTitle(Texture? title)
    {
        if (title == null) return;
        float width = 0.4f * pauseDialoguePos.Width;
        // A title 320 wide from a 400 by 100 picture comes out 80 high.
        float height = width * title.Height / title.Width;
        Gui.DrawTexture(new Rect(pauseDialoguePos.X + (pauseDialoguePos.Width - width) / 2f, pauseDialoguePos.Y + 0.12f * pauseDialoguePos.Height, width, height), title);
    }

    /// <summary>The purse and the place on their plates.</summary>
    private void DrawFigures(float plateY, float purseY, float placeY, float plateAspect)
    {
        float W = Screen.Width, H = Screen.Height;
        // The riding read-outs share this style at another size, so each drawer sets its own
        // before any text. A screen 1000 wide gives 30 here.
        labels.FontSize = (int)MathF.Round(0.03f * W, MidpointRounding.ToEven);
        Gui.DrawTexture(new Rect(0.27f * W, plateY * H, 0.1f * W, 0.1f * W * plateAspect), scoreDisplay);
        PurseLabel(new Rect(0.39f * W, purseY * H, 0.1f * W, 0.1f * W * 0.3f));
        Gui.DrawTexture(new Rect(0.55f * W, placeY * H, 0.1f * W, 0.1f * W * 32f / 150f), positionDisplay);
        PlaceLabel(new Rect(0.68f * W, placeY * H, 0.1f * W, 0.1f * W * 0.3f));
    }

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
