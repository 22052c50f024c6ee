using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>The level-complete screen: the cleared run's figures with replay, the garage and the way on to the next mission's briefing.</summary>
public sealed class LevelCompleteScreen
{
    public Texture levelclearDialog = null!;
    public ScreenTitle congratsText = null!;
    public GuiStyle replayStyle = null!, nextStyle = null!;
    /// <summary>Hidden on every pass of the screen.</summary>
    public GameObject? bip;
    public Rect replayBtn, nextBtn;

    private ScreenFrame _frame = null!;
    private NextMission _next = null!;
    private GuiStyle _labels = null!;
    private int _levels;

    public void Build(ScreenFrame frame, NextMission next, GuiStyle labels, int levels)
    {
        _frame = frame;
        _next = next;
        _labels = labels;
        _levels = levels;
        replayBtn = frame.RowButton(ScreenFrame.LeftX);
        nextBtn = frame.RowButton(ScreenFrame.RightX);
    }

    /// <summary>The cleared run until the next button, then the next mission's briefing over it.</summary>
    public void Draw()
    {
        endlessmodeGraphics.isClear = true;
        RunVolume.Mute();
        bip?.SetActive(false);
        Gui.BeginGroup(_frame.fullScreen);
        if (!_next.nextClicked) DrawClearedRun(Screen.Width, Screen.Height);
        Gui.EndGroup();
        if (_next.nextClicked) _next.Draw(Screen.Width, Screen.Height);
    }

    private void DrawClearedRun(float W, float H)
    {
        _frame.Backdrop(levelclearDialog, W, H);
        _labels.FontStyle = FontStyle.Bold;
        if (RaceScenes.Active.Hud == HudKind.Mission || _levels == 1) _frame.Captions(W, H);
        _frame.payout.PayOut();
        _labels.FontSize = Mathf.RoundToInt(0.032f * W);
        congratsText.Draw(new Rect(0.28f * W, 0.18f * H, 0.45f * W, 0.45f * W * 45f / 495f), _frame.titleStyle);
        if (_frame.Choice(replayBtn, replayStyle, "REPLAY")) _frame.exits.Restart(resetBoosts: false);
        _frame.MenuButton(resetBoosts: false);
        if (_frame.Choice(nextBtn, nextStyle, "NEXT")) _next.Next();
    }
}
