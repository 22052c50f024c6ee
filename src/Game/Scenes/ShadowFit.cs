using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Game.Scenes;

/// <summary>Blob shadows sized from an object's box: a little larger than its footprint, at the foot of the box.</summary>
public static class ShadowFit
{
    private const float Spread = 1.3f;

    /// <summary>A narrow body (a bike) still casts a shadow <c>minWidth</c> wide, enough to see beside it.</summary>
    public static BlobShadow Under(GameObject obj, float darkness = 0.65f, float minWidth = 0f)
    {
        var box = obj.GetComponent<BoxCollider>()!;
        var shadow = obj.AddComponent<BlobShadow>();
        shadow.Width = Math.Max(minWidth, box.Size.X * Spread);
        shadow.Length = box.Size.Z * Spread;
        shadow.Offset = new Vector3(box.Center.X, 0f, box.Center.Z);
        shadow.Darkness = darkness;
        return shadow;
    }
}
