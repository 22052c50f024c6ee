using Raylib_cs;

namespace MotoBrawl.Desktop.Sound;

/// <summary>
/// A looping clip as a stream topped up every frame from its <see cref="LoopFeed"/>: the device never runs
/// out and starts over, so music and engine drones loop without the gap a restarted sound leaves.
/// </summary>
public sealed unsafe class StreamVoice : IVoice
{
    /// <summary>Frames in each half of the stream's buffer: 0.19 s at 22 kHz, plenty for a slow frame.</summary>
    public const int ChunkFrames = 4096;

    private readonly AudioStream _stream;
    private readonly LoopFeed _feed;
    private readonly short[] _chunk = new short[ChunkFrames];

    public StreamVoice(short[] pcm, int sampleRate, float volume, float pitch)
    {
        _feed = new LoopFeed(pcm);
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Set(volume, pitch);
        Tick();
        Raylib.PlayAudioStream(_stream);
    }

    public void Set(float volume, float pitch)
    {
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, pitch);
    }

    public void Pause() => Raylib.PauseAudioStream(_stream);
    public void Resume() => Raylib.ResumeAudioStream(_stream);

    /// <summary>Refills each half of the buffer the device has finished with (at most both).</summary>
    public void Tick()
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            _feed.Fill(_chunk);
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    public void Release()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
