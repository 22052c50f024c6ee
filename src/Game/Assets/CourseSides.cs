namespace MotoBrawl.Game.Assets;

/// <summary>The roadside of each lap-race course and the ground it stands on.</summary>
public static class CourseSides
{
    public static void Add(CourseSide side, CourseStretch stretch)
    {
        switch (side)
        {
            case CourseSide.City: CitySide.Add(stretch); break;
            case CourseSide.Mountain: MountainSide.Add(stretch); break;
            case CourseSide.Industrial: WorksSide.Add(stretch); break;
            default: CoastSide.Add(stretch); break;
        }
    }

    /// <summary>The atlas region the course's ground is made of (tinted with its ground colour).</summary>
    public static PixelRect GroundOf(CourseSide side) => side switch
    {
        CourseSide.City => CourseAtlas.Asphalt,
        CourseSide.Mountain => CourseAtlas.Grass,
        CourseSide.Industrial => CourseAtlas.Concrete,
        _ => CourseAtlas.Grain,
    };
}
