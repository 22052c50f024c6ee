using System.Text;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Fuzzing;

/// <summary>
/// Makes a hostile file from a good one, repeatably from its seed: flipped bits, stray bytes, cuts,
/// duplicated runs, deep nesting, huge numbers, bytes that are not UTF-8 and escapes that are half a
/// surrogate pair, a few at a time; now and then plain random bytes.
/// </summary>
public sealed class ByteMutator
{
    private const int MaxLength = 1 << 16;

    /// <summary>Bytes that mean something to a JSON or line reader, or break UTF-8.</summary>
    private static readonly byte[] Telling = [0x00, 0x0A, 0x0D, 0x20, 0x22, 0x2C, 0x3A, 0x5B, 0x5C, 0x5D, 0x7B, 0x7D, 0x7F, 0x80, 0xBF, 0xC0, 0xC3, 0xE1, 0xED, 0xF4, 0xFF];

    private static readonly byte[][] Pieces =
    [
        .. new[]
        {
            "1e400", "-1e400", "99999999999999999999999", "-2147483649", "2147483648", "0.0000000000000000001", "-0", "NaN",
            "\\ud800", "\\udfff", "\\ud83d\\u0041", "\\u0000", "\"", "\\", "null", "true", "[]", "{}", "\n", "\r\n", " ", "ffffffff", "7f800000",
        }.Select(Encoding.ASCII.GetBytes),
        [0xE1], [0xC3], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xC0, 0xAF], [0xEF, 0xBB, 0xBF],
    ];

    private readonly GameRandom _random;

    public ByteMutator(int seed) => _random = new GameRandom(seed);

    /// <summary>A new file made from <paramref name="seed"/>.</summary>
    public byte[] Mutate(byte[] seed)
    {
        if (_random.Range(0, 20) == 0) return RandomBytes();
        var bytes = new List<byte>(seed);
        int steps = 1 + _random.Range(0, 4);
        for (int i = 0; i < steps && bytes.Count < MaxLength; i++) Step(bytes);
        return bytes.ToArray();
    }

    private void Step(List<byte> bytes)
    {
        int at = _random.Range(0, bytes.Count + 1);
        switch (_random.Range(0, 8))
        {
            case 0 when at < bytes.Count: bytes[at] ^= (byte)(1 << _random.Range(0, 8)); break;
            case 1 when at < bytes.Count: bytes[at] = Telling[_random.Range(0, Telling.Length)]; break;
            case 2: bytes.RemoveRange(at, bytes.Count - at); break;
            case 3: bytes.RemoveRange(at, _random.Range(0, Math.Min(64, bytes.Count - at) + 1)); break;
            case 4: Duplicate(bytes, at); break;
            case 5: bytes.InsertRange(at, Nesting()); break;
            default: bytes.InsertRange(at, Pieces[_random.Range(0, Pieces.Length)]); break;
        }
    }

    private void Duplicate(List<byte> bytes, int at)
    {
        int length = _random.Range(1, Math.Min(256, bytes.Count - at) + 1);
        if (at + length > bytes.Count) return;
        var run = bytes.GetRange(at, length);
        for (int copies = _random.Range(1, 9); copies > 0; copies--) bytes.InsertRange(at, run);
    }

    private byte[] Nesting()
    {
        string open = _random.Range(0, 2) == 0 ? "[" : "{\"a\":";
        int depth = _random.Range(1, 5000);
        var text = new StringBuilder(open.Length * depth);
        for (int i = 0; i < depth; i++) text.Append(open);
        return Encoding.ASCII.GetBytes(text.ToString());
    }

    private byte[] RandomBytes()
    {
        var bytes = new byte[_random.Range(0, 2048)];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)_random.Range(0, 256);
        return bytes;
    }
}
