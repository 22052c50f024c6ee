using System.Numerics;

namespace MotoBrawl.Engine.Input;

/// <summary>
/// The touches as the physics step sees them. A frame may run no step, so a touch's start and its end are
/// each held until a step has seen them: every press and lift since the last step reaches the next one, in
/// the order they happened. A touch that began and ended in between shows Began, and Ended at a step of a
/// later frame, so the frame's Update sees what the press started before the lift ends it.
/// </summary>
internal sealed class StepTouches
{
    private struct Life
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Reported;
        public bool BeganSeen;
        public int BeganFrame;
        public TouchPhase? End;
        public TouchPhase? Shown;
    }

    private readonly List<Touch> _touches = new(4);
    private Life[] _lives = new Life[4];
    private int _count;
    private int _frame;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Takes in the frame's touches (origin bottom left), as the frame reported them.</summary>
    public void Note(IReadOnlyList<Touch> frame)
    {
        _frame++;
        for (int t = 0; t < frame.Count; t++)
        {
            var touch = frame[t];
            if (touch.Phase == TouchPhase.Began)
            {
                Add(new Life { Id = touch.FingerId, Position = touch.Position, Reported = touch.Position });
                continue;
            }
            int i = Latest(touch.FingerId);
            if (i < 0) continue;
            _lives[i].Position = touch.Position;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) _lives[i].End = touch.Phase;
        }
    }

    /// <summary>Lays out what the step about to run sees: each finger's oldest touch not yet seen to its end.</summary>
    public void BeginStep()
    {
        _touches.Clear();
        for (int i = 0; i < _count; i++)
        {
            ref var life = ref _lives[i];
            // A finger that lifted and went down again shows the lift first; the new touch waits a step.
            life.Shown = HasOlder(i) ? null : PhaseOf(life);
            if (life.Shown is not { } phase) continue;
            var delta = phase == TouchPhase.Began ? Vector2.Zero : life.Position - life.Reported;
            _touches.Add(new Touch(life.Id, life.Position, delta, phase));
        }
    }

    /// <summary>The step has seen what it was shown: begun touches go on as held, ended ones go.</summary>
    public void EndStep()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            var life = _lives[i];
            if (life.Shown is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (life.Shown == TouchPhase.Began) life.BeganFrame = _frame;
            if (life.Shown != null)
            {
                life.BeganSeen = true;
                life.Reported = life.Position;
            }
            life.Shown = null;
            _lives[kept++] = life;
        }
        _count = kept;
        _touches.Clear();
    }

    /// <summary>
    /// Time stands still, so no step runs: a touch that began and ended meanwhile is forgotten, so that taps on
    /// a pause screen never reach the ride; the lift of a touch a step saw begin is still shown after.
    /// </summary>
    public void Halted()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_lives[i].End != null && !_lives[i].BeganSeen) continue;
            _lives[kept++] = _lives[i];
        }
        _count = kept;
    }

    private TouchPhase PhaseOf(in Life life)
    {
        if (!life.BeganSeen) return TouchPhase.Began;
        if (life.End is { } end && life.BeganFrame != _frame) return end;
        return life.Position != life.Reported ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    private bool HasOlder(int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (_lives[i].Id == _lives[index].Id) return true;
        }
        return false;
    }

    private int Latest(int fingerId)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_lives[i].Id == fingerId) return i;
        }
        return -1;
    }

    private void Add(Life life)
    {
        if (_count == _lives.Length) Array.Resize(ref _lives, _count * 2);
        _lives[_count++] = life;
    }
}
