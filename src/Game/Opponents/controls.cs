using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Game.Opponents;

/// <summary>The heavy-set rival's fighting: a cruiser rider with a punch and a kick sound of its own.</summary>
public sealed class controls : RivalRider
{
    public AudioClip Punchattack = null!, Kickattack = null!;

    public override RivalTuning Tuning => RivalTuning.HeavySet;

    protected override AudioClip BlowSound(bool kick) => kick ? Kickattack : Punchattack;
}
