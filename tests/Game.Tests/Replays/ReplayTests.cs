/*
 * Records short autopilot rides to text, plays them back in a new harness and compares the
 * outcome, then damages such text to see how reading and replaying refuse it. Record returns the
 * file with the score and distance it ended on; Replay parses a file, starts the replay, loads the
 * scene and steps until the replay says it is finished. The game's rider and digest are static, so
 * they describe whichever scene ran last, and results to compare are copied out before the next
 * harness runs. The broken-file cases use only the reader and run no game.
 */
using MotoBrawl.Engine.Input;
using MotoBrawl.Game.Autopilot;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Replays;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>A recorded run plays back to the same result; a recording that no longer fits, or a broken file, says so.</summary>
public class ReplayTests
{
    private const float RideSeconds = 30f;

    [Fact]
    public void ARecordingReplaysToTheSameScoreAndDistance()
    {
        var (file, score, distance) = Record();

        var replay = Replay(file, out var harness);

        Assert.Null(replay.Problem);
        Assert.True(replay.Finished);
        // SceneRider.Family now belongs to the replayed scene; the recorded values were copied out
        // by Record before this harness existed.
        Assert.Equal(score, SceneRider.Family!.score);
        Assert.Equal(distance, SceneRider.Family.distance);
        // Without this, two rides that never moved would agree at zero and pass.
        Assert.True(score > 0 && distance > 0f, "the recorded ride went nowhere");
        Assert.True(replay.EndsAsRecorded);
        Assert.True(harness.FramesStepped > 0);
    }

    [Fact]
    public void AFocusLostInARecordedRunIsLostAgainInItsReplay()
    {
        // Frame 900 must lie within the ride, or focus is never lost and the check for the l line
        // below fails.
        var (file, score, distance) = Record(loseFocusAt: 900);
        Assert.Contains("\nl\n", file);

        var replay = Replay(file, out _);

        Assert.Null(replay.Problem);
        Assert.True(replay.EndsAsRecorded);
        Assert.Equal((score, distance), (SceneRider.Family!.score, SceneRider.Family.distance));
        // Without the loss the run goes another way.
        Assert.False(Replay(file.Replace("\nl\n", "\n", StringComparison.Ordinal), out _).EndsAsRecorded);
    }

    [Fact]
    public void ARecordingThatNoLongerMatchesSaysWhereAndStops()
    {
        var (file, _, _) = Record();
        // What another build would do: the same inputs lead elsewhere, so a fingerprint differs.
        var lines = file.Split('\n');
        // Takes the first fingerprint line and sets its value to 0, keeping its frame number. The
        // reported frame must therefore be RunDigest.Every, where the first check falls.
        int check = Array.FindIndex(lines, l => l.StartsWith("c ", StringComparison.Ordinal));
        var parts = lines[check].Split(' ');
        lines[check] = $"c {parts[1]} 0";
        // The build is the second line of the file. It is changed so the message can be seen to
        // quote the recording's build.
        lines[1] = "build 0.9/older";

        var replay = Replay(string.Join('\n', lines), out var harness);

        Assert.NotNull(replay.Problem);
        Assert.Contains("no longer matches", replay.Problem);
        Assert.Contains("0.9/older", replay.Problem);
        Assert.Contains($"frame {RunDigest.Every}", replay.Problem);
        Assert.True(harness.Logged("no longer matches"));
    }

    [Fact]
    public void ARecordingThatStartsInASceneWhoseNameHasASpaceReplays()
    {
        var (file, _, _) = Record(FrontEndNames.Garage, seconds: 2f);

        var replay = Replay(file, out var harness);

        Assert.Null(replay.Problem);
        Assert.True(replay.EndsAsRecorded);
        // The active scene shows that the name was read to the end of its line, not just to the
        // first space.
        Assert.Equal(FrontEndNames.Garage, harness.Context.Scenes.Active.Name);
    }

    /// <summary>
    /// Header ends in a line break, so the text after it is the first line past a valid header. An
    /// f line has eight values after its letter, and the eighth counts groups of four that follow:
    /// a count of 1 needs 8 + 4 = 12 values, so the case with 11 is refused. The last case holds
    /// control characters, which the message must show escaped.
    /// </summary>
    [Theory]
    [InlineData("", "ends before")]
    [InlineData("something else 1", "'motobrawl-replay' expected")]
    [InlineData("motobrawl-replay 99", "format 99")]
    [InlineData(Header + "f 3c888889 0 0 0 0 0 0 1 0 0 0", "takes 12 value(s), not 11")]
    [InlineData(Header + "f 7f800000 0 0 0 0 0 0 0", "not a usable number")]
    [InlineData(Header + "f 3c888889 0 0 0 0 0 0 ff", "outside 0..16")]
    [InlineData(Header + "f 3c888889 0 0 0 0 0 8000000000000000 0", "key that does not exist")]
    [InlineData(Header + "f 3c888889 0 0 0 0 0 0 1 0 0 0 9", "outside 0..4")]
    [InlineData(Header + "x 1", "unknown line kind")]
    [InlineData("motobrawl-replay 3\nbuild x\nseed 1\nwake 0 0 0 0 0 0\nscene endlessMode\nscreen 2 720\n", "2 is outside")]
    [InlineData(Header + "e 0 0\nf 3c888889 0 0 0 0 0 0 0", "nothing may follow")]
    [InlineData(Header + "\u001b[2J\u001b]0;x\u0007 1", "unknown line kind '\\u001B[2J\\u001B]0;x\\u0007'")]
    public void ABrokenFileIsNamedAndNotPlayed(string text, string problem)
    {
        var recording = ReplayReader.Read(new StringReader(text), out string why);

        Assert.Null(recording);
        Assert.Contains(problem, why);
        // The reader returns null rather than throwing, and its reason starts with the line at
        // fault.
        Assert.StartsWith("line ", why);
        Assert.DoesNotContain(why, char.IsControl);
    }

