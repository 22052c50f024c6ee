namespace MotoBrawl.Engine.Input;

/// <summary>
/// A stand-in for the player's hands (the autopilot, a replay): called at the start of every frame, after the
/// host has fed the real input and before the frame samples it, so what it feeds wins for that frame.
/// </summary>
public interface IInputFeed
{
    void Feed(InputState input);
}
