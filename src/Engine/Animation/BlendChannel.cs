namespace MotoBrawl.Engine.Animation;

/// <summary>
/// The weights of one joint channel (rotation or position) while the layers are mixed: what the current
/// layer asks for, what higher layers left over, and what has been taken so far.
/// </summary>
internal struct BlendChannel
{
    public float LayerSum;
    public float Remaining;
    public float Taken;

    public void Reset()
    {
        LayerSum = 0f;
        Remaining = 1f;
        Taken = 0f;
    }

    /// <summary>The share a clip of weight <paramref name="weight"/> gets in the current layer.</summary>
    public readonly float Share(float weight) => weight * Remaining / MathF.Max(1f, LayerSum);

    /// <summary>What the layer took is gone for the layers below it.</summary>
    public void EndLayer()
    {
        Remaining *= 1f - MathF.Min(1f, LayerSum);
        LayerSum = 0f;
    }

    /// <summary>How far a new sample of this share moves the running average.</summary>
    public float Take(float share)
    {
        Taken += share;
        return share / Taken;
    }
}