    [Fact]
    public void ARecordingCutAtAnyLineBreakIsRefusedAsCutShort()
    {
        var (file, _, _) = Record();
        var lines = file.Split('\n');
        int last = Array.FindLastIndex(lines, l => l.StartsWith("e ", StringComparison.Ordinal));

        // Each number is how many lines are kept: last drops just the end line, last - 1 also the
        // line before it, and 8 leaves the header alone. The added line break keeps the last line
        // whole, so only the missing end line can be at fault.
        foreach (int keep in new[] { last, last - 1, last / 2, 8 })
        {
            string cut = string.Join('\n', lines[..keep]) + "\n";
            Assert.Null(ReplayReader.Read(new StringReader(cut), out string why));
            Assert.Equal($"line {keep}: the recording is cut short: its end line is missing", why);
        }
    }

    // The keys past the 32nd once folded onto the first ones.
    [Theory]
    [InlineData(KeyCode.X, KeyCode.Escape)]
    [InlineData(KeyCode.Y, KeyCode.Space)]
    [InlineData(KeyCode.Z, KeyCode.Return)]
    public void AKeyLateInTheKeyboardReplaysAsItselfAndNoOther(KeyCode held, KeyCode early)
    {
        var harness = GameHarness.Create(seed: 7);
        var text = new StringWriter();
        var header = new ReplayHeader(ReplayStamp.Build, 7, FrontEndNames.Garage, 1280, 720, Adverts: true, harness.Context.Store.Snapshot());
        using (var recorder = new InputRecorder(text, header))
        {
            harness.Load(FrontEndNames.Garage);
            harness.Context.Input.SetKey(held, true);
            harness.Step();
            // Capture comes after the step, while the key is still held, and makes a recording of
            // one frame; one step of the replay is therefore enough to see it.
            recorder.Capture(harness.Context, harness.FrameTime);
        }
        var recording = ReplayReader.Read(new StringReader(text.ToString()), out string problem) ?? throw new InvalidOperationException(problem);

        var replayed = GameHarness.Create();
        InputReplay.Start(replayed.Context, recording);
        replayed.Load(FrontEndNames.Garage).Step();

        Assert.True(replayed.Context.Input.GetKey(held), $"{held} was not held in the replay");
        // A key set that wrapped round would still hold the right key, so the early key must be
        // checked as well.
        Assert.False(replayed.Context.Input.GetKey(early), $"{held} replayed as {early} too");
    }

    private const string Header = "motobrawl-replay 3\nbuild x\nseed 1\nwake 0 0 0 0 0 0\nscene endlessMode\nscreen 1280 720\nadverts 1\nstore e30=\n";

    /// <summary>
    /// The default of -1 matches no frame, so focus is kept throughout. The seed given to the
    /// harness and the one in the header must agree, and the stored level is written before the
    /// header takes its snapshot.
    /// </summary>
    private static (string File, int Score, float Distance) Record(string scene = RaceNames.EndlessMode, float seconds = RideSeconds, int loseFocusAt = -1)
    {
        var harness = GameHarness.Create(seed: 7);
        StoredKeys.Levels.Write(1);
        var text = new StringWriter();
        var header = new ReplayHeader(ReplayStamp.Build, 7, scene, 1280, 720, Adverts: true, harness.Context.Store.Snapshot());
        harness.Context.Input.Pilot = new AutoPlayer(PilotGoals.RideOnly);
        using (var recorder = new InputRecorder(text, header))
        {
            harness.Load(scene);
            int frames = (int)(seconds / harness.FrameTime);
            for (int i = 0; i < frames; i++)
            {
                // Focus is missing for one step only and is back before Capture, yet the loss must
                // still reach the file as an l line.
                if (i == loseFocusAt) harness.Context.Input.SetFocused(false);
                harness.Step();
                harness.Context.Input.SetFocused(true);
                recorder.Capture(harness.Context, harness.FrameTime);
            }
        }
        // The text is taken after the using block has closed the recorder, so it is complete.
        return (text.ToString(), RunDigest.Score, RunDigest.Distance);
    }

    private static InputReplay Replay(string file, out Harness harness)
    {
        var recording = ReplayReader.Read(new StringReader(file), out string problem) ?? throw new InvalidOperationException(problem);
        harness = GameHarness.Create();
        // The replay starts before its scene loads, since loading already depends on the state the
        // run began from.
        var replay = InputReplay.Start(harness.Context, recording);
        harness.Load(recording.Header.Scene);
        while (!replay.Finished)
        {
            harness.FrameTime = replay.NextSeconds;
            harness.Step();
            replay.AfterFrame();
        }
        return replay;
    }
}
