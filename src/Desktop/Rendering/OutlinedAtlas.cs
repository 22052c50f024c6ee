using Raylib_cs;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Rendering;

/// <summary>
/// The outlined twin of one font atlas. Baking the large sizes takes longer than a frame, so it is done on
/// a worker from launch and uploaded at the first draw after it is ready; until then outlined text is
/// drawn plain (the boot screen has none).
/// </summary>
public sealed class OutlinedAtlas : IDisposable
{
    private readonly Image _atlas;
    private readonly Task _baking;
    private readonly Log _log;
    private Texture2D _texture;
    private bool _uploaded, _failed;

    /// <summary>Starts baking <paramref name="atlas"/> (grey and alpha) in place: it is now this one's to unload.</summary>
    public unsafe OutlinedAtlas(Image atlas, int rim, Log log)
    {
        _atlas = atlas;
        _log = log;
        _baking = Task.Run(() => GlyphOutline.Bake(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, rim));
    }

    /// <summary>The outlined texture, once it is baked and on the card.</summary>
    public bool TryGet(out Texture2D texture)
    {
        if (!_uploaded && _baking.IsCompletedSuccessfully) Upload();
        if (_baking.IsFaulted && !_failed)
        {
            _failed = true;
            _log.Write($"The font's outline could not be baked ({_baking.Exception?.InnerException?.Message}); outlined text is drawn plain");
        }
        texture = _texture;
        return _uploaded;
    }

    /// <remarks>A bake still running at exit keeps its pixels: the process frees them.</remarks>
    public void Dispose()
    {
        if (_uploaded) Raylib.UnloadTexture(_texture);
        else if (_baking.IsCompleted) Raylib.UnloadImage(_atlas);
    }

    private void Upload()
    {
        _texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(_atlas);
        _uploaded = true;
    }
}
