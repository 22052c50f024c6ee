using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Audio;

/// <summary>A context with a recording backend, stepped in quarter seconds of real time.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 0.25f;

    public AudioFixture() => Context.Audio.Backend = Backend;

    public GameContext Context { get; } = new();
    public RecordingAudioBackend Backend { get; } = new();
    public AudioSystem Audio => Context.Audio;

    /// <summary>A clip of <paramref name="seconds"/> at 100 samples a second.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 100f)], 100);

    public AudioSource Source(string objectName, AudioClip? clip = null)
    {
        var source = new GameObject(Context, objectName).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Frame.Step(Frame);
    }
}
