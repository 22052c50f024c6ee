/*
 * Loads race scenes in a test harness, lets them run, and inspects the audio sources among the
 * live objects. The music is read from the object named "graphics", the engine from the first
 * source whose clip has the wanted name. One test compares the two sources' peaks and average
 * levels, computed from the raw samples and scaled by volume. The others write the SoundOff key
 * before the load, and one flips it while the race keeps running.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Scenes;

/// <summary>Every race plays its own music under the engine, and none while "SoundOff" is set.</summary>
public sealed class RaceMusicSceneTests
{
    public static TheoryData<string, string> Races => new()
    {
        { RaceNames.LapScene, "music_city" },
        { RaceNames.LapSceneNewEnv, "music_pass" },
        { RaceNames.LapHeavyBike, "music_works" },
        { RaceNames.LapHeavyBikeEnv, "music_coast" },
        { RaceNames.EndlessMode, "music_road" },
        { RaceNames.HeavyBikeGame, "music_road" },
    };

    [Theory]
    [MemberData(nameof(Races))]
    public void ARacePlaysItsTrackInALoopQuieterThanTheEngineAndTheTwoTogetherNeverClip(string scene, string track)
    {
        var harness = GameHarness.Create();
        StoredKeys.KnockOutLevel.Write(1);
        harness.Load(scene).StepSeconds(5f);

        var music = Music();
        Assert.True(music.IsPlaying, "no music");
        Assert.Equal(track, music.Clip!.Name);
        Assert.True(music.Loop);
        var engine = Source("raceLoop");
        // A clip's peak times its volume is the highest level that source can reach. Adding the
        // two peaks bounds the mix wherever the loops stand against each other: 0.3 and 0.6 give
        // 0.9, which fits under 1.
        float musicPeak = Peak(music.Clip.Pcm) * music.Volume, enginePeak = Peak(engine.Clip!.Pcm) * engine.Volume;
        Assert.True(musicPeak + enginePeak <= 1f, $"music {musicPeak:F2} and engine {enginePeak:F2} clip together");
        // Peaks say little about how loud a sound seems, so the balance is judged on the average
        // level: the music must stay below 60% of the engine's.
        Assert.True(Rms(music.Clip.Pcm) * music.Volume < 0.6f * Rms(engine.Clip.Pcm) * engine.Volume, "the music is not under the engine");
    }

    [Theory]
    [InlineData(RaceNames.LapScene)]
    [InlineData(RaceNames.LapHeavyBikeEnv)]
    [InlineData(RaceNames.EndlessMode)]
    public void SoundOffKeepsTheMusicSilent(string scene)
    {
        var harness = GameHarness.Create();
        StoredKeys.SoundOff.Write(1);
        StoredKeys.KnockOutLevel.Write(1);
        harness.Load(scene).StepSeconds(5f);
        Assert.False(Music().IsPlaying);
    }

    // The options' sound switch turned during a race: the music that never started starts, and stops again.
    [Theory]
    [InlineData(RaceNames.LapHeavyBike)]
    [InlineData(RaceNames.EndlessMode)]
    public void TheMusicFollowsTheSoundSwitchTurnedMidRace(string scene)
    {
        var harness = GameHarness.Create();
        StoredKeys.SoundOff.Write(1);
        StoredKeys.KnockOutLevel.Write(1);
        harness.Load(scene).StepSeconds(2f);
        // The scene is not loaded again, so only code running in the race can pick up the change,
        // and it has half a second to do so.
        StoredKeys.SoundOff.Write(0);
        harness.StepSeconds(0.5f);
        Assert.True(Music().IsPlaying, "sound on left the music silent");
        StoredKeys.SoundOff.Write(1);
        harness.StepSeconds(0.5f);
        Assert.False(Music().IsPlaying, "sound off left the music playing");
    }

    private static AudioSource Music() => GameObject.Find("graphics")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Throws when no source holds the clip, so a missing engine sound fails the test here.
    /// </summary>
    private static AudioSource Source(string clip) =>
        GameContext.Current.Objects.All.Select(o => o.GetComponent<AudioSource>()).First(s => s?.Clip?.Name == clip)!;

    /// <summary>
    /// The division comes before Abs, so -32768 becomes about -1.00003 as a float; Abs on the short
    /// itself would overflow.
    /// </summary>
    private static float Peak(short[] s) => s.Max(v => MathF.Abs(v / (float)short.MaxValue));

    /// <summary>
    /// Root of the mean square: samples that all sit at half scale give 0.5.
    /// </summary>
    private static float Rms(short[] s) => MathF.Sqrt(s.Sum(v => v / (float)short.MaxValue * (v / (float)short.MaxValue)) / s.Length);
}
