namespace MotoBrawl.Engine.Input;

/// <summary>
/// The keys as the physics step sees them: a key pressed since the last step is down for the next one even
/// if it was let go meanwhile, and its press and release edges each reach a step, the release at a later
/// frame than the press (as with touches, Update acts on the press first).
/// </summary>
internal sealed class StepKeys
{
    private readonly bool[] _tapped;
    private readonly int[] _pressedAt;
    private int _frame;

    public StepKeys(int keyCount)
    {
        _tapped = new bool[keyCount];
        _pressedAt = new int[keyCount];
        Held = new bool[keyCount];
        Down = new bool[keyCount];
        Up = new bool[keyCount];
    }

    public bool[] Held { get; }
    public bool[] Down { get; }
    public bool[] Up { get; }

    /// <summary>Takes in the frame's press edges.</summary>
    public void Note(bool[] frameDown)
    {
        _frame++;
        for (int k = 0; k < _tapped.Length; k++) _tapped[k] |= frameDown[k];
    }

    /// <summary>The step about to run: held now or pressed since the last step.</summary>
    public void BeginStep(bool[] frameHeld)
    {
        for (int k = 0; k < _tapped.Length; k++)
        {
            bool now = frameHeld[k] || _tapped[k] || (Held[k] && _pressedAt[k] == _frame);
            _tapped[k] = false;
            Down[k] = now && !Held[k];
            Up[k] = !now && Held[k];
            Held[k] = now;
            if (Down[k]) _pressedAt[k] = _frame;
        }
    }

    /// <summary>Time stands still: presses made meanwhile never reach a step.</summary>
    public void Halted() => Array.Clear(_tapped);
}
