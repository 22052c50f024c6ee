/*
 * Turns the text of a recording into an InputRecording by consuming it one line at a time. Read
 * takes the header lines in their fixed order, then hands each body line to ReadBody, which
 * appends to the recording until the text runs out. Lines are split at single spaces, with the
 * kind in field 0 and its values after it. Checks that fail throw the exception made by Bad, which
 * Read catches and turns into a problem text. The line counter is passed by reference so that this
 * text can name the line last read.
 */
using System.Globalization;
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Input;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Game.Replays;

/// <summary>
/// Reads a recording, which may come from anywhere: every line is checked (kind, count of fields, numbers,
/// ranges) and the first bad one is named instead of being played. A recording always closes with its end
/// line, so one without it was cut short (a full disk, a killed recorder) and is refused as well.
/// </summary>
public static class ReplayReader
{
    public const long MaxBytes = 256L * 1024 * 1024;
    private const int MaxLine = 8192, MaxTouches = 16, MaxFinger = 1 << 16, MaxStore = 1 << 20;
    private const long MaxDraws = 1L << 32;
    /// <summary>
    /// MaxCoordinate bounds more than touch positions: the wake's accumulator uses it too, and a
    /// thousand times it (1e9) caps the end distance and the wake's clocks, so changing it moves
    /// those limits as well.
    /// </summary>
    private const float MaxSeconds = 1f, MaxCoordinate = 1e6f;
    /// <summary>A refusal quotes the field at fault, which may be most of a long line.</summary>
    private const int MaxProblem = 160;
    /// <summary>
    /// Taken from the same enum listing the recorder and the replay index their key bits by, so bit
    /// i is valid only while i is below this count.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>The recording, or null and why not.</summary>
    public static InputRecording? Read(TextReader text, out string problem)
    {
        int line = 0;
        try
        {
            var header = ReadHeader(text, ref line);
            var recording = new InputRecording { Header = header };
            while (Next(text, ref line) is { } fields)
            {
                // EndScore doubles as the mark that the end line was read. Even a blank line after
                // it is refused, since it comes back as one empty field and not as null.
                if (recording.EndScore != null) throw Bad("nothing may follow the end line");
                ReadBody(fields, recording);
            }
            if (recording.EndScore == null) throw Bad("the recording is cut short: its end line is missing");
            problem = "";
            return recording;
        }
        catch (FormatException e)
        {
            problem = $"line {line}: {Printable.Of(e.Message, MaxProblem)}";
            return null;
        }
    }

