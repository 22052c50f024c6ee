using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Options;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Hud;

/// <summary>The pause screen: time stands still under it until the player resumes, starts afresh, goes to the garage or opens the options.</summary>
public sealed class PauseScreen
{
    /// <summary>The row's pills and the options pill beside the title.</summary>
    public const int Buttons = ScreenFrame.RowButtons + 1;

    public Texture pauseDialogue = null!;
    public ScreenTitle pausedText = null!;
    public GuiStyle resumeStyle = null!, newGameStyle = null!, optionsStyle = null!;
    /// <summary>The options screen the pause screen opens; the pause comes back when it closes.</summary>
    public OptionsScreen? options;
    public Rect resumeBtn, newGameBtn, optionsBtn;

    private ScreenFrame _frame = null!;

    public void Build(ScreenFrame frame, float w, float h)
    {
        _frame = frame;
        resumeBtn = frame.RowButton(ScreenFrame.RightX);
        newGameBtn = frame.RowButton(ScreenFrame.LeftX);
        // Beside the title, clear of the figures.
        optionsBtn = new Rect(0.74f * w, 0.135f * h, 0.17f * w, frame.Pill * 0.17f / ScreenFrame.ButtonWidth);
    }

    /// <summary>The pause button and the Back key: time stops and the pause screen takes over.</summary>
    public static void Open()
    {
        Time.TimeScale = 0f;
        endlessmodeGraphics.gameMode = RaceMode.Pause;
        RunVolume.Mute();
    }

    /// <summary>Back to the ride; the score earned from now on is paid at the next screen.</summary>
    public void Resume()
    {
        endlessmodeGraphics.gameMode = RaceMode.Idle;
        Time.TimeScale = 1f;
        _frame.payout.addOneTime = true;
        RunVolume.Unmute();
    }

    public void Draw()
    {
        Time.TimeScale = 0f;
        // The options cover the pause screen until they close.
        if (options is { IsOpen: true }) return;
        Gui.BeginGroup(_frame.fullScreen);
        float W = Screen.Width, H = Screen.Height;
        _frame.Backdrop(pauseDialogue, W, H);
        pausedText.Draw(new Rect(0.4f * W, 0.17f * H, 0.2f * W, 0.2f * W * 43f / 228f), _frame.titleStyle);
        _frame.Captions(W, H);
        _frame.payout.PayOut();
        // First in the focus order, so the focus still starts on resume.
        if (_frame.Choice(optionsBtn, optionsStyle, "OPTIONS")) options?.Open();
        if (_frame.Choice(newGameBtn, newGameStyle, "NEW GAME")) _frame.exits.Restart(resetBoosts: true);
        _frame.MenuButton(resetBoosts: true);
        if (_frame.Choice(resumeBtn, resumeStyle, "RESUME")) Resume();
        Gui.EndGroup();
    }
}
