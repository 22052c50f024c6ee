/*
 * Checks a source's main clip and its one-shots from start to end, on the source, in the audio
 * system's active voices and on the recording backend. Play and PlayOneShot open voices numbered
 * from 1 in order of starting, and each step of 0.25 s real time moves them on, passes changes to
 * the backend and drops those that have ended. A source counts as playing while its unpaused main
 * clip or a one-shot still sounds, so several tests check both kinds together.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void PlayPauseUnpauseAndStopKeepTheSourceAndTheBackendInStep()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 2f));

        engine.Play();
        audio.Step();
        Assert.True(engine.IsPlaying);
        Assert.Equal(AudioFixture.Frame, engine.Time);
        Assert.Single(audio.Backend.Sounding, v => v.Clip == "engine");

        engine.Pause();
        audio.Step(2);
        Assert.False(engine.IsPlaying);
        Assert.Equal(AudioFixture.Frame, engine.Time);
        Assert.Empty(audio.Backend.Sounding);

        engine.UnPause();
        audio.Step();
        Assert.True(engine.IsPlaying);
        Assert.Equal(2 * AudioFixture.Frame, engine.Time);
        Assert.Single(audio.Backend.Sounding);

        engine.Stop();
        // Stop works at once: no step comes between it and these checks, and time goes back to 0,
        // where Pause kept it.
        Assert.False(engine.IsPlaying);
        Assert.Equal(0f, engine.Time);
        Assert.Empty(audio.Audio.ActiveVoices);
        Assert.All(audio.Backend.Voices.Values, v => Assert.True(v.Stopped));
    }

    [Fact]
    public void OneShotsPlayOutOnASourcePausedEveryStep()
    {
        var audio = new AudioFixture();
        var rider = audio.Source("rider", AudioFixture.Clip("engine", 2f));
        rider.Play();
        // The thud lasts a little over two frames. It still sounds at 0.5 s and is over by the
        // third step at 0.75 s, although the source is paused before each one.
        rider.PlayOneShot(AudioFixture.Clip("thud", 2.5f * AudioFixture.Frame));
        for (int i = 0; i < 2; i++)
        {
            rider.Pause();
            audio.Step();
            Assert.Single(audio.Backend.Sounding, v => v.Clip == "thud");
        }
        // Pause holds the main clip only, so the source still reports playing because of the thud.
        Assert.True(rider.IsPlaying);
        rider.Pause();
        audio.Step();
        Assert.False(rider.IsPlaying);
        Assert.Empty(audio.Backend.Sounding);
        // The voice left over is the paused engine, which stays active so that it can be resumed.
        Assert.Single(audio.Audio.ActiveVoices);
    }

    /// <summary>
    /// A one-second clip takes 1 / pitch seconds: 4 frames at pitch 1, 2 at pitch 2, 8 at pitch
    /// 0.5. Each case checks the frame before the end and the end itself. A time scale of 0 changes
    /// nothing, as sound runs on real time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3)]
    [InlineData(2f, 1f, 1)]
    [InlineData(0.5f, 1f, 7)]
    [InlineData(1f, 0f, 3)]
    public void ASoundPlaysForItsLengthOverThePitchInRealTime(float pitch, float timeScale, int framesStillPlaying)
    {
        var audio = new AudioFixture();
        audio.Context.Clock.TimeScale = timeScale;
        var horn = audio.Source("car", AudioFixture.Clip("horn", 1f));
        horn.Pitch = pitch;
        horn.Play();

        audio.Step(framesStillPlaying);
        Assert.True(horn.IsPlaying);

        audio.Step();
        Assert.False(horn.IsPlaying);
        Assert.Empty(audio.Audio.ActiveVoices);
        Assert.True(audio.Backend.Voices[1].Stopped);
    }

    [Fact]
    public void ALoopingSoundWrapsAndGoesOn()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 0.5f));
        engine.Loop = true;
        engine.Play();

        // Five frames are 1.25 s, two whole rounds of the 0.5 s clip and 0.25 s of a third.
        audio.Step(5);

        Assert.True(engine.IsPlaying);
        Assert.Equal(0.25f, engine.Time, 0.0001f);
        Assert.True(audio.Backend.Voices[1].Loop);
    }

    [Fact]
    public void OneShotsSoundOverTheMainClipAndEverySoundIsRecordedInOrder()
    {
        var audio = new AudioFixture();
        var bike = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        var punch = AudioFixture.Clip("punch", 0.25f);

        bike.Play();
        bike.PlayOneShot(punch);
        AudioSource.PlayClipAtPoint(AudioFixture.Clip("crash", 1f), System.Numerics.Vector3.Zero);
        audio.Step();

        Assert.Equal(
            [new PlayedSound("engine", "bike", false), new PlayedSound("punch", "bike", true), new PlayedSound("crash", AudioSource.OneShotObjectName, true)],
            audio.Audio.Played);
        Assert.True(bike.IsPlaying);
        // The punch lasts exactly one frame, so it is gone from the active voices but stays in the
        // record; the engine and the crash remain.
        Assert.Equal(2, audio.Audio.ActiveVoices.Count);
        Assert.DoesNotContain(audio.Audio.ActiveVoices, v => v.Clip == punch);
    }

    [Fact]
    public void OnlyOneShotsKeepASourceWithoutAMainClipPlaying()
    {
        var audio = new AudioFixture();
        var rider = audio.Source("rider");

        rider.PlayOneShot(AudioFixture.Clip("grunt", 0.5f));
        audio.Step();
        Assert.True(rider.IsPlaying);
        // Time belongs to the main clip, so a one-shot leaves it at 0.
        Assert.Equal(0f, rider.Time);

        audio.Step();
        Assert.False(rider.IsPlaying);
    }

    [Fact]
    public void ThePlayedRecordKeepsOnlyTheLatestSounds()
    {
        var audio = new AudioFixture();
        var source = audio.Source("radio");
        var clips = new AudioClip[AudioSystem.PlayedKept + 3];
        // Clips of zero length are recorded like others but need no steps to finish. With three
        // more than the record keeps, tune0 to tune2 drop out and tune3 becomes the oldest.
        for (int i = 0; i < clips.Length; i++) clips[i] = AudioFixture.Clip($"tune{i}", 0f);

        foreach (var clip in clips) source.PlayOneShot(clip);

        Assert.Equal(AudioSystem.PlayedKept, audio.Audio.Played.Count);
        Assert.Equal("tune3", audio.Audio.Played.First().Clip);
        Assert.Equal($"tune{clips.Length - 1}", audio.Audio.Played.Last().Clip);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AClipPlayedAtAPointHasAnObjectThereUntilTheClipEndsAndTheNextReusesIt(float timeScale)
    {
        var audio = new AudioFixture();
        audio.Context.Clock.TimeScale = timeScale;
        var where = new System.Numerics.Vector3(3f, 0f, 40f);

        AudioSource.PlayClipAtPoint(AudioFixture.Clip("explosion", 0.5f), where, 0.5f);
        audio.Step();

        var holder = GameObject.Find(AudioSource.OneShotObjectName);
        Assert.NotNull(holder);
        Assert.Equal(where, holder.Transform.Position);
        Assert.Equal(0.5f, audio.Backend.Voices[1].Volume);

        audio.Step();
        // After two frames the clip is over, even at time scale 0. The holder is out of Find's
        // reach but not destroyed, since the next clip gets the same object.
        Assert.Null(GameObject.Find(AudioSource.OneShotObjectName));
        Assert.True(audio.Backend.Voices[1].Stopped);

        var next = new System.Numerics.Vector3(-3f, 0f, 90f);
        AudioSource.PlayClipAtPoint(AudioFixture.Clip("thud", 0.5f), next);
        audio.Step();
        Assert.Same(holder, GameObject.Find(AudioSource.OneShotObjectName));
        Assert.Equal(next, holder.Transform.Position);
        // The reused holder must not carry over the 0.5 of the clip before; without a volume
        // argument it plays at 1.
        Assert.Equal(1f, audio.Backend.Voices[2].Volume);
    }

    [Fact]
    public void VolumePitchAndMuteChangesReachTheBackend()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        engine.Volume = 0.8f;
        engine.Play();
        engine.PlayOneShot(AudioFixture.Clip("gear", 5f), 0.5f);
        // A one-shot's volume is its own times the source's, 0.5 * 0.8 = 0.4, and is right from
        // the start, before any step. Lowering the source to 0.5 then gives 0.25.
        Assert.Equal(0.4f, audio.Backend.Voices[2].Volume, 0.0001f);

        engine.Volume = 0.5f;
        engine.Pitch = 1.5f;
        audio.Step();
        Assert.Equal((0.5f, 1.5f), (audio.Backend.Voices[1].Volume, audio.Backend.Voices[1].Pitch));
        Assert.Equal(0.25f, audio.Backend.Voices[2].Volume, 0.0001f);

        engine.Mute = true;
        audio.Step();
        Assert.All(audio.Backend.Voices.Values, v => Assert.Equal(0f, v.Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void VoicesOfDestroyedOrDeactivatedSourcesStop(bool destroy)
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        var keep = audio.Source("radio", AudioFixture.Clip("tune", 5f));
        engine.Play();
        // Voice 2, so that the one-shot as well as the main clip is seen to stop with its source;
        // voice 3, the radio, must go on.
        engine.PlayOneShot(AudioFixture.Clip("gear", 5f));
        keep.Play();
        audio.Step();

        if (destroy) GameObject.Destroy(engine.GameObject);
        else engine.GameObject.SetActive(false);
        audio.Step(2);

        Assert.False(engine.IsPlaying);
        Assert.True(audio.Backend.Voices[1].Stopped);
        Assert.True(audio.Backend.Voices[2].Stopped);
        Assert.False(audio.Backend.Voices[3].Stopped);
        Assert.Single(audio.Audio.ActiveVoices, v => v.Source == keep);
    }

    [Fact]
    public void KeepingVoicesInStepAllocatesNothing()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        engine.Loop = true;
        engine.Play();
        engine.PlayOneShot(AudioFixture.Clip("gear", 5f));
        // A first step outside the measurement lets one-time allocations happen. The pitch changes
        // on every pass, so that the cost of sending a change is measured too.
        audio.Audio.Step();

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                engine.Pitch = 1f + i * 0.01f;
                audio.Audio.Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(2, audio.Audio.ActiveVoices.Count);
    }

    [Fact]
    public void AnInactiveSourceDoesNotPlayAndSaysWhy()
    {
        var audio = new AudioFixture();
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        engine.GameObject.SetActive(false);

        engine.Play();
        audio.Source("rider").Play();

        Assert.False(engine.IsPlaying);
        // A refused Play reaches neither backend nor voices; the log gives the reason, which
        // differs for an inactive object and a missing clip.
        Assert.Empty(audio.Backend.Voices);
        Assert.True(audio.Context.Log.Contains("'bike' is not active"));
        Assert.True(audio.Context.Log.Contains("'rider' has no clip"));
    }

    [Fact]
    public void PlayOnAwakePlaysWheneverTheObjectBecomesActive()
    {
        var audio = new AudioFixture();
        var quiet = audio.Source("quiet", AudioFixture.Clip("hum", 5f));
        var engine = audio.Source("bike", AudioFixture.Clip("engine", 5f));
        engine.PlayOnAwake = true;
        audio.Step();
        Assert.True(engine.IsPlaying);
        Assert.False(quiet.IsPlaying);

        engine.GameObject.SetActive(false);
        audio.Step();
        Assert.False(engine.IsPlaying);

        engine.GameObject.SetActive(true);
        audio.Step();
        Assert.True(engine.IsPlaying);
        // The two entries are the engine's two starts, one for each time it became active; the
        // quiet source adds none.
        Assert.Equal(2, audio.Audio.Played.Count);
    }

    /// <summary>
    /// A sample count of -1 stands for a null array. All four cases give length 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(50, 0)]
    [InlineData(50, -8)]
    [InlineData(-1, 100)]
    public void AClipWithoutSamplesOrFrequencyPlaysAsAMomentOfSilence(int sampleCount, int frequency)
    {
        var audio = new AudioFixture();
        var clip = new AudioClip("broken", sampleCount < 0 ? null! : new float[sampleCount], frequency);
        var source = audio.Source("bike", clip);
        // Looping is the hard case: a clip of no length never gets past its end by playing, yet
        // the source must not report playing forever.
        source.Loop = true;

        source.Play();
        source.PlayOneShot(clip);
        AudioSource.PlayClipAtPoint(clip, System.Numerics.Vector3.One);
        audio.Step();

        Assert.Equal(0f, clip.Length);
        Assert.False(source.IsPlaying);
        // All three calls are recorded, though no voice opens on the backend and no holder stays
        // behind.
        Assert.Equal(3, audio.Audio.Played.Count);
        Assert.Empty(audio.Backend.Voices);
        Assert.Null(GameObject.Find(AudioSource.OneShotObjectName));
    }
}
