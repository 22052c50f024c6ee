using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Hud;

/// <summary>The game-over screen of a crashed run or a time run whose clock ran out, with its ways back in: retry, the garage, or rating the game.</summary>
public sealed class GameOverScreen
{
    public Texture overDialogue = null!;
    public ScreenTitle crashTex = null!, TimeOverTex = null!;
    public GuiStyle rateUs = null!, retryStyle = null!;
    public Rect rateBtn, retryBtn;
    /// <summary>The time run's seconds left, read on every pass: none left means the time ran out.</summary>
    public float timer2;

    private ScreenFrame _frame = null!;
    private GuiStyle _labels = null!;
    private RiderRoad _road = null!;
    private int _levels;

    public void Build(ScreenFrame frame, GuiStyle labels, int levels, RiderRoad road)
    {
        _frame = frame;
        _labels = labels;
        _levels = levels;
        _road = road;
        rateBtn = frame.RowButton(ScreenFrame.LeftX);
        retryBtn = frame.RowButton(ScreenFrame.RightX);
    }

    public void Draw()
    {
        Time.TimeScale = 0f;
        RunVolume.Mute();
        Gui.BeginGroup(_frame.fullScreen);
        float W = Screen.Width, H = Screen.Height;
        _frame.Backdrop(overDialogue, W, H);
        _frame.Captions(W, H);
        _frame.payout.PayOut();
        timer2 = _road.TimeLeft;
        _labels.FontStyle = FontStyle.Bold;
        _labels.FontSize = Mathf.RoundToInt(0.03f * W);
        if (_levels == 1 && timer2 <= 0f) TimeOverTex.Draw(new Rect(0.325f * W, 0.17f * H, 0.35f * W, 0.35f * W * 44f / 301f), _frame.titleStyle);
        else crashTex.Draw(new Rect(0.28f * W, 0.18f * H, 0.45f * W, 0.45f * W * 45f / 597f), _frame.titleStyle);
        if (_frame.Choice(rateBtn, rateUs, "RATE US")) Application.OpenURL(GameContext.Current.Settings.StorePageUrl);
        _frame.MenuButton(resetBoosts: true);
        if (_frame.Choice(retryBtn, retryStyle, "RETRY")) _frame.exits.Restart(resetBoosts: true);
        Gui.EndGroup();
    }
}
