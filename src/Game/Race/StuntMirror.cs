namespace MotoBrawl.Game.Race;

/// <summary>
/// The heavy rider's model can be left mirrored (a knock-down at the road's edge turns it); before one stunt
/// of the cycle the mirroring is put right by the rider's height: low, a mirrored model is turned back;
/// higher up, an unmirrored one is mirrored.
/// </summary>
public sealed record StuntMirror(int Stunt, float Low, float Mid, float High)
{
    /// <summary>The rider's x scale before that stunt, at that world height.</summary>
    public float Apply(float y, float scaleX)
    {
        if (y > Low && y < Mid && scaleX <= -EdgePull.MirroredScale) return -scaleX;
        if (y >= Mid && y < High && scaleX >= EdgePull.MirroredScale) return -scaleX;
        return scaleX;
    }
}
