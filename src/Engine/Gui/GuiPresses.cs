using System.Numerics;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Engine.Gui;

/// <summary>
/// Which finger holds which button. A pointer-down pass collects every button under the finger and the
/// topmost one (lowest depth, latest call on a tie) gets the press once the pass is over.
/// </summary>
internal sealed class GuiPresses
{
    private readonly List<(int Finger, ButtonKey Key)> _held = new(4);
    private bool _hasCandidate;
    private ButtonKey _candidate;
    private int _candidateDepth;

    public static bool Hits(Rect rect, Rect clip, Vector2 point) => rect.Contains(point) && clip.Contains(point);

    public void BeginDown() => _hasCandidate = false;

    public void Offer(ButtonKey key, int depth)
    {
        if (_hasCandidate && depth > _candidateDepth) return;
        _hasCandidate = true;
        _candidate = key;
        _candidateDepth = depth;
    }

    public void EndDown(int finger)
    {
        Release(finger);
        if (_hasCandidate) _held.Add((finger, _candidate));
        _hasCandidate = false;
    }

    public bool IsHeldBy(int finger, ButtonKey key)
    {
        foreach (var (f, k) in _held)
        {
            if (f == finger && k == key) return true;
        }
        return false;
    }

    public void Release(int finger)
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Finger == finger) _held.RemoveAt(i);
        }
    }

    /// <summary>Forgets presses whose finger left without an up event (canceled, or gone).</summary>
    public void DropLost(InputState input)
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (!input.TryGetFinger(_held[i].Finger, out _, out var phase) || phase == TouchPhase.Canceled)
                _held.RemoveAt(i);
        }
    }

    /// <summary>True while a finger that pressed this button is down and inside where it is drawn now.</summary>
    public bool IsHeldInside(ButtonKey key, Rect rect, Rect clip, InputState input)
    {
        foreach (var (finger, k) in _held)
        {
            if (k != key || !input.TryGetFinger(finger, out var at, out var phase)) continue;
            if (phase is not (TouchPhase.Ended or TouchPhase.Canceled) && Hits(rect, clip, at)) return true;
        }
        return false;
    }
}
