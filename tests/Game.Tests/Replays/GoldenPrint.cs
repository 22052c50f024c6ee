using System.Text;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Tests.Replays;

/// <summary>
/// Where the whole game is after a frame, in four hashes: the scene, every object (name, active flag, world
/// position and rotation), what the GUI drew (kind, place, picture, text) and the store with the time scale.
/// Written as one line, so a golden run that goes its own way says at which frame and in which part.
/// </summary>
internal readonly record struct GoldenPrint(int Frame, uint Scene, uint Objects, uint Draws, uint State)
{
    private const uint Offset = 2166136261, Prime = 16777619;

    public static GoldenPrint Take(GameContext context, int frame) =>
        new(frame, Text(Offset, context.Scenes.Active.Name), ObjectsHash(context), DrawsHash(context), StateHash(context));

    public override string ToString() => $"{Frame} {Scene:x8} {Objects:x8} {Draws:x8} {State:x8}";

    public static GoldenPrint Parse(string line)
    {
        var f = line.Split(' ');
        return new(int.Parse(f[0]), Hex(f[1]), Hex(f[2]), Hex(f[3]), Hex(f[4]));
    }

    /// <summary>The parts that differ from <paramref name="recorded"/>, or an empty string.</summary>
    public string Differences(GoldenPrint recorded)
    {
        var parts = new List<string>();
        if (Scene != recorded.Scene) parts.Add("the scene");
        if (Objects != recorded.Objects) parts.Add("the objects");
        if (Draws != recorded.Draws) parts.Add("the GUI drawing");
        if (State != recorded.State) parts.Add("the store or time scale");
        return string.Join(", ", parts);
    }

    private static uint ObjectsHash(GameContext context)
    {
        uint hash = Offset;
        foreach (var o in context.Objects.All)
        {
            hash = Mix(Text(hash, o.Name), o.ActiveSelf ? 1u : 0u);
            var p = o.Transform.Position;
            var r = o.Transform.Rotation;
            hash = Floats(hash, p.X, p.Y, p.Z);
            hash = Floats(hash, r.X, r.Y, r.Z, r.W);
        }
        return hash;
    }

    private static uint DrawsHash(GameContext context)
    {
        uint hash = Offset;
        foreach (var d in context.Gui.DrawList)
        {
            hash = Mix(hash, (uint)d.Kind);
            hash = Floats(hash, d.Rect.X, d.Rect.Y, d.Rect.Width, d.Rect.Height);
            hash = Text(Text(hash, d.Texture?.Name ?? ""), d.TextString ?? "");
        }
        return hash;
    }

    private static uint StateHash(GameContext context)
    {
        uint hash = Floats(Offset, context.Clock.TimeScale);
        foreach (byte b in context.Store.Snapshot()) hash = Mix(hash, b);
        return hash;
    }

    private static uint Floats(uint hash, params ReadOnlySpan<float> values)
    {
        foreach (float v in values) hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(v));
        return hash;
    }

    private static uint Text(uint hash, string text)
    {
        foreach (byte b in Encoding.UTF8.GetBytes(text)) hash = Mix(hash, b);
        return Mix(hash, 0);
    }

    private static uint Mix(uint hash, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            hash = (hash ^ (value & 0xff)) * Prime;
            value >>= 8;
        }
        return hash;
    }

    private static uint Hex(string s) => uint.Parse(s, System.Globalization.NumberStyles.HexNumber);
}
