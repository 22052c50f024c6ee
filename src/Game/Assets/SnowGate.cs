using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets;

/// <summary>
/// Where the road runs into snow: a bank of snow-capped rocks by the roadside and drifts along the verge.
/// Its origin sits high up the slope, so the pieces reach down to the ground below it.
/// </summary>
public static class SnowGate
{
    public const string Name = "snowEnterance";
    /// <summary>How far above the ground the piece's origin sits.</summary>
    public const float OriginHeight = 15.27667f;
    private static readonly Color Snow = Color.FromHex("#F4F7FB");
    private static readonly Color Stone = Color.FromHex("#9AA7B8");

    public static GameObject Build()
    {
        var lit = CourseKit.Current.Lit;
        return ModelCache.Build(Name, () => Gate(lit), null, lit);
    }

    private static GameObject Gate(Material lit)
    {
        var b = new MeshBuilder();
        var rock = CourseAtlas.Uv(CourseAtlas.Rock);
        var snow = CourseAtlas.Uv(CourseAtlas.Snow);
        float ground = -OriginHeight;
        for (int i = 0; i < 6; i++)
        {
            float z = i * 7f - 17f, height = 6f + (i * 37 % 5) * 1.6f, x = (i % 2) * 3f - 4f;
            TiledShapes.Box(b, new Vector3(x, ground + height / 2f, z), new Vector3(7f, height, 6.5f), 4f, Stone, rock);
            TiledShapes.Box(b, new Vector3(x, ground + height - 0.2f, z), new Vector3(7.6f, 2f, 7.1f), 4f, Snow, snow);
        }
        for (int i = 0; i < 8; i++)
            b.AddBox(new Vector3(-12f - (i % 3), ground + 0.15f, i * 5f - 18f), new Vector3(3f, 0.3f, 4f), Snow, snow);
        var gate = new GameObject(Name);
        ModelParts.Dress(gate, b, lit);
        return gate;
    }
}
