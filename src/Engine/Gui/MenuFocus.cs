using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using Keys = MotoBrawl.Engine.Input.Input;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Keyboard and pad focus for a row of on-screen buttons: the arrow keys move it (wrapping), Return presses
/// the focused button. Step it once a frame from Update with the number of buttons the screen shows; in
/// OnGUI, <see cref="Take"/> reports the press once, in the first pass, and <see cref="Mark"/> draws the
/// focus behind the button.
/// </summary>
public sealed class MenuFocus
{
    private int _count;
    private bool _pressed;

    /// <summary>The focused button, counted from the left; -1 while no buttons are shown.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>A new set of buttons starts focused on its last (rightmost) one, the screen's way on.</summary>
    public void Step(int count)
    {
        if (count != _count)
        {
            _count = count;
            Index = count - 1;
        }
        _pressed = false;
        if (count == 0) return;
        if (Keys.GetKeyDown(KeyCode.LeftArrow) || Keys.GetKeyDown(KeyCode.UpArrow)) Index = (Index + count - 1) % count;
        if (Keys.GetKeyDown(KeyCode.RightArrow) || Keys.GetKeyDown(KeyCode.DownArrow)) Index = (Index + 1) % count;
        _pressed = Keys.GetKeyDown(KeyCode.Return);
    }

    /// <summary>True once when Return was pressed this frame with that button focused.</summary>
    public bool Take(int slot)
    {
        if (!_pressed || slot != Index) return false;
        _pressed = false;
        return true;
    }

    /// <summary>Draws the focus picture a little larger than the focused button's rectangle.</summary>
    public void Mark(int slot, Rect button, Texture picture)
    {
        if (slot != Index) return;
        float grow = button.Height * 0.18f;
        Gui.DrawTexture(new Rect(button.X - grow, button.Y - grow, button.Width + 2f * grow, button.Height + 2f * grow), picture);
    }
}