    private static ReplayHeader ReadHeader(TextReader text, ref int line)
    {
        var magic = Expect(text, ref line, ReplayStamp.Magic, 1);
        // Checked before anything else is interpreted, because the lines after it are laid out by
        // the format.
        if (Dec(magic[1]) != ReplayStamp.Format) throw Bad($"format {magic[1]} is not this build's format {ReplayStamp.Format}");
        string build = Expect(text, ref line, "build", 1)[1];
        int seed = Dec(Expect(text, ref line, "seed", 1)[1]);
        var wake = Wake(seed, Expect(text, ref line, "wake", 6));
        string scene = SceneName(text, ref line);
        var screen = Expect(text, ref line, "screen", 2);
        int width = WindowSide(screen[1]), height = WindowSide(screen[2]);
        bool adverts = InRange(Dec(Expect(text, ref line, "adverts", 1)[1]), 0, 1) == 1;
        string store = Expect(text, ref line, "store", 1)[1];
        if (store.Length > MaxStore) throw Bad("the store is too large");
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(store);
        }
        catch (FormatException)
        {
            // Read would catch the decoder's own exception too; this only swaps its message for
            // one that says which field is wrong.
            throw Bad("the store is not base64");
        }
        return new ReplayHeader(build, seed, scene, width, height, adverts, bytes) { Wake = wake };
    }

    private static void ReadBody(string[] f, InputRecording recording)
    {
        switch (f[0])
        {
            case "f": ReadFrame(f, recording); break;
            case "l":
                Count(f, 0);
                // The recorder writes 'l' ahead of the frame it belongs to, so the count so far is
                // that frame's index from 0: after three frames it notes 3, the fourth frame.
                recording.FocusLosses.Add(recording.Frames.Count);
                break;
            case "c":
                Count(f, 2);
                int frame = Hex(f[1]);
                // A fingerprint follows its frame and counts from 1, so its number must equal the
                // frames read so far. The replay looks it up after advancing by one, which gives
                // the same number.
                if (frame != recording.Frames.Count) throw Bad("a fingerprint out of place");
                recording.Checks[frame] = unchecked((uint)Hex(f[2]));
                break;
            case "e":
                Count(f, 2);
                recording.EndScore = Hex(f[1]);
                recording.EndDistance = Finite(f[2], MaxCoordinate * 1000f);
                break;
            default: throw Bad($"unknown line kind '{f[0]}'");
        }
    }

    private static void ReadFrame(string[] f, InputRecording recording)
    {
        // The kind and eight fixed values must exist before they are indexed; the exact length can
        // only be checked once f[8] gives the number of touches. Two touches make 16 values, 17
        // fields.
        if (f.Length < 9) throw Bad("a frame line is too short");
        float seconds = Finite(f[1], MaxSeconds);
        if (seconds < 0f) throw Bad("a frame cannot last less than nothing");
        var acceleration = new Vector3(Finite(f[2], 100f), Finite(f[3], 100f), Finite(f[4], 100f));
        float horizontal = Finite(f[5], 1f), vertical = Finite(f[6], 1f);
        long keys = HeldKeys(f[7]);
        int touches = InRange(Hex(f[8]), 0, MaxTouches);
        Count(f, 8 + 4 * touches);
        // Noted before the touches are added, so the frame's touches are one unbroken run of the
        // shared list starting here.
        int first = recording.Touches.Count;
        for (int t = 0; t < touches; t++)
        {
            // Four fields a touch: finger, x, y, phase. Touch 1 starts at f[13] and has its phase
            // in f[16].
            int at = 9 + 4 * t;
            var phase = (TouchPhase)InRange(Hex(f[at + 3]), 0, (int)TouchPhase.Canceled);
            var position = new Vector2(Finite(f[at + 1], MaxCoordinate), Finite(f[at + 2], MaxCoordinate));
            recording.Touches.Add(new RecordedTouch(InRange(Hex(f[at]), 0, MaxFinger), position, phase));
        }
        recording.Frames.Add(new RecordedFrame(seconds, acceleration, horizontal, vertical, keys, first, touches));
    }

    private static string[] Expect(TextReader text, ref int line, string kind, int values)
    {
        var fields = HeaderLine(text, ref line, kind);
        Count(fields, values);
        return fields;
    }

    /// <summary>A scene's name may hold spaces ("bikeSelectLevel 2"), so it is the rest of its line.</summary>
    private static string SceneName(TextReader text, ref int line)
    {
        var fields = HeaderLine(text, ref line, "scene");
        if (fields.Length < 2) throw Bad("'scene' takes a name");
        // The split keeps empty fields, so joining restores double spaces in the name exactly.
        return string.Join(' ', fields[1..]);
    }

    private static string[] HeaderLine(TextReader text, ref int line, string kind)
    {
        var fields = Next(text, ref line) ?? throw Bad($"the file ends before its '{kind}' line");
        return fields[0] == kind ? fields : throw Bad($"'{kind}' expected");
    }

    private static string[]? Next(TextReader text, ref int line)
    {
        var raw = text.ReadLine();
        if (raw == null) return null;
        // Counted before the length check, so a line that is too long is named by its own number.
        line++;
        if (raw.Length > MaxLine) throw Bad("the line is too long");
        return raw.Split(' ');
    }

    private static void Count(string[] fields, int values)
    {
        if (fields.Length != values + 1) throw Bad($"'{fields[0]}' takes {values} value(s), not {fields.Length - 1}");
    }

    private static int Dec(string s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw Bad($"'{s}' is not a number");

    private static WakeState Wake(int seed, string[] f)
    {
        // Each draw is taken again when the replay starts, so a count beyond any real run is refused.
        long draws = long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n <= MaxDraws ? n : throw Bad($"'{f[1]}' is not a usable count of draws");
        return new WakeState(new RandomState(seed, draws), Seconds(f[2]), Seconds(f[3]), Seconds(f[4]), Finite(f[5], MaxCoordinate), InRange(Hex(f[6]), 0, int.MaxValue));
    }

    /// <summary>
    /// Reads a double from its bits in hex: 3ff0000000000000 is 1. Text that does not parse becomes
    /// NaN, so the one test below refuses it along with infinities and negative times.
    /// </summary>
    private static double Seconds(string s)
    {
        double d = s.Length <= 16 && long.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long bits) ? BitConverter.Int64BitsToDouble(bits) : double.NaN;
        return double.IsFinite(d) && d >= 0 && d <= MaxCoordinate * 1000 ? d : throw Bad($"'{s}' is not a usable time");
    }

    // A bit a key, in a long: there are fewer than 64 keys.
    private static long HeldKeys(string s)
    {
        long keys = s.Length <= 16 && long.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out long n) ? n : throw Bad($"'{s}' is not a hex number");
        // The unsigned shift leaves only bits beyond the last key: with 3 keys, 7 gives 0 and 8
        // gives 1. C# takes the shift count modulo 64, so with 64 keys nothing would be shifted
        // out and any held key would be refused.
        return (ulong)keys >> KeyCount == 0 ? keys : throw Bad("a key that does not exist is held");
    }

    /// <summary>
    /// Takes all 32 bits, as the recorder writes them, so ffffffff reads as -1; counts and ids
    /// therefore go through InRange as well.
    /// </summary>
    private static int Hex(string s) =>
        s.Length <= 8 && int.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int n) ? n : throw Bad($"'{s}' is not a hex number");

    /// <summary>
    /// The limit applies to both signs, so a caller that needs a value of zero or more must check
    /// that itself, as ReadFrame does for the seconds.
    /// </summary>
    private static float Finite(string s, float limit)
    {
        float f = BitConverter.Int32BitsToSingle(Hex(s));
        return float.IsFinite(f) && MathF.Abs(f) <= limit ? f : throw Bad($"'{s}' is not a usable number");
    }

    /// <summary>The window is opened at the recorded size, so it takes the sizes the command line takes.</summary>
    private static int WindowSide(string s) => InRange(Dec(s), NumberRule.MinWindowSize, NumberRule.MaxWindowSize);

    private static int InRange(int n, int min, int max) => n >= min && n <= max ? n : throw Bad($"{n} is outside {min}..{max}");

    /// <summary>
    /// Returned, not thrown, so that it fits throw expressions. Read catches only FormatException,
    /// so a check that threw another type would escape to the caller.
    /// </summary>
    private static FormatException Bad(string message) => new(message);
}
