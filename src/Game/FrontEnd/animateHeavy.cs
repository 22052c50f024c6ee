namespace MotoBrawl.Game.FrontEnd;

/// <summary>The heavy bike's rider on the garage stand; its chain is not cancelled step by step.</summary>
public sealed class animateHeavy : StandChain
{
    public static bool startAnimation { get => Flags.Heavy; set => Flags.Heavy = value; }

    protected override bool Restart { get => startAnimation; set => startAnimation = value; }

    protected override bool CancelsPrevious => false;
}
