namespace MotoBrawl.Game.FrontEnd;

/// <summary>The cruiser's rider on the garage stand; its restart flag is the one the garage sets when the cruiser comes back.</summary>
public sealed class animate : StandChain
{
    public static bool startAnimation { get => Flags.Cruiser; set => Flags.Cruiser = value; }

    protected override bool Restart { get => startAnimation; set => startAnimation = value; }

    protected override bool CancelsPrevious => true;
}
