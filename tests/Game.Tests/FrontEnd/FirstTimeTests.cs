/*
 * Runs the registration upload from the real boot scene against a local server that answers, fails
 * or stays silent. Launch sets the address and time-out and steps the first frame, which starts
 * the post; StepUntilOutcome then alternates frames with short real waits, because the answer
 * arrives in real time and not in game time. The tests read the logged outcome, the requests the
 * server received and the stored flag. That flag ends at 1 whether the post succeeded, failed or
 * was skipped, which is what limits it to one attempt.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.FrontEnd;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Replays;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.FrontEnd;

/// <summary>The one-time registration against a real socket on 127.0.0.1, while the game keeps running.</summary>
public class FirstTimeTests
{
    /// <summary>
    /// The start of each outcome line in the log. It serves both to wait for an outcome and to
    /// prove that none, or just one, was written.
    /// </summary>
    private const string Outcome = "Token ";

    [Fact]
    public async Task TheFormCarriesTheTwoFieldsInOrderToTheRegistrationPath()
    {
        using var server = new LocalFormServer(200);
        var h = Launch(server.Address);
        Assert.Equal("Token Success!", await StepUntilOutcome(h));
        // Single fails on a second request as well as on none, then hands over the one request's
        // head and body.
        var (head, body) = Assert.Single(server.Requests);
        Assert.StartsWith("POST " + FirstTime.RegistrationPath + " HTTP/1.1", head);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded", head);
        // The whole body is compared, so field order, encoding and any extra field all matter.
        Assert.Equal("app_id=1008&device_token=MotoBrawl", body);
        Assert.Equal(1, Stored(h));
    }

    [Fact]
    public async Task ASecondLaunchDoesNotPostAgain()
    {
        using var server = new LocalFormServer(200);
        var h = Launch(server.Address);
        await StepUntilOutcome(h);
        var second = GameHarness.Create();
        // Only the store and the settings carry over, as on a real restart. The server address is
        // still set, so the stored flag alone can stop the second post.
        second.Context.Store = h.Context.Store;
        second.Context.Settings = h.Context.Settings;
        second.Load(FrontEndNames.Boot).StepSeconds(1f);
        Assert.Single(server.Requests);
        // No outcome line at all: a later launch does not even log a skip.
        Assert.DoesNotContain(second.LogLines, l => l.StartsWith(Outcome, StringComparison.Ordinal));
    }

    /// <summary>An error status comes back at once, so its time-out is long; only the silent server waits for one.</summary>
    public static TheoryData<int?, float, string> Failures() => new()
    {
        { 500, 600f, "Token upload failed: HTTP 500" },
        { null, 0.5f, "Token upload failed: no answer within 0.5 s" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task AFailedAnswerIsLoggedOnceNeverRetriedAndTheGameGoesOn(int? status, float timeoutSeconds, string expected)
    {
        using var server = new LocalFormServer(status);
        var h = Launch(server.Address, timeoutSeconds);
        Assert.StartsWith(expected, await StepUntilOutcome(h));
        // Three more seconds give a retry the chance to show itself and let the boot reach the
        // main menu.
        h.StepSeconds(3f);
        Assert.Single(server.Requests);
        Assert.Single(h.LogLines, l => l.StartsWith(Outcome, StringComparison.Ordinal));
        // A failure sets the flag too, so the next launch will not try again.
        Assert.Equal(1, Stored(h));
        Assert.Equal(FrontEndNames.MainMenu, h.Context.Scenes.Active.Name);
    }

    /// <summary>A post made on the game thread would hold the frame until its answer or time-out; this one waits while frames go on.</summary>
    [Fact]
    public async Task TheGameStepsOnWhileThePostWaitsForItsAnswer()
    {
        using var server = new LocalFormServer(status: null);
        var h = Launch(server.Address, timeoutSeconds: 10f);
        // The deadline is real time because the socket works in real time. Its 5 seconds stay
        // below the 10 second time-out, so the wait cannot run into a time-out outcome.
        long end = Environment.TickCount64 + 5_000;
        while (server.Requests.IsEmpty && Environment.TickCount64 < end)
        {
            h.Step();
            await Task.Delay(2);
        }
        Assert.False(server.Requests.IsEmpty, "the form was never posted");
        // From here the frames run without an await. All 30 must complete while the server is
        // still silent, with no outcome logged.
        int frames = h.FramesStepped;
        h.Step(30);
        Assert.Equal(frames + 30, h.FramesStepped);
        Assert.DoesNotContain(h.LogLines, l => l.StartsWith(Outcome, StringComparison.Ordinal));
    }

    [Fact]
    public async Task OnlyTheStatusIsReadNeverABodyWithoutEnd()
    {
        using var server = new LocalFormServer(200, endlessBody: true);
        // The time-out is far longer than the 15 seconds StepUntilOutcome allows, so code that
        // tried to read the body to its end would fail the test instead of being rescued by a
        // time-out.
        var h = Launch(server.Address, timeoutSeconds: 600f);
        Assert.Equal("Token Success!", await StepUntilOutcome(h));
    }

    [Fact]
    public async Task TheFlagIsSavedAsSoonAsThePostIsSettledSoAKilledLaunchDoesNotPostAgain()
    {
        using var server = new LocalFormServer(200);
        var saved = new MemoryStoreBackend();
        var h = Launch(server.Address, store: saved);
        // A second store opened on the same backend sees only what has been saved, not what the
        // running game merely holds in memory. It reads 0 while the post is open and 1 once it is
        // settled, without the game being closed.
        Assert.Equal(0, new KeyValueStore(saved, h.Context.Log).GetInt(StoredKeys.FirstTimeUpload.Name));
        await StepUntilOutcome(h);
        Assert.Equal(1, new KeyValueStore(saved, h.Context.Log).GetInt(StoredKeys.FirstTimeUpload.Name));
    }

    [Fact]
    public void AReplayOfAFirstLaunchPostsNothing()
    {
        using var server = new LocalFormServer(200);
        var recording = new InputRecording { Header = new ReplayHeader(ReplayStamp.Build, 1, FrontEndNames.Boot, 1280, 720, true, []) };
        // Ten frames, to match the ten steps below, so the replay covers the whole stretch being
        // checked.
        for (int i = 0; i < 10; i++) recording.Frames.Add(new RecordedFrame(1f / 60f, default, 0f, 0f, 0, 0, 0));
        var h = GameHarness.Create();
        h.Context.Settings = new GameSettings { RegistrationEndpoint = server.Address };
        // The replay starts before the boot scene loads, so the upload's first frame already runs
        // under it. A working address is set, which leaves the replay as the only reason to skip.
        InputReplay.Start(h.Context, recording);
        h.Load(FrontEndNames.Boot).Step(10);
        Assert.True(h.Logged("Token upload skipped: a replay or a show sends nothing"));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task ARefusedConnectionCountsAsDoneAndLogsNoSecret()
    {
        // Puts a user name and password into the address, to check that the failure message does
        // not repeat the password.
        string address = LocalFormServer.RefusingAddress().Replace("http://", "http://player:hunter2@");
        var h = Launch(address);
        Assert.StartsWith("Token upload failed", await StepUntilOutcome(h));
        Assert.Equal(1, Stored(h));
        Assert.DoesNotContain(h.LogLines, l => l.Contains("hunter2"));
    }

    [Theory]
    [InlineData("", "Token upload skipped: no registration server is set")]
    [InlineData("file:///etc/passwd", "Token upload skipped: the registration server is not an http or https address")]
    public void WithoutAUsableServerNothingIsPosted(string server, string expected)
    {
        var h = Launch(server);
        h.Step(2);
        Assert.True(h.Logged(expected));
        // A skipped upload also counts as done.
        Assert.Equal(1, Stored(h));
    }

    /// <summary>The real boot scene with the registration server set; the first frame starts the upload.</summary>
    private static Harness Launch(string server, float timeoutSeconds = 10f, MemoryStoreBackend? store = null)
    {
        // The order matters: the store and settings are replaced before the scene loads, the
        // time-out can be set only once the component exists, and the step comes last because it
        // starts the upload.
        var h = GameHarness.Create();
        if (store != null) h.Context.Store = new KeyValueStore(store, h.Context.Log);
        h.Context.Settings = new GameSettings { RegistrationEndpoint = server };
        h.Load(FrontEndNames.Boot);
        GameObject.Find("Registration")!.GetComponent<FirstTime>()!.timeoutSeconds = timeoutSeconds;
        return h.Step();
    }

    /// <summary>The stored upload flag, read through the harness: after an await the test may run on another thread.</summary>
    private static int Stored(Harness h) => h.Context.Store.GetInt(StoredKeys.FirstTimeUpload.Name);

    /// <summary>Steps frames in real time until the upload's outcome is logged; the game never waits for it.</summary>
    private static async Task<string> StepUntilOutcome(Harness h)
    {
        // A limit in real time, so a lost answer ends the test with an exception and not in an
        // endless loop.
        long end = Environment.TickCount64 + 15_000;
        while (Environment.TickCount64 < end)
        {
            h.Step();
            // Returns the first outcome found; a test that cares about a second one has to count
            // the lines itself.
            foreach (var line in h.LogLines)
            {
                if (line.StartsWith(Outcome, StringComparison.Ordinal)) return line;
            }
            // Gives the socket work time to run between frames.
            await Task.Delay(2);
        }
        throw new TimeoutException("the upload never reported");
    }
}
