namespace MotoBrawl.Game.FrontEnd;

/// <summary>The class-wide instance of the registration behaviour.</summary>
public sealed class FirstTimeState
{
    public FirstTime? instance;
}
