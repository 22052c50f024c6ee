namespace MotoBrawl.Game.FrontEnd;

/// <summary>A menu bike that drives forwards, its rider (<see cref="childplayer"/>) playing the race clip.</summary>
public sealed class menuBike2 : MenuDriver
{
    public Engine.Animation.Animation? childplayer;

    protected override float Direction => 1f;

    protected override Engine.Animation.Animation? Rider => childplayer;
}
