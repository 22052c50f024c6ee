namespace MotoBrawl.Game.Assets;

/// <summary>Which roadside a lap-race course is dressed with.</summary>
public enum CourseSide
{
    City,
    Mountain,
    Industrial,
    Coast,
}
