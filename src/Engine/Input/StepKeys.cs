namespace MotoBrawl.Engine.Input;

/// <summary>
/// The keys as the physics step sees them: a key pressed since the last step is down for the next one even
/// if it was let go meanwhile, and its press and release edges each reach a step, the release at a later
/// frame than the press (as with touches, Update acts on the press first). One bit a key.
/// </summary>
internal sealed class StepKeys
{
    private ulong _tapped;
    /// <summary>Keys that went down in a step of the current frame.</summary>
    private ulong _pressedThisFrame;

    public ulong Held { get; private set; }
    public ulong Down { get; private set; }
    public ulong Up { get; private set; }

    /// <summary>Takes in the frame's press edges.</summary>
    public void Note(ulong frameDown)
    {
        _pressedThisFrame = 0;
        _tapped |= frameDown;
    }

    /// <summary>The step about to run: held now or pressed since the last step.</summary>
    public void BeginStep(ulong frameHeld)
    {
        ulong now = frameHeld | _tapped | (Held & _pressedThisFrame);
        _tapped = 0;
        Down = now & ~Held;
        Up = Held & ~now;
        Held = now;
        _pressedThisFrame |= Down;
    }

    /// <summary>Time stands still: presses made meanwhile never reach a step.</summary>
    public void Halted() => _tapped = 0;
}
