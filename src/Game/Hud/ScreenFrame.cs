using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Widgets;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// What the pause, game-over and level-complete screens share: the full-screen group, the backdrop with its
/// bottom strip, the titles' look, the row of pills the keyboard focus rings, the menu pill, the figures'
/// captions, the pay-out and the ways out.
/// </summary>
public sealed class ScreenFrame
{
    /// <summary>The pills in the row along the bottom of every screen.</summary>
    public const int RowButtons = 3;
    public const float LeftX = 0.045f, MiddleX = 0.38f, RightX = 0.72f;
    public const float ButtonWidth = 0.22f;
    private const float ButtonY = 0.92f;

    public Texture BottomBar = null!;
    /// <summary>The titles' look.</summary>
    public GuiStyle titleStyle = null!;
    public GuiStyle menuStyle = null!;
    /// <summary>The ring drawn round the button the keyboard or pad would press.</summary>
    public Texture focusMark = null!;
    public Rect fullScreen, menuBtn;

    public readonly RunPayout payout = new();
    public readonly RunExits exits = new();

    private readonly MenuFocus _focus = new();
    private FigureCaptions _captions = null!;
    private float _w, _h;

    /// <summary>The height of every pill: one size on every screen, so the row reads as one.</summary>
    public float Pill { get; private set; }

    /// <summary>Lays the screens out once, on the screen size taken at creation.</summary>
    public void Build(float w, float h, FigureCaptions captions)
    {
        _captions = captions;
        _w = w;
        _h = h;
        fullScreen = new Rect(0f, 0f, w, h);
        Pill = ButtonWidth * w * 53f / 268f;
        menuBtn = RowButton(MiddleX);
    }

    /// <summary>A pill of the bottom row, at <paramref name="x"/> of the width.</summary>
    public Rect RowButton(float x) => new(x * _w, ButtonY * _h, ButtonWidth * _w, Pill);

    public void Backdrop(Texture dialog, float W, float H)
    {
        Gui.DrawTexture(new Rect(0f, 0f, W, H), dialog);
        Gui.DrawTexture(new Rect(0f, 0.88f * H, W, (int)(W * 99f / 1280f)), BottomBar);
    }

    public void Captions(float W, float H) => _captions.Draw(W, H);

    /// <summary>
    /// A screen button with its word, that the mouse, a touch, or the keyboard focus presses; the focus shows
    /// as a ring round the button.
    /// </summary>
    public bool Choice(Rect rect, GuiStyle style, string words)
    {
        _focus.PillRing ??= focusMark;
        style.FontSize = ButtonWords.Size(rect);
        return _focus.Button(rect, words, style);
    }

    /// <summary>The menu pill in the middle of the row: to the garage.</summary>
    public void MenuButton(bool resetBoosts)
    {
        if (Choice(menuBtn, menuStyle, "MENU")) exits.ToGarage(resetBoosts);
    }

    /// <summary>The focus follows the screen now up; a new one starts the focus on its last button, the way on.</summary>
    public void Focus(int page, int shown, bool covered) => _focus.Update(page, covered ? 0 : shown, first: shown - 1);

    public void BeginPass() => _focus.BeginPass();
}
