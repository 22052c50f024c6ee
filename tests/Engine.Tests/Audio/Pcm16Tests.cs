/*
 * Checks the conversion of float samples to 16-bit: scaled by 32767, rounded (0.5 gives 16383.5,
 * so 16384), clipped at both ends, with non-finite values turned to silence.
 */
using MotoBrawl.Engine.Audio;

namespace MotoBrawl.Engine.Tests.Audio;

public class Pcm16Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, 32767)] // too loud: clipped, never wrapped round to a crackle
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void TurnsSamplesInto16BitWithoutWrapping(float sample, short expected)
    {
        Assert.Equal(expected, new AudioClip("tone", [sample], 22050).Pcm[0]);
    }
}
