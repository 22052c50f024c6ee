using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>What a cleared level keeps: the run's score once, and the score as the high score when it beats it.</summary>
public static class ClearScore
{
    public static void Keep(int score, int high, ref bool scoreOnce)
    {
        if (scoreOnce)
        {
            StoredKeys.Score.Write(score);
            StoredKeys.Save();
            scoreOnce = false;
        }
        if (score <= high) return;
        StoredKeys.High.Write(score);
        StoredKeys.Save();
    }
}
