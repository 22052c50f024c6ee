using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Game.Widgets;

/// <summary>
/// Keyboard and gamepad play of a menu's buttons: the arrows (or Tab) move a visible yellow ring over the
/// buttons of the page on screen, in the order they are drawn, and Return presses the one under it. A page
/// change puts the ring back on the page's first focus. Nothing moves while an advert covers the screen.
/// </summary>
public sealed class MenuFocus
{
    private int _page = -1, _count, _index, _slot, _pressed = -1;

    /// <summary>The rings drawn over a focused button, by its shape.</summary>
    public Texture? PillRing { get; set; }
    public Texture? RoundRing { get; set; }
    public Texture? CardRing { get; set; }

    public int Index => _index;

    /// <summary>
    /// Reads the keys for the frame; <paramref name="page"/> names what is on screen, with its number of
    /// buttons, and <paramref name="first"/> is the button a new page starts on.
    /// </summary>
    public void Update(int page, int count, int first = 0)
    {
        if (page != _page)
        {
            _page = page;
            _index = Math.Clamp(first, 0, Math.Max(count - 1, 0));
            _pressed = -1;
        }
        _count = count;
        if (count == 0 || ScreenCover.Current.Covering) return;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.Tab))
            _index = (_index + 1) % count;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.LeftArrow))
            _index = (_index + count - 1) % count;
        if (Input.GetKeyDown(KeyCode.Return)) _pressed = Math.Min(_index, count - 1);
    }

    /// <summary>Call at the start of each OnGUI pass, before the page's buttons.</summary>
    public void BeginPass() => _slot = 0;

    /// <summary>A button that a click or the focus key presses; the ring is drawn over it while it has the focus.</summary>
    public bool Button(Rect rect, string? text, GuiStyle style, FocusShape shape = FocusShape.Pill)
    {
        int slot = _slot++;
        bool clicked = text == null ? Gui.Button(rect, style) : Gui.Button(rect, text, style);
        var pass = Gui.CurrentEvent.Type;
        if (slot == _index && _count > 0 && pass == GuiEventType.Repaint) Gui.DrawTexture(Grown(rect), Ring(shape));
        if (slot != _pressed || pass != GuiEventType.Layout) return clicked;
        _pressed = -1;
        return true;
    }

    private Texture? Ring(FocusShape shape) => shape switch
    {
        FocusShape.Round => RoundRing,
        FocusShape.Card => CardRing,
        _ => PillRing,
    };

    private static Rect Grown(Rect rect)
    {
        float grow = MathF.Min(rect.Width, rect.Height) * 0.07f;
        return new Rect(rect.X - grow, rect.Y - grow, rect.Width + grow * 2f, rect.Height + grow * 2f);
    }
}
