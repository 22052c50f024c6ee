namespace MotoBrawl.Game.Assets;

/// <summary>
/// The roadside things of one stretch, sorted into short slices along the road and, across it, into the verge
/// (rails, poles and what stands near the tarmac) and the desert off either side. Each chunk stays small, so
/// those behind the camera or lost in the fog are left undrawn and the far ones are drawn coarse.
/// </summary>
public sealed class PropChunks
{
    public const int Slices = 6;
    /// <summary>Things closer than this to the road's middle belong to the verge band.</summary>
    private const float VergeHalfWidth = 30f;
    private const int Left = 0, Verge = 1, Right = 2;

    private readonly MeshBuilder[,] _builders = new MeshBuilder[Slices, 3];
    private readonly float _z0, _sliceLength;

    public PropChunks(float z0, float z1)
    {
        _z0 = z0;
        _sliceLength = (z1 - z0) / Slices;
        for (int s = 0; s < Slices; s++)
        for (int band = 0; band < 3; band++)
            _builders[s, band] = new MeshBuilder();
    }

    /// <summary>Where slice <paramref name="slice"/> starts and ends along the road.</summary>
    public (float From, float To) Slice(int slice) => (_z0 + slice * _sliceLength, _z0 + (slice + 1) * _sliceLength);

    /// <summary>The verge's builder for a slice.</summary>
    public MeshBuilder VergeOf(int slice) => _builders[slice, Verge];

    /// <summary>The builder of the chunk that holds the point (x, z).</summary>
    public MeshBuilder At(float x, float z)
    {
        int slice = Math.Clamp((int)((z - _z0) / _sliceLength), 0, Slices - 1);
        int band = x < -VergeHalfWidth ? Left : x > VergeHalfWidth ? Right : Verge;
        return _builders[slice, band];
    }

    /// <summary>Every chunk that holds something, each with a short name of its own.</summary>
    public IEnumerable<(string Name, MeshBuilder Builder)> Filled()
    {
        for (int s = 0; s < Slices; s++)
        for (int band = 0; band < 3; band++)
            if (_builders[s, band].TriangleCount > 0) yield return ($"{s}_{band}", _builders[s, band]);
    }
}
