/*
 * Replays stored runs frame by frame and compares their fingerprints with stored ones, or rewrites
 * both files when the environment variable asks for it. The theory takes a name from GoldenRun.All
 * and goes down one of two paths, Record or Replay. Both build their harness with Fresh and sample
 * through Take, so fingerprints fall on the same frames either way. Frame lengths come from the
 * recording in a replay and from the harness in a recording.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Replays;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>
/// Autopilot runs across every race scene and the front end, kept as recordings with fingerprints of the
/// whole game every few frames: each replays to exactly what was recorded, so a change that was meant to
/// leave behaviour alone is seen to do so. With MOTOBRAWL_GOLDEN=record the runs are ridden afresh and
/// their files rewritten instead (see the README beside this project).
/// </summary>
public class GoldenRunTests
{
    private const string RecordSwitch = "MOTOBRAWL_GOLDEN";

    /// <summary>
    /// The theory gets names only and looks the run up again with Single, so two runs in
    /// GoldenRun.All with one name would throw.
    /// </summary>
    public static TheoryData<string> Runs() => new(GoldenRun.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Runs))]
    public void AGoldenRunReplaysToItsRecordedFingerprints(string name)
    {
        var run = GoldenRun.All.Single(r => r.Name == name);
        if (Environment.GetEnvironmentVariable(RecordSwitch) == "record")
        {
            // This path compares nothing; it only writes the files that later replays are held to.
            Record(run);
            return;
        }
        InputRecording recording;
        using (var file = new StreamReader(new GZipStream(File.OpenRead(DataFile(run, ".rec.gz")), CompressionMode.Decompress)))
            recording = ReplayReader.Read(file, out string problem) ?? throw new InvalidOperationException(problem);
        var recorded = File.ReadAllLines(DataFile(run, ".prints")).Select(GoldenPrint.Parse).ToArray();

        var prints = Replay(recording, out var replay);

        Assert.Null(replay.Problem);
        Assert.True(replay.EndsAsRecorded, $"{name} did not end with the recorded score and distance");
        // Equal counts are checked first, so the loop can index both lists and a run that stops
        // early is caught.
        Assert.Equal(recorded.Length, prints.Count);
        for (int i = 0; i < recorded.Length; i++)
        {
            string differences = prints[i].Differences(recorded[i]);
            // Stops at the first fingerprint that differs, so the message names the earliest known
            // frame of the split, at most PrintEvery frames after it began.
            Assert.True(differences == "", $"{name} went its own way by frame {recorded[i].Frame}: {differences}");
        }
    }

    private static List<GoldenPrint> Replay(InputRecording recording, out InputReplay replay)
    {
        var harness = Fresh(recording.Header.Seed);
        replay = InputReplay.Start(harness.Context, recording);
        harness.Load(recording.Header.Scene);
        var prints = new List<GoldenPrint>();
        while (!replay.Finished)
        {
            // The frame length must be set before the step that uses it, and AfterFrame follows
            // once that frame has run.
            harness.FrameTime = replay.NextSeconds;
            harness.Step();
            replay.AfterFrame();
            Take(harness, prints);
        }
        return prints;
    }

    private static void Record(GoldenRun run)
    {
        var harness = Fresh(ReplayStamp.DefaultSeed);
        harness.Context.App.Offline = true;
        // Setup writes stored keys, so it must come before the header takes its snapshot of the
        // store; otherwise the replay would start from other progress.
        run.Setup();
        var header = new ReplayHeader(ReplayStamp.Build, ReplayStamp.DefaultSeed, run.Scene, harness.Context.Screen.Width,
            harness.Context.Screen.Height, harness.Context.Settings.AdvertsEnabled, harness.Context.Store.Snapshot());
        var prints = new List<GoldenPrint>();
        harness.Context.Input.Pilot = run.Pilot();
        using (var recorder = new InputRecorder(new StreamWriter(new GZipStream(File.Create(SourceFile(run, ".rec.gz")), CompressionLevel.SmallestSize)), header))
        {
            harness.Load(run.Scene);
            for (int i = 0; i < run.Frames; i++)
            {
                harness.Step();
                recorder.Capture(harness.Context, harness.FrameTime);
                Take(harness, prints);
            }
        }
        File.WriteAllLines(SourceFile(run, ".prints"), prints.Select(p => p.ToString()));
    }

    private static Harness Fresh(int seed)
    {
        var harness = GameHarness.Create(GoldenRun.FramesPerSecond, seed);
        // As the program records and replays: no attract show starts on its own.
        harness.Context.State<MainMenuState>().noShows = true;
        return harness;
    }

    private static void Take(Harness harness, List<GoldenPrint> prints)
    {
        // Any 1200 frames in a row, a 40 s run, hold 80 multiples of 15, so such a run gives 80
        // fingerprints.
        if (harness.FramesStepped % GoldenRun.PrintEvery == 0) prints.Add(GoldenPrint.Take(harness.Context, harness.FramesStepped));
    }

    private static string DataFile(GoldenRun run, string kind) => Path.Combine(AppContext.BaseDirectory, "Replays", "Golden", run.Name + kind);

    /// <summary>
    /// CallerFilePath puts in this source file's own path, so recordings land in the source tree,
    /// while DataFile reads from the test's output folder. New files must reach that folder before
    /// a replay sees them.
    /// </summary>
    private static string SourceFile(GoldenRun run, string kind, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Golden", run.Name + kind);
}
