using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>What the stored flags have opened: the missions after a cleared time run, each mission after the one before, the endless run after mission 6.</summary>
public static class ProgressLadder
{
    public const int MissionCount = 6;

    public static bool MissionsOpen => StoredKeys.KnockoutUnlock.IsSet();

    public static bool EndlessOpen => StoredKeys.EndlessUnlock.IsSet();

    /// <summary>Mission level 1 is always open; level N opens when mission N − 1 is completed.</summary>
    public static bool LevelOpen(int level) => level == 1 || StoredKeys.MissionFlags[level - 2].IsSet();
}
