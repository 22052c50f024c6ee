using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Game.Widgets;

/// <summary>
/// Keyboard and gamepad play of a menu's buttons: a visible yellow ring marks the focused button of the page
/// on screen; the arrows (and the d-pad) move it to the nearest button that way (<see cref="SpatialFocus"/>),
/// Tab to the next in drawing order, and Return presses the one under it. A page opens on the button that had
/// the focus when it was last left, or on its first focus the first time. Nothing moves while an advert
/// covers the screen.
/// </summary>
public sealed class MenuFocus
{
    private int _page = -1, _count, _index, _slot, _pressed = -1;
    /// <summary>Where the last repaint drew each button of page <see cref="_drawnPage"/>, in drawing order.</summary>
    private Rect[] _drawn = new Rect[8];
    private int _drawnCount, _drawnPage = -1;
    /// <summary>An arrow pressed before this page's buttons were first drawn, taken once they are.</summary>
    private Vector2? _arrow;
    /// <summary>By page: the focused button when the page was left, plus one (0: never left).</summary>
    private int[] _left = new int[8];

    /// <summary>The rings drawn over a focused button, by its shape.</summary>
    public Texture? PillRing { get; set; }
    public Texture? RoundRing { get; set; }
    public Texture? CardRing { get; set; }

    public int Index => _index;

    /// <summary>
    /// Reads the keys for the frame; <paramref name="page"/> (0 or more) names what is on screen, with its
    /// number of buttons, and <paramref name="first"/> is the button the page starts on the first time.
    /// </summary>
    public void Update(int page, int count, int first = 0)
    {
        if (page != _page) TurnTo(page, count, first);
        _count = count;
        if (count == 0 || ScreenCover.Current.Covering) return;
        if (Input.GetKeyDown(KeyCode.Tab)) _index = (_index + 1) % count;
        else _arrow = Arrow() ?? _arrow;
        if (_arrow is { } direction && _drawnPage == _page) Move(direction);
        if (Input.GetKeyDown(KeyCode.Return)) _pressed = Math.Min(_index, count - 1);
    }

    /// <summary>Call at the start of each OnGUI pass, before the page's buttons.</summary>
    public void BeginPass()
    {
        _slot = 0;
        if (Gui.CurrentEvent.Type != GuiEventType.Repaint) return;
        _drawnCount = 0;
        _drawnPage = _page;
    }

    /// <summary>A button that a click or the focus key presses; the ring is drawn over it while it has the focus.</summary>
    public bool Button(Rect rect, string? text, GuiStyle style, FocusShape shape = FocusShape.Pill)
    {
        int slot = _slot++;
        bool clicked = text == null ? Gui.Button(rect, style) : Gui.Button(rect, text, style);
        var pass = Gui.CurrentEvent.Type;
        if (pass == GuiEventType.Repaint) Note(slot, rect);
        if (slot == _index && _count > 0 && pass == GuiEventType.Repaint) Gui.DrawTexture(Grown(rect), Ring(shape));
        if (slot != _pressed || pass != GuiEventType.Layout) return clicked;
        _pressed = -1;
        return true;
    }

    private void TurnTo(int page, int count, int first)
    {
        if (_page >= 0) Slot(ref _left, _page) = _index + 1;
        _page = page;
        int left = page >= 0 ? Slot(ref _left, page) - 1 : -1;
        _index = Math.Clamp(left >= 0 ? left : first, 0, Math.Max(count - 1, 0));
        _pressed = -1;
        _arrow = null;
    }

    private static Vector2? Arrow()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow)) return Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) return -Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.UpArrow)) return -Vector2.UnitY;
        return null;
    }

    private void Move(Vector2 direction)
    {
        _arrow = null;
        int shown = Math.Min(_drawnCount, _count);
        if (_index >= shown) return;
        int next = SpatialFocus.Nearest(_drawn.AsSpan(0, shown), _index, direction);
        if (next >= 0) _index = next;
    }

    private void Note(int slot, Rect rect)
    {
        Slot(ref _drawn, slot) = rect;
        _drawnCount = Math.Max(_drawnCount, slot + 1);
    }

    /// <summary>The array's item at <paramref name="index"/>, the array grown first when it is too short (rare: pages and buttons are few).</summary>
    private static ref T Slot<T>(ref T[] items, int index)
    {
        if (index >= items.Length) Array.Resize(ref items, Math.Max(index + 1, items.Length * 2));
        return ref items[index];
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
