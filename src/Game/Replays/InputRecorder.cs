using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// Writes a run's input frame by frame as the frames saw it (fingers, tilt, axes, keys, the frame's length, a
/// lost window focus), with a fingerprint of the run every <see cref="RunDigest.Every"/> frames and the result
/// at the end.
/// Floats are written as their bits, so a replay feeds exactly what was seen.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();

    private readonly TextWriter _out;
    private readonly char[] _number = new char[16];
    private int _frames;

    /// <summary>Starts a recording: writes the header (the caller has reseeded the context with <paramref name="header"/>'s seed).</summary>
    public InputRecorder(TextWriter output, ReplayHeader header)
    {
        _out = output;
        _out.WriteLine($"{ReplayStamp.Magic} {ReplayStamp.Format}");
        _out.WriteLine($"build {header.Build}");
        _out.WriteLine($"seed {header.Seed}");
        var wake = header.Wake;
        _out.Write($"wake {wake.Random.Samples}");
        Double(wake.Time);
        Double(wake.FixedTime);
        Double(wake.RealTime);
        Float(wake.Accumulator);
        Int(wake.Frames);
        _out.WriteLine();
        _out.WriteLine($"scene {header.Scene}");
        _out.WriteLine($"screen {header.Width} {header.Height}");
        _out.WriteLine($"adverts {(header.Adverts ? 1 : 0)}");
        _out.WriteLine($"store {Convert.ToBase64String(header.Store)}");
    }

    /// <summary>Notes the frame that just ran, which lasted <paramref name="seconds"/>.</summary>
    public void Capture(GameContext context, float seconds)
    {
        var input = context.Input;
        if (input.FocusLost) _out.WriteLine('l');
        _out.Write('f');
        Float(seconds);
        var a = input.Acceleration;
        Float(a.X);
        Float(a.Y);
        Float(a.Z);
        Float(input.GetAxis(InputState.HorizontalAxis));
        Float(input.GetAxis(InputState.VerticalAxis));
        Long(HeldKeys(input));
        Int(input.TouchCount);
        int height = context.Screen.Height;
        foreach (var touch in input.Touches)
        {
            Int(touch.FingerId);
            Float(touch.Position.X);
            Float(height - touch.Position.Y);
            Int((int)touch.Phase);
        }
        _out.WriteLine();
        if (++_frames % RunDigest.Every != 0) return;
        _out.Write('c');
        Int(_frames);
        Int(unchecked((int)RunDigest.Now()));
        _out.WriteLine();
    }

    /// <summary>Writes the result and closes the file.</summary>
    public void Dispose()
    {
        _out.Write('e');
        Int(RunDigest.Score);
        Float(RunDigest.Distance);
        _out.WriteLine();
        _out.Dispose();
    }

    // One bit a key: the keys fit a long, not an int, which would fold the late keys onto the first ones.
    private static long HeldKeys(InputState input)
    {
        long mask = 0;
        for (int i = 0; i < Keys.Length; i++)
        {
            if (input.GetKey(Keys[i])) mask |= 1L << i;
        }
        return mask;
    }

    private void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    private void Double(double value) => _out.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture, $" {BitConverter.DoubleToInt64Bits(value):x}"));

    private void Int(int value) => Long((uint)value);

    private void Long(long value)
    {
        value.TryFormat(_number, out int written, "x", System.Globalization.CultureInfo.InvariantCulture);
        _out.Write(' ');
        _out.Write(_number, 0, written);
    }
}
