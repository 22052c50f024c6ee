/*
 * Checks what acts on all sounds at once: the listener's master volume and pause, the player's mix
 * settings, and a change of backend during play. Changes are made on AudioListener, the settings
 * or the context, and a step then carries them to the backend, where the tests read them. Voices
 * are looked up by number, counted from 1 in the order the sounds began.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Audio;

public class AudioListenerTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(-1f, 0f)]
    public void TheMasterVolumeIsKeptInRangeAndReachesTheBackend(float set, float sent)
    {
        var audio = new AudioFixture();

        AudioListener.Volume = set;
        audio.Step();

        Assert.Equal(sent, AudioListener.Volume);
        Assert.Equal(sent, audio.Backend.MasterVolume);
    }

    [Fact]
    public void PausingTheListenerHoldsEveryVoiceAndASourcePausedMeanwhileStaysPaused()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        var radio = audio.Source("radio", AudioFixture.Clip("tune", 5f));
        engine.Play();
        radio.Play();
        audio.Step();

        AudioListener.Pause = true;
        // The radio is paused on its own while the listener already holds it, so lifting the
        // listener's pause must bring back the engine alone, from 0.25 s and not from the time
        // that passed meanwhile.
        radio.Pause();
        audio.Step(2);
        Assert.Empty(audio.Backend.Sounding);
        Assert.Equal(AudioFixture.Frame, engine.Time);

        AudioListener.Pause = false;
        audio.Step();
        Assert.Equal(2 * AudioFixture.Frame, engine.Time);
        Assert.Equal(["engine"], audio.Backend.Sounding.Select(v => v.Clip));
    }

    [Fact]
    public void WithoutADeviceSoundsAreSilentButTrackedAndMoveToABackendPluggedInLater()
    {
        var context = new GameContext();
        Assert.IsType<SilentAudioBackend>(context.Audio.Backend);
        var source = new GameObject(context, "bike").AddComponent<AudioSource>();
        source.Clip = AudioFixture.Clip("engine", 1f);
        source.Play();
        context.Frame.Step(0.5f);
        Assert.True(source.IsPlaying);

        var backend = new RecordingAudioBackend();
        // The clip has run 0.5 of its 1 s in silence. The next step must start it on the new
        // backend and send the master volume there too; the step after that reaches 1 s and ends
        // it.
        context.Audio.Backend = backend;
        context.Frame.Step(0.25f);

        Assert.Single(backend.Sounding, v => v.Clip == "engine");
        Assert.Equal(1f, backend.MasterVolume);
        context.Frame.Step(0.25f);
        Assert.False(source.IsPlaying);
        Assert.True(backend.Voices[1].Stopped);
    }

    [Fact]
    public void ThePlayerSMixScalesTheMasterTheMusicAndTheEffectsEachOnItsOwnEvenWhileTheySound()
    {
        var audio = new AudioFixture();
        var music = audio.Source("music", AudioFixture.Clip("tune", 10f));
        music.Music = true;
        music.Volume = 0.5f;
        var engine = audio.Source("engine", AudioFixture.Clip("drone", 10f));
        music.Play();
        engine.Play();
        audio.Step();
        AudioListener.Volume = 0.8f;

        // The listener's 0.8 times 50% gives a master of 0.4, and the music's own 0.5 times 40%
        // gives 0.2. Sources not marked as music follow the effects setting, here 0, as does the
        // click started afterwards.
        audio.Context.Settings = audio.Context.Settings with { MasterVolume = 50, MusicVolume = 40, EffectsVolume = 0 };
        audio.Step();

        Assert.Equal(0.4f, audio.Backend.MasterVolume!.Value, 4);
        Assert.Equal(0.2f, audio.Backend.Voices[1].Volume, 4);
        Assert.Equal(0f, audio.Backend.Voices[2].Volume);
        audio.Source("click").PlayOneShot(AudioFixture.Clip("click", 1f));
        audio.Step();
        Assert.Equal(0f, audio.Backend.Voices[3].Volume);
    }
}
