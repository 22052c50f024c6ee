namespace MotoBrawl.Game.FrontEnd;

/// <summary>A menu bike that drives backwards along its own axis (the oncoming traffic), its own animation playing the race clip.</summary>
public sealed class menuMove : MenuDriver
{
    protected override float Direction => -1f;

    protected override Engine.Animation.Animation? Rider => GetComponent<Engine.Animation.Animation>();
}
