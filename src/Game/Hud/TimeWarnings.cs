namespace MotoBrawl.Game.Hud;

/// <summary>
/// The five time-run warnings: each latches when the time left passes through its one-second window (40, 30,
/// 20, 10 s, and the last second) and all five clear together when the time climbs above 45 s again.
/// </summary>
public sealed class TimeWarnings
{
    public const int Count = 5;
    private const float ClearAbove = 45f;
    private readonly bool[] _set = new bool[Count];

    public bool this[int index] => _set[index];

    public void Update(float timeLeft)
    {
        if (timeLeft > ClearAbove) Array.Clear(_set);
        for (int i = 0; i < Count - 1; i++)
        {
            float from = 40f - 10f * i;
            if (timeLeft >= from && timeLeft <= from + 1f) _set[i] = true;
        }
        if (timeLeft > 0f && timeLeft <= 1f) _set[Count - 1] = true;
    }
}
