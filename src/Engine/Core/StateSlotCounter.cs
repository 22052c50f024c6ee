namespace MotoBrawl.Engine.Core;

/// <summary>Hands out one slot number per class-wide state type, shared by every context.</summary>
internal static class StateSlotCounter
{
    public static int Next;
}
