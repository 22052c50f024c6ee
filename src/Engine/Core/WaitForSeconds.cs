namespace MotoBrawl.Engine.Core;

/// <summary>Yielded by a routine to wait that many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
