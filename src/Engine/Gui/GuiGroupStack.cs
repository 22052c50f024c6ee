using System.Numerics;

namespace MotoBrawl.Engine.Gui;

/// <summary>Nested groups: where (0, 0) is for the current calls and what is still visible.</summary>
internal sealed class GuiGroupStack
{
    private readonly List<(Vector2 Origin, Rect Clip)> _saved = new(4);

    public Vector2 Origin { get; private set; }
    public Rect Clip { get; private set; }
    public int Count => _saved.Count;

    public void Reset(Rect screen)
    {
        _saved.Clear();
        Origin = Vector2.Zero;
        Clip = screen;
    }

    public Rect ToAbsolute(Rect local) => local.Moved(Origin);

    public void Push(Rect local)
    {
        var absolute = ToAbsolute(local);
        _saved.Add((Origin, Clip));
        Origin = absolute.Position;
        Clip = Rect.Intersect(Clip, absolute);
    }

    /// <summary>False when no group is open.</summary>
    public bool Pop()
    {
        if (_saved.Count == 0) return false;
        (Origin, Clip) = _saved[^1];
        _saved.RemoveAt(_saved.Count - 1);
        return true;
    }
}
