/*
 * Tests calling methods by name on an object's behaviours, and on those of its ancestors. The
 * Rider is a child of the Bike and both carry a Receiver, whose log lines start with its object's
 * name, so the log shows who was reached and in what order. What a receiver throws is collected in
 * the context's Faults and does not reach the sender.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Engine.Tests.Core;

public class MessageTests
{
    private readonly GameContext _context = new();
    private readonly GameObject _bike;
    private readonly GameObject _rider;

    public MessageTests()
    {
        _bike = new GameObject("Bike");
        _bike.AddComponent<Receiver>();
        _rider = new GameObject("Rider");
        _rider.Transform.SetParent(_bike.Transform);
        _rider.AddComponent<Receiver>();
        // Has no method to answer with, so each message to the Rider also meets a behaviour that
        // must be passed over.
        _rider.AddComponent<Silent>();
    }

    private List<string> Log => CallLog.Of(_context);

    /// <summary>
    /// Crash takes no parameter, so the 5 is dropped. Hit takes a float: the int 5 is converted and
    /// null becomes 0. Say receives the null itself, which prints as nothing after the space.
    /// </summary>
    [Theory]
    [InlineData("Crash", null, "Rider.Crash")]
    [InlineData("Crash", 5, "Rider.Crash")]
    [InlineData("Hit", 12.5f, "Rider.Hit 12.5")]
    [InlineData("Hit", 5, "Rider.Hit 5")]
    [InlineData("Hit", null, "Rider.Hit 0")]
    [InlineData("Say", "hello", "Rider.Say hello")]
    [InlineData("Say", null, "Rider.Say ")]
    public void SendMessageCallsTheMethodWithOrWithoutItsArgument(string method, object? argument, string expected)
    {
        _rider.SendMessage(method, argument);
        Assert.Equal([expected], Log);
    }

    [Fact]
    public void SendMessageUpwardsCallsEveryAncestorInTurn()
    {
        _rider.SendMessageUpwards("Hit", 2f);
        Assert.Equal(["Rider.Hit 2", "Bike.Hit 2"], Log);
    }

    [Fact]
    public void AReceiversFaultIsItsOwnUnwrappedExceptionAndTheMessageGoesOn()
    {
        _rider.SendMessageUpwards("Explode");
        // The exact type matters: a call through reflection would normally wrap it in a
        // TargetInvocationException.
        var first = Assert.IsType<InvalidOperationException>(_context.Faults.First);
        Assert.Equal("boom", first.Message);
        // One fault from each Receiver, so the Rider's failure did not keep the message from the
        // Bike.
        Assert.Equal(2, _context.Faults.Count);
    }

    [Fact]
    public void NoReceiverIsFine()
    {
        _rider.SendMessage("Nobody");
        _rider.SendMessageUpwards("Nobody", 1);
        new GameObject("Empty").SendMessage("Crash");
        Assert.Empty(Log);
    }

    [Fact]
    public void DisabledReceiversAndInactiveObjectsAreSkipped()
    {
        _rider.GetComponent<Receiver>()!.Enabled = false;
        // The disabled Receiver is skipped, but the walk goes on up to the Bike, which gives the
        // only line. The later message to the inactive Bike adds none.
        _rider.SendMessageUpwards("Crash");
        _bike.SetActive(false);
        _bike.SendMessage("Crash");
        Assert.Equal(["Bike.Crash"], Log);
    }

    [Fact]
    public void SendingAMessageWithoutArgumentAllocatesNothing()
    {
        // Both the found and the missing name are sent once beforehand, so the first lookup of
        // each stays out of the measurement.
        _rider.SendMessage("Crash");
        _rider.SendMessage("Nobody");
        Log.Clear();
        // Room for the lines to come, so the list need not grow while it is measured.
        Log.Capacity = 16;
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                _rider.SendMessage("Nobody");
                _rider.SendMessage("Crash");
                // Takes out the line Crash just added, which keeps the log from growing over the
                // repeats.
                Log.RemoveAt(0);
            }
        });
        Assert.Equal(0, allocated);
    }

    private sealed class Receiver : Behaviour
    {
        private static readonly Dictionary<string, string> CrashLines = new();

        private void Write(string line) => CallLog.Write(GameObject.Context, line);

        public void Crash() => Write(CrashLine());
        public void Hit(float damage) => Write($"{Name}.Hit {damage}");
        public void Say(string? text) => Write($"{Name}.Say {text}");
        public void Explode() => throw new InvalidOperationException("boom");

        // Built once per name, so the allocation check sees only what the engine does.
        private string CrashLine()
        {
            // The dictionary is shared by all Receivers, and Dictionary does not support
            // concurrent writes, so lookup and insertion stay under one lock.
            lock (CrashLines)
            {
                if (!CrashLines.TryGetValue(Name, out var line)) CrashLines[Name] = line = Name + ".Crash";
                return line;
            }
        }
    }

    private sealed class Silent : Behaviour;
}
