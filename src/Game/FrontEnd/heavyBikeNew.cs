namespace MotoBrawl.Game.FrontEnd;

/// <summary>The heavy sports bike's rider in the main menu; only the one named "bike3" shouts and turns.</summary>
public sealed class heavyBikeNew : MenuRiderChain
{
    public const string Bike3Name = "bike3";

    private static readonly ChainCue[] Bike3 =
        [new(CueTurn.Mirror, Shout: CueShout.Kick), ChainCue.Nothing, new(CueTurn.MirrorBack, Shout: CueShout.Punch), new(CueTurn.Mirror, Shout: CueShout.Yahoo)];

    protected override ChainCue[] CuesFor(string objectName) => objectName == Bike3Name ? Bike3 : [];

    protected override bool PlaysShow => GameObject.Name == Bike3Name;
}
