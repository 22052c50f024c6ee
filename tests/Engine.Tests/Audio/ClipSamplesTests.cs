/*
 * Checks when a clip may drop its samples: only if RemadeBy gave it a way to make them again.
 */
using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Engine.Tests.Audio;

public class ClipSamplesTests
{
    [Fact]
    public void AClipThatCanBeMadeAgainLetsItsSamplesGoAndKeepsItsLength()
    {
        var clip = new AudioClip("beep", [0.5f, -0.5f, 0f, 1f], 4);
        int remade = 0;
        clip.RemadeBy(() =>
        {
            remade++;
            return AudioClip.ToPcm16([0.5f, -0.5f, 0f, 1f]);
        });

        clip.ReleaseSamples();

        Assert.False(clip.HasSamples);
        Assert.Equal(1f, clip.Length);
        // Reading Pcm calls the maker, once; length and HasSamples do not. Four samples at 4 a
        // second make the length 1 s.
        Assert.Equal([16384, -16384, 0, 32767], clip.Pcm);
        Assert.True(clip.HasSamples);
        Assert.Equal(1, remade);
    }

    [Fact]
    public void AClipThatCannotBeMadeAgainKeepsItsSamples()
    {
        var clip = new AudioClip("made-here", [0.25f], 8000);

        clip.ReleaseSamples();

        Assert.True(clip.HasSamples);
        Assert.Equal([8192], clip.Pcm);
    }
}
