using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.LapRace;

/// <summary>
/// The lap race's four screens and their buttons: paused, knocked out, the lap won and the cup won. A
/// screen's focus starts on its way on: resume or next where there is one, else retry or replay.
/// </summary>
public sealed class LapScreens
{
    public GuiStyle resumeStyle = null!, newGameStyle = null!, retryStyle = null!, replayStyle = null!, nextStyle = null!, menuStyle = null!, optionsStyle = null!;
    public Texture pauseDialogue = null!, overDialogue = null!, lapclearDialog = null!, levelclearDialog = null!;
    /// <summary>The screens' titles: paused, knocked out, lap won and the cup won.</summary>
    public ScreenTitle? pausedTitle, lostTitle, wonTitle, cupTitle;

    private LapScreen? _paused, _knockedOut, _lapWon, _cupWon;

    /// <summary>Makes the screens from their art and lays their buttons in <paramref name="dialog"/>.</summary>
    public void Build(LapDialog dialog)
    {
        // Options first in the focus order, so the focus still starts on resume.
        _paused = new LapScreen(1, pauseDialogue, pausedTitle, figures: false, [
            new(LapChoice.Options, optionsStyle, "OPTIONS", aside: true),
            new(LapChoice.Restart, newGameStyle, "NEW GAME"),
            new(LapChoice.Menu, menuStyle, "MENU"),
            new(LapChoice.Resume, resumeStyle, "RESUME")]);
        _knockedOut = new LapScreen(2, overDialogue, lostTitle, figures: true, [
            new(LapChoice.Restart, retryStyle, "RETRY"),
            new(LapChoice.MenuAfterKnockOut, menuStyle, "MENU")]);
        _lapWon = new LapScreen(3, lapclearDialog, wonTitle, figures: true, [
            new(LapChoice.Restart, replayStyle, "REPLAY"),
            new(LapChoice.Menu, menuStyle, "MENU"),
            new(LapChoice.Next, nextStyle, "NEXT")]);
        _cupWon = new LapScreen(4, levelclearDialog, cupTitle, figures: true, [
            new(LapChoice.Restart, replayStyle, "REPLAY"),
            new(LapChoice.Menu, menuStyle, "MENU")]);
        dialog.Lay(_paused);
        dialog.Lay(_knockedOut);
        dialog.Lay(_lapWon);
        dialog.Lay(_cupWon);
    }

    /// <summary>The screen up in <paramref name="mode"/>; none while racing.</summary>
    public LapScreen? Of(RaceMode mode, bool lastLevel) => mode switch
    {
        RaceMode.Pause => _paused,
        RaceMode.GameOver => _knockedOut,
        RaceMode.LevelComplete => lastLevel ? _cupWon : _lapWon,
        _ => null,
    };
}
